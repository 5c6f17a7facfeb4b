using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// The window that asks the player to rate the app. It is drawn above every scene and its dimmer takes
/// every touch, so the level underneath waits for the player's answer.
/// </summary>
public static class RatingWindow
{
    public const int SortingOrder = 900;
    private const int StarCount = 5;
    private const float StarSize = 76f;
    /// <summary>The pill button's own height in canvas units (half its texture height).</summary>
    private const float PillHeight = 56f;

    /// <summary>Builds the window, hidden, under <paramref name="parent"/>.</summary>
    public static Node Build(Node parent)
    {
        var root = Node.CreateUI("Rate", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var controller = root.AddComponent<RateController>();
        Ui.Fill(root, Palette.Night.WithAlpha(0.6f), "Dimmer");

        var panel = Ui.Panel(root, Color.White, UiArt.Panel(PanelStyle.Shadow, Palette.White), "Panel");
        panel.Rect.Place(Anchors.Center, new Vector2(600, 660));
        var stars = Node.CreateUI("Stars", panel.Node);
        stars.Rect.Place(Anchors.Top, new Vector2(StarCount * StarSize, StarSize), new Vector2(0, -48));
        for (var i = 0; i < StarCount; i++)
        {
            var star = Ui.Image(stars, FxArt.Star(true), size: new Vector2(StarSize), name: "Star" + i);
            star.Rect.Place(Anchors.Center, new Vector2(StarSize), new Vector2((i - (StarCount - 1) / 2f) * (StarSize + 6), i % 2 * 10));
            star.RaycastTarget = false;
        }
        var title = Ui.Label(panel.Node, "", 46, Palette.TextDark, bold: true, name: "Title");
        title.Rect.Place(Anchors.Top, new Vector2(540, 80), new Vector2(0, -150));
        SetText.Bind(title, TextCodes.RateTitle);
        var message = Ui.Label(panel.Node, "", 32, Palette.TextMuted, name: "Message");
        message.Rect.Place(Anchors.Top, new Vector2(500, 140), new Vector2(0, -236));
        SetText.Bind(message, TextCodes.RateMessage);

        AddButton(panel.Node, "RateButton", TextCodes.RateNow, Palette.Warning, new Vector2(420, 112), 150, controller.RateApp);
        AddButton(panel.Node, "LaterButton", TextCodes.RateLater, Palette.Slate, new Vector2(320, 92), 44, controller.CloseRate);

        root.SetActive(false);
        return root;
    }

    private static void AddButton(Node parent, string name, string code, Color color, Vector2 size, float y, Action onClick)
    {
        var button = Ui.Button(parent, "", onClick, size, name: name);
        var face = button.GetComponent<Image>()!;
        face.Sprite = UiArt.Button(ButtonShape.Pill, color);
        face.Color = Color.White;
        // A pill stretches in length only: its borders scale with the height asked for.
        face.PixelsPerUnitMultiplier = PillHeight / size.Y;
        button.Rect.Place(Anchors.Bottom, size, new Vector2(0, y));
        var label = button.GetComponentInChildren<Label>()!;
        label.Rect.Stretch(24, 14, 24, 8);
        SetText.Bind(label, code);
    }
}
