using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>A rectangle's anchors in its parent's normalised frame (0 left or bottom, 1 right or top), offsets zero.</summary>
public readonly record struct AnchorBox(Vector2 Min, Vector2 Max)
{
    public void ApplyTo(RectTransform rect) => rect.Region(Min, Max);
}

/// <summary>
/// How the dominoes screen fits its areas to the phone's shape, as plain formulas: the scene applies them
/// to its rectangles whenever it lays itself out.
/// </summary>
public static class DM_ScreenFit
{
    /// <summary>The boneyard's tiles in two rows of seven: 760 x 410 units.</summary>
    public const float BoneyardGridWidth = 760f;
    public const float BoneyardGridHeightShare = 410f / 760f;
    /// <summary>The room the boneyard window keeps above and below its tiles.</summary>
    public const float BoneyardFrame = 200f;
    public const float piecesOccupation = 0.9f;

    /// <summary>The board area: a margin of <paramref name="margin"/> times the parent's width on all four sides.</summary>
    public static AnchorBox PiecesArea(Vector2 parent, float margin)
    {
        var y = parent.X * margin / parent.Y;
        return new AnchorBox(new Vector2(margin, y), new Vector2(1 - margin, 1 - y));
    }

    /// <summary>The player's hand area: side margins, half of one below, its top at the bottom of the area above it.</summary>
    public static AnchorBox MyPiecesArea(Vector2 parent, float margin, float aboveAnchorMinY) =>
        new(new Vector2(margin, 0.5f * parent.X * margin / parent.Y), new Vector2(1 - margin, aboveAnchorMinY));

    public static AnchorBox OpponentsPiecesArea(float margin) => new(new Vector2(margin, 0), new Vector2(1 - margin, 1));

    /// <summary>The boneyard grid's scale and the window's size for a board area of this width.</summary>
    public static (float GridScale, Vector2 WindowSize) Boneyard(float piecesAreaWidth) => (
        piecesAreaWidth * piecesOccupation / BoneyardGridWidth,
        new Vector2(piecesAreaWidth, piecesAreaWidth * BoneyardGridHeightShare + BoneyardFrame));
}
