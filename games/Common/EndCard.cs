using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games;

/// <summary>A card for a timed level's end: its time and, under it, its score by a star. Hidden until shown.</summary>
public static class EndCard
{
    public static readonly Vector2 Size = new(360, 190);

    /// <summary>The card in the middle of <paramref name="parent"/>, moved by <paramref name="offset"/>; the score in the category's colour.</summary>
    public static (Node Card, Label Time, Label Score) Build(Node parent, Color accent, Vector2 offset)
    {
        var card = GamePieces.Card(parent, "EndCard");
        card.Rect.Place(Anchors.Center, Size, offset);
        card.RaycastTarget = false;
        var time = Ui.Label(card.Node, "", 44, Palette.TextMuted, bold: true, name: "FinalTime");
        time.Rect.StretchWidth(60, -22, anchorY: 1);
        var star = Ui.Image(card.Node, UiIcons.Get(UiIcon.Star), Palette.Gold, new Vector2(64), "Star");
        star.Rect.Place(new Vector2(0.5f, 0f), new Vector2(64), new Vector2(-124, 34));
        star.RaycastTarget = false;
        var score = Ui.Label(card.Node, "", 60, Palette.Darken(accent, 0.1f), bold: true, name: "Score");
        score.Rect.Place(new Vector2(0.5f, 0f), new Vector2(240, 84), new Vector2(36, 24));
        score.AutoSize = true;
        score.MaxSize = 60;
        card.Node.SetActive(false);
        return (card.Node, time, score);
    }
}
