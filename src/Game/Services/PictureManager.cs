using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Finds a picture object by stage name and picture name among its own object's descendants.</summary>
public class PictureManager : Component
{
    private static PictureManager? instance;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static PictureManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <summary>The object at stageName/pictureName under this manager's object, or null.</summary>
    public GameObject? GetPictureObject(string stageName, string pictureName) => gameObject.Find(stageName + "/" + pictureName);
}
