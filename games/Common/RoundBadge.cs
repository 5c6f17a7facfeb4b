using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games;

/// <summary>The pill at the top of a memory game that says which round of how many is being played.</summary>
public sealed class RoundBadge : Component
{
    public Label label_ = null!;
    public string captionCode_ = "";

    public static RoundBadge Create(Node parent, string captionCode, Category category)
    {
        var colour = Palette.Darken(Palette.Category((int)category), 0.3f);
        var pill = Ui.Image(parent, UiArt.Button(ButtonShape.Pill, colour), size: new Vector2(300, 88),
            name: "RoundBadge");
        pill.Rect.Place(Anchors.Top, new Vector2(300, 88), new Vector2(0, -40));
        pill.RaycastTarget = false;
        var label = Ui.Label(pill.Node, "", 40, Palette.TextLight, bold: true, name: "Round");
        label.Rect.Stretch(24, 10, 24, 4);
        label.AutoSize = true;
        label.MaxSize = 40;
        var badge = pill.Node.AddComponent<RoundBadge>();
        badge.label_ = label;
        badge.captionCode_ = captionCode;
        pill.Node.SetActive(false);
        return badge;
    }

    public void Show(int round, int rounds) =>
        Show(round.ToString(CultureInfo.InvariantCulture) + " / " + rounds.ToString(CultureInfo.InvariantCulture));

    /// <summary>A round of a level whose number of rounds is not known ahead.</summary>
    public void Show(int round) => Show(round.ToString(CultureInfo.InvariantCulture));

    private void Show(string count)
    {
        Node.SetActive(true);
        label_.Text = GameTextsContainer.Text(captionCode_) + " " + count;
        Juice.Pop(label_.Transform, 1.15f);
    }

    public void Hide() => Node.SetActive(false);
}
