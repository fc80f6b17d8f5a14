using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Keeps the display position (the point in front of the main camera) and the saved game-start flag.</summary>
public class GameManager : Component
{
    private static GameManager? instance;
    private readonly string saveKey = "gameStart";

    /// <summary>The scene's main camera object.</summary>
    public GameObject? mainCamera;

    private Vector3 displayPosition;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static GameManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
        // Also on a dying second instance: it records its own position, which nothing reads.
        var cam = mainCamera?.Position ?? Vector3.Zero;
        displayPosition = new Vector3(cam.X, cam.Y, 0);
    }

    /// <summary>The display position: x and y of the main camera at creation, z = 0.</summary>
    public Vector3 GetDisplayPosition() => displayPosition;

    /// <summary>Saves the game-start flag as true.</summary>
    public void GameStart() => Runtime.Save.SaveBool(saveKey, true);

    /// <summary>Deletes the game-start flag.</summary>
    public void Reset() => Runtime.Save.Delete(saveKey);

    /// <summary>Whether a game has been started; a stored value of another type is reported once and counts as not started.</summary>
    public bool IsStart() => Runtime.Save.LoadBoolOrNull(saveKey) ?? false;
}
