using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>
/// Everything drawn into the view in one frame, through the given drawing calls: the scene in drawing order, then
/// the advert overlays and the review card over it. The window runs it with raylib's calls; the benchmarks with a
/// recording stand-in.
/// </summary>
internal sealed class ViewPainter(IDrawCalls draw, FontAtlas font, TextureCache textures)
{
    private readonly AdOverlayRenderer ads = new(draw, font);
    private readonly ReviewCardRenderer review = new(draw, font);
    private readonly PictureReadAhead readAhead = new();

    /// <summary>The scene's renderer, which keeps each text's layout.</summary>
    public SceneRenderer Scene { get; } = new(draw, textures, font);

    /// <summary>Loads the pictures of everything <paramref name="scene"/> shows now, ahead of the first frame.</summary>
    public void Preload(DrawList scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        textures.Scale = scene.Viewport.Scale;
        textures.Preload(Pictures(scene));
    }

    /// <summary>The pictures of everything <paramref name="scene"/> shows now.</summary>
    public static List<Sprite> Pictures(DrawList scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Refresh();
        var pictures = new List<Sprite>();
        var items = scene.Items;
        for (var i = 0; i < items.Count; i++) PictureReadAhead.AddPictures(items[i].GameObject, pictures);
        return pictures;
    }

    /// <summary>
    /// Whether everything <paramref name="scene"/> shows can be drawn without waiting for a picture; the pictures that
    /// cannot are decoded before anything else. Allocates nothing.
    /// </summary>
    public bool Ready(DrawList scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Scene.PicturesReady(scene.Items);
    }

    /// <summary>Before the frame is drawn: only a text with a character the font lacks builds it again.</summary>
    public void Prepare() => font.Refresh();

    /// <summary>
    /// Draws the scene as <paramref name="scene"/> holds it, the adverts on screen and the review card; their close
    /// controls show pressed while the pointer is held on them (<paramref name="held"/>, view units).
    /// </summary>
    public void Paint(DrawList scene, AdService adverts, ReviewService reviews, Vector2? held)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var viewport = scene.Viewport;
        textures.Scale = viewport.Scale;
        Scene.Draw(scene.Items, viewport);
        ads.Draw(adverts, viewport, held);
        review.Draw(reviews, viewport, held);
    }

    /// <summary>
    /// After the frame is shown: when <paramref name="scene"/> shows something new, the pictures one tap away from it
    /// are named ahead; pictures decoded ahead are uploaded, and those neither drawn nor named ahead may be let go.
    /// </summary>
    public void EndFrame(DrawList scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (readAhead.Changed(scene)) textures.ReadAhead(PictureReadAhead.OneTapAway(scene));
        textures.EndFrame();
    }
}
