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
        var size = new Vector2(280, FrameScene.StatusHeight - 8);
        var pill = Ui.Image(parent, UiArt.Button(ButtonShape.Pill, colour), size: size, name: "RoundBadge");
        // On the status line under the top bar.
        pill.Rect.Place(Anchors.Top, size, new Vector2(0, -TopBar.Height - 4));
        pill.RaycastTarget = false;
        var label = Ui.Label(pill.Node, "", 38, Palette.TextLight, bold: true, name: "Round");
        label.Rect.Stretch(24, 10, 24, 4);
        label.AutoSize = true;
        label.MaxSize = 38;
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
