using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>
/// Maps between window pixels, view units and world units for an orthographic camera. The view is the
/// design width (1080 units) across and twice the camera's half height tall; it is scaled to fit the window and
/// centred, with bars where the window's shape differs. View units start at the view's top-left corner, y down.
/// </summary>
public readonly record struct Viewport(Vector2 CameraPosition, float OrthographicSize, float WindowWidth, float WindowHeight)
{
    /// <summary>Height of the view in world units.</summary>
    public float ViewHeight => 2 * OrthographicSize;

    /// <summary>Window pixels per world unit.</summary>
    public float Scale => MathF.Min(WindowWidth / DesignScreen.Width, WindowHeight / ViewHeight);

    /// <summary>Where the view lies in the window, in pixels (x, y of its top-left corner, width, height).</summary>
    public (float X, float Y, float Width, float Height) WindowRect
    {
        get
        {
            var w = DesignScreen.Width * Scale;
            var h = ViewHeight * Scale;
            return ((WindowWidth - w) / 2, (WindowHeight - h) / 2, w, h);
        }
    }

    /// <summary>Window pixel to view units; null when the pixel lies on a bar outside the view.</summary>
    public Vector2? WindowToView(Vector2 pixel)
    {
        var r = WindowRect;
        var v = new Vector2((pixel.X - r.X) / Scale, (pixel.Y - r.Y) / Scale);
        if (v.X < 0 || v.Y < 0 || v.X > DesignScreen.Width || v.Y > ViewHeight) return null;
        return v;
    }

    /// <summary>View units to window pixels.</summary>
    public Vector2 ViewToWindow(Vector2 view)
    {
        var r = WindowRect;
        return new Vector2(r.X + (view.X * Scale), r.Y + (view.Y * Scale));
    }

    /// <summary>View units to world units.</summary>
    public Vector2 ViewToWorld(Vector2 view) =>
        new(CameraPosition.X + view.X - (DesignScreen.Width / 2), CameraPosition.Y + (ViewHeight / 2) - view.Y);

    /// <summary>World units to view units.</summary>
    public Vector2 WorldToView(Vector2 world) =>
        new(world.X - CameraPosition.X + (DesignScreen.Width / 2), CameraPosition.Y + (ViewHeight / 2) - world.Y);

    /// <summary>The viewport of the scene's main camera (the design camera when there is none).</summary>
    public static Viewport ForScene(Scene scene, float windowWidth, float windowHeight)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cam = MainCamera(scene);
        var pos = cam is null ? Vector2.Zero : new Vector2(cam.gameObject.Position.X, cam.gameObject.Position.Y);
        var size = cam?.OrthographicSize ?? (DesignScreen.Height / 2);
        return new Viewport(pos, size, windowWidth, windowHeight);
    }

    /// <summary>The first camera of the scene, in hierarchy order, on a shown object; null when there is none.</summary>
    public static Camera? MainCamera(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Walked by hand, with index loops, so that it allocates nothing: the window asks for the viewport every frame.
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var cam = FirstShownCamera(roots[i]);
            if (cam != null) return cam;
        }
        return null;
    }

    private static Camera? FirstShownCamera(GameObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        var cam = obj.GetComponent<Camera>();
        if (cam != null && obj.ActiveInHierarchy) return cam;
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            cam = FirstShownCamera(children[i]);
            if (cam != null) return cam;
        }
        return null;
    }
}
