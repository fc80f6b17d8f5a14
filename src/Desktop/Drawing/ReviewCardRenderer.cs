using System.Numerics;
using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// Draws the stand-in review card over everything while the review service shows it: a dimmed game behind a card
/// with its heading, five stars, a line saying it stands in for the store's screen, and its close control.
/// </summary>
internal sealed class ReviewCardRenderer
{
    private const float TitleFontSize = 60;
    private const float BodyFontSize = 40;
    private const float CloseFontSize = 52;
    private const float Border = 6;
    private const float CardRoundness = 0.08f;
    private const float CloseRoundness = 0.4f;
    private const int Segments = 12;
    private const int StarPoints = 5;
    private const float InnerRadius = 0.45f;

    private static readonly Raylib_cs.Color Dim = new(0, 0, 0, 110);
    private static readonly Raylib_cs.Color CardFill = new(252, 250, 244, 255);
    private static readonly Raylib_cs.Color CardEdge = new(120, 96, 70, 255);
    private static readonly Raylib_cs.Color StarFill = new(244, 190, 60, 255);
    private static readonly Raylib_cs.Color StarEdge = new(196, 132, 30, 255);
    private static readonly Raylib_cs.Color Ink = new(59, 47, 47, 255);
    private static readonly Raylib_cs.Color CloseFill = new(120, 96, 70, 255);
    private static readonly Raylib_cs.Color CloseInk = new(255, 255, 255, 255);

    private readonly IDrawCalls draw;
    private readonly FontAtlas font;
    private readonly CentredLabel title = new(TitleFontSize);
    private readonly CentredLabel closeLabel = new(CloseFontSize);
    private readonly TextBlock body = new();

    public ReviewCardRenderer(IDrawCalls draw, FontAtlas font)
    {
        this.draw = draw;
        this.font = font;
    }

    /// <summary>
    /// Draws the card, in view units, when the service shows it; its close control shows pressed while the pointer
    /// is held on it (<paramref name="held"/>, view units).
    /// </summary>
    public void Draw(ReviewService review, Viewport viewport, Vector2? held)
    {
        if (!review.IsCardShown) return;
        var viewHeight = viewport.ViewHeight;
        draw.Rectangle(new Rectangle(0, 0, DesignScreen.Width, viewHeight), Dim);
        var card = ToRectangle(ReviewCardLayout.Card(viewHeight));
        draw.RoundedRectangle(card, CardRoundness, Segments, CardFill);
        draw.RoundedRectangleLines(card, CardRoundness, Segments, Border, CardEdge);

        title.Draw(draw, font, ReviewCardLayout.Title, ReviewCardLayout.TitleBand(viewHeight).Center, Ink);
        for (var i = 0; i < ReviewCardLayout.StarCount; i++) DrawStar(ReviewCardLayout.Star(i, viewHeight));
        var band = ReviewCardLayout.BodyBand(viewHeight);
        body.Layout(font, ReviewCardLayout.Body, BodyFontSize, band.Width, band.Height, TextAlign.Center, 0);
        body.Draw(draw, font, band.X, band.Y, Ink);

        var close = ReviewCardLayout.CloseButton(viewHeight);
        var fill = held is { } p && close.Contains(p) ? DrawColors.Pressed(CloseFill) : CloseFill;
        draw.RoundedRectangle(ToRectangle(close), CloseRoundness, Segments, fill);
        closeLabel.Draw(draw, font, ReviewCardLayout.CloseLabel, close.Center, CloseInk);
    }

    private void DrawStar(RectF box)
    {
        var centre = box.Center;
        var outer = box.Width / 2;
        Span<Vector2> points = stackalloc Vector2[(StarPoints * 2) + 1];
        for (var k = 0; k < StarPoints * 2; k++)
        {
            // From the top point round, alternating outer tips and inner corners.
            var angle = (-MathF.PI / 2) + (k * MathF.PI / StarPoints);
            var radius = k % 2 == 0 ? outer : outer * InnerRadius;
            points[k] = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        points[^1] = points[0];
        for (var k = 0; k < StarPoints * 2; k++)
        {
            // raylib wants counter-clockwise corners; with y pointing down that is centre, next, this.
            draw.Triangle(centre, points[k + 1], points[k], StarFill);
        }
        for (var k = 0; k < StarPoints * 2; k++) draw.Line(points[k], points[k + 1], Border / 2, StarEdge);
    }

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
