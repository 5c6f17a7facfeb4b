using System.Numerics;

namespace BrainGames.Games;

/// <summary>The playing parts of a card game's screen over the frame's: the area its grid fills, the grid, the memorising dial and the round.</summary>
public sealed record CardBoard(Node Area, Node Container, Dial Dial, RoundBadge Round)
{
    /// <param name="bottom">Room kept under the grid for the line of instructions.</param>
    public static CardBoard Build(FrameSceneParts parts, string roundCode, float bottom = 150f)
    {
        var area = Node.CreateUI("CardArea", parts.Content);
        area.Rect.Stretch(30, bottom, 30, 28);
        var container = Node.CreateUI("CardContainer", area);
        container.Rect.Place(Anchors.Center, Vector2.Zero);
        var dial = Dial.Create(parts.Game, "ShowTime", 100f, Anchors.TopLeft, new Vector2(66, -84));
        return new CardBoard(area, container, dial, RoundBadge.Create(parts.Game, roundCode, parts.Category));
    }
}
