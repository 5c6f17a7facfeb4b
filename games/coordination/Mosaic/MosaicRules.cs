using System.Numerics;

namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>
/// The mosaic's plain rules: a picture of 820 x 1230 units cut into six 410-unit squares, two columns by
/// three rows, dealt over six slots a narrow seam apart in an order that is never the solved one; a dropped tile takes the first
/// slot within reach, and tiles fly to their slots at a speed set per second.
/// </summary>
public static class MosaicRules
{
    public const int Columns = 2, Rows = 3, Parts = Columns * Rows;
    public const float PartSide = 410f;
    public const float PictureWidth = PartSide * Columns, PictureHeight = PartSide * Rows;
    /// <summary>The seam between slots, where the faint picture behind them shows through.</summary>
    public const float SlotGap = 24f;
    public const float BoardWidth = PictureWidth + SlotGap * (Columns - 1), BoardHeight = PictureHeight + SlotGap * (Rows - 1);

    /// <summary>A tenth of the reference screen's height, the unit that reach and speed are counted in.</summary>
    public const float WorldUnit = 128f;
    /// <summary>How near a slot's middle a dropped tile must lie, on each axis.</summary>
    public const float DropReach = WorldUnit;
    /// <summary>One world unit a frame at 60 frames a second, whatever the frame rate.</summary>
    public const float FlightSpeed = 60f * WorldUnit;
    /// <summary>The background's alpha at the deal; it gains a hundredth a second, so it is opaque 90 s later.</summary>
    public const float BackgroundStartAlpha = 0.1f;
    public const float BackgroundGainPerSecond = 0.01f;

    /// <summary>A bound on fresh shuffles before a solved deal is mended by a swap.</summary>
    private const int ShuffleTries = 8;

    /// <summary>Where a tile shows part <paramref name="part"/>: the picture's top-left corner from the tile's, y down.</summary>
    public static Vector2 PictureOffset(int part) => new(-PartSide * (part % Columns), PartSide * (part / Columns));

    /// <summary>The middle of slot <paramref name="slot"/> on a board centred on (0, 0), y up; slot 0 is top left.</summary>
    public static Vector2 SlotCentre(int slot) =>
        new((slot % Columns + 0.5f) * PartSide + slot % Columns * SlotGap - BoardWidth / 2,
            BoardHeight / 2 - (slot / Columns + 0.5f) * PartSide - slot / Columns * SlotGap);

    /// <summary>The picture's box of part <paramref name="part"/> in pixels of a picture of that size, y down.</summary>
    public static Rect PartRegion(int part, int pictureWidth, int pictureHeight)
    {
        var w = pictureWidth / (float)Columns;
        var h = pictureHeight / (float)Rows;
        return new Rect(part % Columns * w, part / Columns * h, w, h);
    }

    public static bool IsSolved(IList<int> order)
    {
        for (var i = 0; i < order.Count; i++)
            if (order[i] != i)
                return false;
        return true;
    }

    /// <summary>
    /// Shuffles the parts in place with <paramref name="shuffle"/> until at least one is out of its slot; should
    /// every try come back solved, the first two are swapped.
    /// </summary>
    public static void Deal(IList<int> parts, Action<IList<int>> shuffle)
    {
        for (var i = 0; i < ShuffleTries; i++)
        {
            shuffle(parts);
            if (!IsSolved(parts))
                return;
        }
        (parts[0], parts[1]) = (parts[1], parts[0]);
    }

    /// <summary>The first slot, in order, whose middle lies within reach of <paramref name="at"/> on both axes; -1 for none.</summary>
    public static int SlotNear(Vector2 at, IReadOnlyList<Vector2> slots)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var d = slots[i] - at;
            if (MathF.Abs(d.X) <= DropReach && MathF.Abs(d.Y) <= DropReach)
                return i;
        }
        return -1;
    }

    /// <summary>A tile's step toward its slot in <paramref name="seconds"/>.</summary>
    public static Vector2 Fly(Vector2 from, Vector2 to, float seconds) => MathUtil.MoveTowards(from, to, FlightSpeed * seconds);

    /// <summary>The picture a level shows: its own while the pictures last, then one drawn at random.</summary>
    public static int PictureFor(int level, int count, Func<int, int> draw) =>
        level >= 0 && level < count ? level : draw(count);
}
