namespace HouseEscape.Engine;

/// <summary>A saved value was loaded as a type it was not saved as, or cannot be read as that type.</summary>
public sealed class SaveTypeException : InvalidCastException
{
    /// <summary>Creates the error for a key.</summary>
    public SaveTypeException(string message) : base(message) { }

    /// <summary>Creates the error for a key, with the reader's own failure.</summary>
    public SaveTypeException(string message, Exception inner) : base(message, inner) { }

    /// <summary>Creates the error without details.</summary>
    public SaveTypeException() { }
}
