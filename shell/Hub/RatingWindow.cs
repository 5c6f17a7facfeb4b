using System.Numerics;

namespace BrainGames.Shell;

/// <summary>
/// The window that asks the player to rate the app. It is drawn above every scene and its dimmer takes
/// every touch, so the level underneath waits for the player's answer.
/// </summary>
public static class RatingWindow
{
    public const int SortingOrder = 900;

    private static readonly Color Dimmer = new(0.05f, 0.05f, 0.12f, 0.6f);
    private static readonly Color PanelColor = new(1f, 0.98f, 0.94f);
    private static readonly Color TitleColor = new(0.18f, 0.2f, 0.36f);
    private static readonly Color TextColor = new(0.3f, 0.32f, 0.42f);
    private static readonly Color RateColor = new(0.98f, 0.62f, 0.16f);
    private static readonly Color LaterColor = new(0.62f, 0.66f, 0.76f);
    private static readonly Color StarColor = new(1f, 0.78f, 0.2f);

    /// <summary>Builds the window, hidden, under <paramref name="parent"/>.</summary>
    public static Node Build(Node parent)
    {
        var root = Node.CreateUI("Rate", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var controller = root.AddComponent<RateController>();
        Ui.Fill(root, Dimmer, "Dimmer");

        var panel = Ui.Panel(root, PanelColor, name: "Panel");
        panel.Rect.Place(Anchors.Center, new Vector2(600, 640));
        var stars = Node.CreateUI("Stars", panel.Node);
        stars.Rect.Place(Anchors.Top, new Vector2(420, 90), new Vector2(0, -40));
        for (var i = 0; i < 5; i++)
        {
            var star = Ui.Image(stars, StarterSprites.Circle, StarColor, new Vector2(64, 64), "Star" + i);
            star.Rect.Place(Anchors.Center, new Vector2(64, 64), new Vector2((i - 2) * 82, 0));
            star.RaycastTarget = false;
        }
        Localized(Ui.Label(panel.Node, "", 46, TitleColor, bold: true, name: "Title"), TextCodes.RateTitle)
            .Rect.Place(Anchors.Top, new Vector2(540, 80), new Vector2(0, -150));
        Localized(Ui.Label(panel.Node, "", 34, TextColor, name: "Message"), TextCodes.RateMessage)
            .Rect.Place(Anchors.Top, new Vector2(520, 150), new Vector2(0, -240));

        var rate = Ui.Button(panel.Node, "", controller.RateApp, new Vector2(440, 100), RateColor, name: "RateButton");
        rate.Rect.Place(Anchors.Bottom, new Vector2(440, 100), new Vector2(0, 150));
        Localized(rate.GetComponentInChildren<Label>()!, TextCodes.RateNow);
        var later = Ui.Button(panel.Node, "", controller.CloseRate, new Vector2(440, 84), LaterColor, textSize: 30, name: "LaterButton");
        later.Rect.Place(Anchors.Bottom, new Vector2(440, 84), new Vector2(0, 40));
        Localized(later.GetComponentInChildren<Label>()!, TextCodes.RateLater);

        root.SetActive(false);
        return root;
    }

    private static Label Localized(Label label, string code)
    {
        SetText.Bind(label, code);
        return label;
    }
}
