/*
 * Build wires up the picture and its label and returns the component with the badge still hidden;
 * Show then takes each new count, reveals the badge and pops it when the count drops.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>The boneyard on the table: a face-down tile with a badge of the number of tiles left in it.</summary>
public sealed class BoneyardPile : Component
{
    public const float BadgeSize = 58f;

    private Label count = null!;
    private Transform badge = null!;
    /// <summary>
    /// Starts at -1, which no real count equals, so even a first Show(0) gets past the equality
    /// check and reveals the badge.
    /// </summary>
    private int shown = -1;

    public int Count => shown;

    public static BoneyardPile Build(Node parent)
    {
        var back = Ui.Image(parent, DM_Art.TileBack(), name: "BoneyardPile");
        back.PreserveAspect = true;
        back.RaycastTarget = false;
        var pile = back.Node.AddComponent<BoneyardPile>();
        var badge = Ui.Image(back.Node, UiArt.Button(ButtonShape.Circle, Palette.Night), size: new Vector2(BadgeSize, BadgeSize), name: "Badge");
        badge.RaycastTarget = false;
        badge.Rect.Place(Anchors.Bottom, new Vector2(BadgeSize, BadgeSize), new Vector2(0, BadgeSize * 0.4f));
        badge.Rect.Pivot = Anchors.Center;
        var label = Ui.Label(badge.Node, "", 30, Palette.TextLight, bold: true, name: "Count");
        label.Rect.Stretch(6, 10, 6, 4);
        label.AutoSize = true;
        label.MaxSize = 30;
        (pile.count, pile.badge) = (label, badge.Transform);
        badge.Node.SetActive(false);
        return pile;
    }

    public void Show(int left)
    {
        if (left == shown)
            return;
        // Must be worked out before shown is overwritten: 14 to 13 pops the badge, while a rise or
        // the first count (-1 to 14) changes the number without a pop.
        var fewer = shown > left;
        shown = left;
        badge.Node.SetActive(true);
        count.Text = left.ToString(CultureInfo.InvariantCulture);
        if (fewer)
            Juice.Pop(badge, 1.2f);
    }
}
