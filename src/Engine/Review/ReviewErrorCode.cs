namespace HouseEscape.Engine;

/// <summary>How a review request ended; <see cref="NoError"/> is the only success.</summary>
public enum ReviewErrorCode
{
    /// <summary>The request succeeded and carries review information.</summary>
    NoError,

    /// <summary>The store app is not available on this device.</summary>
    StoreNotFound,

    /// <summary>The request was refused (for instance, asked too often).</summary>
    InvalidRequest,

    /// <summary>Something went wrong inside the service.</summary>
    InternalError,
}
