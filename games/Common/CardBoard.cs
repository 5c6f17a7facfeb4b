using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games;

/// <summary>
/// The playing parts of a card game's screen over the frame's: the area its grid fills, the grid, the memorising
/// dial, the round, and the narrator who watches the show from the stand above the grid.
/// </summary>
public sealed record CardBoard(Node Area, Node Container, Dial Dial, RoundBadge Round, Character Narrator)
{
    public const float StandWidth = 220f;
    private const float TopMargin = 28f, StandGap = 6f;

    /// <summary>The band kept above the grid for the narrator: taller where the screen's shape leaves room.</summary>
    public static float StandHeight => Screen.ByShape(190f, 150f);

    /// <param name="bottom">Room kept under the grid for the line of instructions.</param>
    public static CardBoard Build(FrameSceneParts parts, string roundCode, float bottom = 150f)
    {
        var area = Node.CreateUI("CardArea", parts.Content);
        var standHeight = StandHeight;
        area.Rect.Stretch(30, bottom, 30, TopMargin + standHeight + StandGap);
        var container = Node.CreateUI("CardContainer", area);
        container.Rect.Place(Anchors.Center, Vector2.Zero);
        // Standing just over the grid's area, so it never covers a card.
        var stand = Node.CreateUI("KezStand", area);
        stand.Rect.Place(Anchors.Top, new Vector2(StandWidth, standHeight), new Vector2(0, StandGap));
        stand.Rect.Pivot = Anchors.Bottom;
        var narrator = Shell.Art.Characters.Narrator.Create(stand, "Kez");
        var dial = Dial.Create(parts.Game, "ShowTime", 100f, Anchors.TopLeft, new Vector2(66, -84));
        return new CardBoard(area, container, dial, RoundBadge.Create(parts.Game, roundCode, parts.Category), narrator);
    }
}
