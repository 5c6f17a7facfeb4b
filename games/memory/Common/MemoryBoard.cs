using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell;

namespace BrainGames.Games.Memory;

/// <summary>The playing parts of a memory game's screen over the frame's: the area its grid fills, the grid, the memorising dial and the round.</summary>
public sealed record MemoryBoard(Node Area, Node Container, Node Dial, RoundBadge Round)
{
    /// <param name="bottom">Room kept under the grid for the line of instructions.</param>
    public static MemoryBoard Build(FrameSceneParts parts, string roundCode, Category category = Category.Memory, float bottom = 150f)
    {
        var area = Node.CreateUI("CardArea", parts.Content);
        area.Rect.Stretch(30, bottom, 30, 28);
        var container = Node.CreateUI("CardContainer", area);
        container.Rect.Place(Anchors.Center, Vector2.Zero);
        var dial = ShowTimeDial.Create(parts.Game, Anchors.TopLeft, new Vector2(66, -84), 100f);
        return new MemoryBoard(area, container, dial, RoundBadge.Create(parts.Game, roundCode, category));
    }
}
