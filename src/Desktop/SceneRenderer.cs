using System.Numerics;
using HouseEscape.Engine;
using Raylib_cs;
using EngineColor = HouseEscape.Engine.Color;
using EngineImage = HouseEscape.Engine.Image;

namespace HouseEscape.Desktop;

/// <summary>Draws a scene's shown objects in drawing order, in view units (the caller sets the scale).</summary>
internal sealed class SceneRenderer(TextureCache textures, FontAtlas font)
{
    /// <summary>The colour of the bars around the view and of the view where nothing is drawn.</summary>
    public static Raylib_cs.Color Backdrop => DrawColors.ToRaylib(EngineColor.Black);

    /// <summary>Makes sure the font holds every character on screen; call before drawing starts.</summary>
    public void Prepare(IReadOnlyList<GameObject> drawOrder)
    {
        foreach (var obj in drawOrder)
        {
            if (obj.GetComponent<Text>() is { } text) font.Require(text.Value);
        }
        font.Refresh();
    }

    /// <summary>Draws every object of <paramref name="drawOrder"/> seen through <paramref name="viewport"/>.</summary>
    public void Draw(IReadOnlyList<GameObject> drawOrder, Viewport viewport)
    {
        foreach (var obj in drawOrder)
        {
            if (obj.Rect is { } rect)
            {
                var opacity = DrawGeometry.Opacity(obj);
                if (opacity <= 0) continue;
                var area = DrawGeometry.ToView(rect.WorldRect, viewport);
                if (obj.GetComponent<EngineImage>() is { } image) DrawImage(image, area, opacity);
                if (obj.GetComponent<Text>() is { } text) DrawText(text, area, opacity);
            }
            if (obj.GetComponent<SpriteRenderer>() is { Sprite: { } sprite } renderer) DrawWorldSprite(renderer, sprite, viewport);
        }
    }

    private void DrawImage(EngineImage image, (float X, float Y, float Width, float Height) area, float opacity)
    {
        // A button's own image darkens while it is held down.
        var colour = image.gameObject.GetComponent<Button>() is { } button ? button.Tint(image.Color) : image.Color;
        var tint = DrawColors.ToRaylib(colour, opacity);
        if (tint.A == 0) return;
        if (image.Sprite is not { } sprite)
        {
            Raylib.DrawRectangleRec(new Rectangle(area.X, area.Y, area.Width, area.Height), tint);
            return;
        }
        if (image.PreserveAspect) area = DrawGeometry.Fit(area, sprite.Width, sprite.Height);
        DrawPicture(sprite, area, tint);
    }

    private void DrawWorldSprite(SpriteRenderer renderer, Sprite sprite, Viewport viewport)
    {
        var tint = DrawColors.ToRaylib(renderer.Color);
        if (tint.A == 0) return;
        var p = renderer.gameObject.Position;
        var centre = viewport.WorldToView(new Vector2(p.X, p.Y));
        var size = renderer.Size;
        DrawPicture(sprite, (centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y), tint);
    }

    private void DrawPicture(Sprite sprite, (float X, float Y, float Width, float Height) area, Raylib_cs.Color tint)
    {
        if (textures.Get(sprite) is not { } texture) return;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0, tint);
    }

    private void DrawText(Text text, (float X, float Y, float Width, float Height) area, float opacity)
    {
        if (text.Value.Length == 0) return;
        var colour = DrawColors.ToRaylib(text.Color, opacity);
        if (colour.A == 0) return;
        var size = text.FontSize;
        var lines = TextLayout.Wrap(text.Value, rune => font.Advance(rune, size), area.Width);
        var at = TextLayout.Place(lines, size * TextLayout.LineSpacing, area, text.Alignment);
        // Each line sits in its own line box; the font's glyphs fill its upper part, so centre them in it.
        var lead = size * (TextLayout.LineSpacing - 1) / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            Raylib.DrawTextEx(font.Font, lines[i].Value, at[i] + new Vector2(0, lead), size, 0, colour);
        }
    }
}
