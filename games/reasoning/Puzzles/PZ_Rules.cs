using System.Numerics;

namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>How a puzzle of one size sits on the screen, in world units (the screen is 10 tall, y = 0 in its middle): its scale and place, the top of the band of start places, the frame.</summary>
public readonly record struct PZ_Fit(float Scale, Vector2 Board, float Top, float Frame, Vector2 FrameAt);

/// <summary>
/// The jigsaw's rules that need no scene: where the cells lie, how the board fits the screen, the snap,
/// the hint of the model, the score and where a dragged piece may go.
/// </summary>
public static class PZ_Rules
{
    /// <summary>Offset of the cell middles, so cell (c, r) of n lies at (c − n/2 + offset, r − n/2 + offset).</summary>
    public const float Offset = 0.475f;
    /// <summary>A piece let go this close to its place, in cells, snaps into it.</summary>
    public const float SnapToPositionOffset = 0.2f;
    /// <summary>The model's opacity at the start of a level.</summary>
    public const float ModelStartAlpha = 0.2f;

    private readonly record struct FitRow(float S0, float S1, float X0, float X1, float Top0, float Top1);

    // By size from 3 to 8; size 3's row serves any other size too.
    private static readonly FitRow[] Fits =
    [
        new(1.52f, 2f, 0.035f, 0.04f, -1.844f, -3.292f),
        new(1.135f, 1.49f, 0.025f, 0.04f, -1.707f, -3.144f),
        new(0.9f, 1.2f, 0.02f, 0.05f, -1.53f, -3.006f),
        new(0.75f, 0.99f, 0.02f, 0.025f, -1.451f, -2.898f),
        new(0.645f, 0.854f, 0.02f, 0.02f, -1.402f, -2.75f),
        new(0.565f, 0.745f, 0.02f, 0.02f, -1.402f, -2.75f),
    ];

    /// <summary>The middle of cell (column, row), row 0 at the bottom, in cells from the board's origin.</summary>
    public static Vector2 CellCentre(int col, int row, int n) => new(Offset - n / 2f + col, Offset - n / 2f + row);

    /// <summary>The board's fit at screen-shape factor t (0 narrowest, 1 widest).</summary>
    public static PZ_Fit Fit(int size, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var row = size is >= 4 and <= 8 ? Fits[size - 3] : Fits[0];
        static float Lerp(float a, float b, float t) => a + t * (b - a);
        var frame = 4.8f + 1.4f * t;
        return new PZ_Fit(Lerp(row.S0, row.S1, t), new Vector2(Lerp(row.X0, row.X1, t), 1.25f - 0.75f * t),
            Lerp(row.Top0, row.Top1, t), frame, new Vector2(0, 1.22f - 0.751f * t));
    }

    /// <summary>Rows of the band lie at least this share of a cell apart, so each piece of a pile shows a part of itself.</summary>
    public const float LeastRowGap = 0.3f;

    /// <summary>
    /// The band of start places: from the fit's top, lowered where it would lie on the board so that the highest
    /// pieces clear the board's lower edge, down to <paramref name="lowest"/>, the lowest place where a piece is
    /// still seen whole. Where there is too little room below the board, being in sight comes first and the
    /// highest rows rise over the board's lower edge, so that the rows never close up into one pile.
    /// </summary>
    public static (float Top, float Bottom) BandBelowBoard(PZ_Fit fit, int n, float lowest)
    {
        var boardBottom = fit.Board.Y + fit.Scale * (Offset - n / 2f - 0.5f);
        var belowBoard = Math.Min(fit.Top, boardBottom - fit.Scale / 2);
        var top = Math.Max(belowBoard, lowest + LeastRowGap * fit.Scale * (n - 1));
        return (top, lowest);
    }

    /// <summary>A piece let go at a place (in cells) snaps when it lies within the snap distance of its own.</summary>
    public static bool Snaps(Vector2 at, Vector2 correct, float distance = SnapToPositionOffset) => Vector2.Distance(at, correct) <= distance;

    /// <summary>
    /// The model's opacity after <paramref name="elapsed"/> seconds of a level of <paramref name="levelTime"/>: the
    /// start opacity until the elapsed share of the time passes it, then that share, full at the level's time.
    /// </summary>
    public static float ModelAlpha(float elapsed, float levelTime) =>
        levelTime > 0f ? Math.Clamp(elapsed / levelTime, ModelStartAlpha, 1f) : 1f;

    /// <summary>100 within the level's time, falling to 0 at twice it.</summary>
    public static int Score(float elapsed, float levelTime) => FrameScores.AgainstTarget(elapsed, levelTime);

    /// <summary>
    /// Where a dragged piece goes for the finger: under the finger by the grab's offset, never above the
    /// barrier, and kept inside the area where it can be seen and grabbed again.
    /// </summary>
    public static Vector2 DragTarget(Vector2 pointer, Vector2 offset, float barrier, Vector2 areaMin, Vector2 areaMax)
    {
        var target = pointer - offset;
        return new Vector2(Math.Clamp(target.X, areaMin.X, areaMax.X), Math.Clamp(Math.Min(target.Y, barrier), areaMin.Y, areaMax.Y));
    }

    /// <summary>
    /// Deals the start places: a random permutation of the solved places, each piece taking the row of the
    /// place it gets, so every place is used by exactly one piece.
    /// </summary>
    public static (Vector2[] Places, int[] Rows) Deal(IReadOnlyList<Vector2> solved, IReadOnlyList<int> rows, Rng rng)
    {
        var count = solved.Count;
        var pool = solved.ToArray();
        var row = rows.ToArray();
        var places = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var k = rng.NextInt(i, count);
            places[i] = pool[k];
            pool[k] = pool[i];
            (row[i], row[k]) = (row[k], row[i]);
        }
        return (places, row);
    }

    /// <summary>The height of a start place in the band: row 0 at the bottom limit, the top row at the top one.</summary>
    public static float Band(int row, int n, float bottom, float top) => n > 1 ? bottom + (top - bottom) * row / (n - 1f) : bottom;
}
