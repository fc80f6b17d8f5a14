using System.Numerics;
using System.Runtime.CompilerServices;
using HouseEscape.Engine;
using Raylib_cs;
using EngineColor = HouseEscape.Engine.Color;
using EngineImage = HouseEscape.Engine.Image;

namespace HouseEscape.Desktop;

/// <summary>Draws a scene's shown objects in drawing order, in view units (the caller sets the scale).</summary>
internal sealed class SceneRenderer(IDrawCalls draw, TextureCache textures, FontAtlas font)
{
    // Each text's layout lives as long as its component.
    private readonly ConditionalWeakTable<Text, TextBlock> blocks = [];

    // Window pixels per view unit in the frame being drawn.
    private float scale = 1;

    /// <summary>The colour of the bars around the view and of the view where nothing is drawn.</summary>
    public static Raylib_cs.Color Backdrop => DrawColors.ToRaylib(EngineColor.Black);

    /// <summary>The layout of <paramref name="text"/> kept for drawing, or null before it was first drawn.</summary>
    public TextBlock? BlockOf(Text text) => blocks.TryGetValue(text, out var block) ? block : null;

    /// <summary>Draws every object of <paramref name="drawOrder"/> seen through <paramref name="viewport"/>, with the rectangles and opacities of the frame's pass.</summary>
    public void Draw(IReadOnlyList<DrawItem> drawOrder, Viewport viewport)
    {
        scale = viewport.Scale;
        for (var i = 0; i < drawOrder.Count; i++)
        {
            var item = drawOrder[i];
            var obj = item.GameObject;
            if (obj.Rect is not null)
            {
                if (item.Opacity <= 0) continue;
                var area = DrawGeometry.ToView(item.WorldRect, viewport);
                if (obj.GetComponent<EngineImage>() is { } image) DrawImage(image, area, item.Opacity);
                if (obj.GetComponent<Text>() is { } text) DrawText(text, area, item.Opacity);
            }
            if (obj.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } renderer) DrawWorldSprite(renderer, sprite, item.Position, viewport);
        }
    }

    /// <summary>
    /// Whether every picture <see cref="Draw"/> would draw of <paramref name="drawOrder"/> is a texture already; those
    /// that are not are decoded before anything else. Allocates nothing.
    /// </summary>
    public bool PicturesReady(IReadOnlyList<DrawItem> drawOrder)
    {
        var ready = true;
        for (var i = 0; i < drawOrder.Count; i++)
        {
            var item = drawOrder[i];
            var obj = item.GameObject;
            if (obj.Rect is not null && item.Opacity > 0 && obj.GetComponent<EngineImage>() is { Sprite: { } picture } image && image.Color.A > 0) ready &= textures.Ready(picture);
            if (obj.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } renderer && renderer.Color.A > 0) ready &= textures.Ready(sprite);
        }
        return ready;
    }

    private void DrawImage(EngineImage image, (float X, float Y, float Width, float Height) area, float opacity)
    {
        // A button's own image darkens while it is held down.
        var colour = image.gameObject.GetComponent<Button>() is { } button ? button.Tint(image.Color) : image.Color;
        var tint = DrawColors.ToRaylib(colour, opacity);
        if (tint.A == 0) return;
        if (image.Sprite is not { } sprite)
        {
            draw.Rectangle(new Rectangle(area.X, area.Y, area.Width, area.Height), tint);
            return;
        }
        if (image.PreserveAspect) area = DrawGeometry.Fit(area, sprite.Width, sprite.Height);
        DrawPicture(sprite, area, tint);
    }

    private void DrawWorldSprite(SpriteRenderer renderer, Sprite sprite, Vector3 p, Viewport viewport)
    {
        var tint = DrawColors.ToRaylib(renderer.Color);
        if (tint.A == 0) return;
        var centre = viewport.WorldToView(new Vector2(p.X, p.Y));
        var size = renderer.Size;
        DrawPicture(sprite, (centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y), tint);
    }

    private void DrawPicture(Sprite sprite, (float X, float Y, float Width, float Height) area, Raylib_cs.Color tint)
    {
        if (textures.Get(sprite, area.Width * scale) is not { } texture) return;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        draw.Texture(texture, source, new Rectangle(area.X, area.Y, area.Width, area.Height), tint);
    }

    private void DrawText(Text text, (float X, float Y, float Width, float Height) area, float opacity)
    {
        if (text.Value.Length == 0) return;
        var colour = DrawColors.ToRaylib(text.Color, opacity);
        if (colour.A == 0) return;
        var size = text.FontSize;
        var block = blocks.GetValue(text, static _ => new TextBlock());
        // Each line sits in its own line box; the font's glyphs fill its upper part, so centre them in it.
        block.Layout(font, text.Value, size, area.Width, area.Height, text.Alignment, size * (TextLayout.LineSpacing - 1) / 2);
        block.Draw(draw, font, area.X, area.Y, colour);
    }
}
