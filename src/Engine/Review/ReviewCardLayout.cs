namespace HouseEscape.Engine;

/// <summary>
/// Where the stand-in review card lies, in view units (top-left origin, y down, 1080 wide). The window draws it
/// and the service hit-tests it with the same rectangles.
/// </summary>
public static class ReviewCardLayout
{
    /// <summary>The card's heading.</summary>
    public const string Title = "レビューのお願い（テスト）";

    /// <summary>The card's body text.</summary>
    public const string Body = "これはストアのレビュー画面の代わりに出るテスト表示です。";

    /// <summary>The label of the close control.</summary>
    public const string CloseLabel = "閉じる";

    /// <summary>Number of stars drawn on the card.</summary>
    public const int StarCount = 5;

    private const float CardWidth = 840;
    private const float CardHeight = 640;
    private const float StarSize = 110;
    private const float StarGap = 20;
    private const float CloseWidth = 360;
    private const float CloseHeight = 120;
    private const float Padding = 50;

    /// <summary>Every text the card shows.</summary>
    public static IReadOnlyList<string> Texts { get; } = [Title, Body, CloseLabel];

    /// <summary>The card, centred in a view <paramref name="viewHeight"/> units tall.</summary>
    public static RectF Card(float viewHeight) =>
        new((DesignScreen.Width - CardWidth) / 2, (viewHeight - CardHeight) / 2, CardWidth, CardHeight);

    /// <summary>The heading's band at the top of the card.</summary>
    public static RectF TitleBand(float viewHeight)
    {
        var card = Card(viewHeight);
        return new RectF(card.X + Padding, card.Y + Padding, card.Width - (2 * Padding), 80);
    }

    /// <summary>Star number <paramref name="index"/> (0 to <see cref="StarCount"/> - 1), left to right.</summary>
    public static RectF Star(int index, float viewHeight)
    {
        var card = Card(viewHeight);
        var row = (StarCount * StarSize) + ((StarCount - 1) * StarGap);
        var x = card.X + ((card.Width - row) / 2) + (index * (StarSize + StarGap));
        return new RectF(x, card.Y + Padding + 110, StarSize, StarSize);
    }

    /// <summary>The body text's band under the stars.</summary>
    public static RectF BodyBand(float viewHeight)
    {
        var card = Card(viewHeight);
        return new RectF(card.X + Padding, card.Y + Padding + 250, card.Width - (2 * Padding), 120);
    }

    /// <summary>The close control at the bottom of the card.</summary>
    public static RectF CloseButton(float viewHeight)
    {
        var card = Card(viewHeight);
        return new RectF(card.X + ((card.Width - CloseWidth) / 2), card.YMax - Padding - CloseHeight, CloseWidth, CloseHeight);
    }
}
