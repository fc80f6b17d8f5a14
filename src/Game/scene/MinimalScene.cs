/*
 * Builds a small scene in one static call: an orthographic camera, and a canvas holding a
 * background, a message and a labelled button. The class keeps no state of its own after the
 * build. The tap handler holds on to the message's text component, and the text shown there is
 * what decides the next tap.
 */
using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A one-screen scene to check the window: a background, a message and a button that changes it.</summary>
public static class MinimalScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Minimal";

    /// <summary>The message shown at start.</summary>
    public const string Message = "ハウスエスケープ — 机の上の本棚を見て、靴箱の謎を解こう。";

    /// <summary>The message shown once the button was tapped.</summary>
    public const string TappedMessage = "ボタンが押されました！もう一度押してみよう。";

    /// <summary>The button's label.</summary>
    public const string ButtonLabel = "押してみよう";

    private const float MessageFontSize = 64;
    private const float LabelFontSize = 56;
    private static readonly Color BackgroundColor = Color.FromRgb(0xf3, 0xe9, 0xd2);
    private static readonly Color ButtonColor = Color.FromRgb(0x8a, 0x5a, 0x3c);
    /// <summary>
    /// Half of each side, so the negated value gives the opposite corner: 300 by 70 makes a button
    /// of 600 by 140.
    /// </summary>
    private static readonly Vector2 ButtonHalfSize = new(300, 70);

    /// <summary>Builds the scene's objects: "Main Camera" and "Canvas" with Background, Message and Button/Label.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = scene.CreateObject("Main Camera");
        // Orthographic size runs from the centre to the top edge, so half the design height shows
        // all of it.
        camera.AddComponent<Camera>().OrthographicSize = DesignScreen.Height / 2;

        var canvas = scene.CreateObject("Canvas");
        canvas.MakeUi();
        canvas.AddComponent<Canvas>();

        var background = canvas.CreateChild("Background");
        background.MakeUi();
        background.AddComponent<Image>().Color = BackgroundColor;

        var message = canvas.CreateChild("Message");
        var messageRect = message.MakeUi();
        messageRect.AnchorMin = new Vector2(0.1f, 0.55f);
        messageRect.AnchorMax = new Vector2(0.9f, 0.8f);
        var messageText = message.AddComponent<Text>();
        messageText.Value = Message;
        messageText.FontSize = MessageFontSize;

        var button = canvas.CreateChild("Button");
        var buttonRect = button.MakeUi();
        // Both anchors meet at one point, so the button does not stretch with its parent; the
        // offsets alone give its size.
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(0.5f, 0.35f);
        buttonRect.OffsetMin = -ButtonHalfSize;
        buttonRect.OffsetMax = ButtonHalfSize;
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = scene.Runtime.Resources.Load("ui/button");
        // The plain colour stands in only when the picture is missing; a loaded sprite keeps the
        // image's default colour.
        if (buttonImage.Sprite is null) buttonImage.Color = ButtonColor;
        // The shown text serves as the toggle's state: the first tap finds Message and sets
        // TappedMessage, the second sets Message again.
        button.AddComponent<Button>().OnClick.Add(() =>
            messageText.Value = messageText.Value == TappedMessage ? Message : TappedMessage);

        var label = button.CreateChild("Label");
        label.MakeUi();
        var labelText = label.AddComponent<Text>();
        labelText.Value = ButtonLabel;
        labelText.FontSize = LabelFontSize;
        labelText.Color = Color.White;
    }
}
