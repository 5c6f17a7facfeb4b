using System.Numerics;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The pip table every tile picture uses. A half has seven slots in reading order: 0 top-left, 1 top-right,
/// 2 middle-left, 3 centre, 4 middle-right, 5 bottom-left, 6 bottom-right.
/// </summary>
public static class DominoPips
{
    public const int SlotCount = 7;

    /// <summary>Slot centres in a half of 100 x 100 units, y down from its top-left corner.</summary>
    public static readonly IReadOnlyList<Vector2> SlotCentres =
        [new(25, 25), new(75, 25), new(25, 50), new(50, 50), new(75, 50), new(25, 75), new(75, 75)];

    private static readonly IReadOnlyList<bool>[] Shown =
    [
        Slots(),
        Slots(3),
        Slots(0, 6),
        Slots(0, 3, 6),
        Slots(0, 1, 5, 6),
        Slots(0, 1, 3, 5, 6),
        Slots(0, 1, 2, 4, 5, 6),
    ];

    /// <summary>Which of the seven slots show a pip for a half of 0 to 6.</summary>
    public static IReadOnlyList<bool> GetValuePointsSettings(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, Tile.MaxPips);
        return Shown[value];
    }

    private static IReadOnlyList<bool> Slots(params int[] shown)
    {
        var slots = new bool[SlotCount];
        foreach (var s in shown)
            slots[s] = true;
        return Array.AsReadOnly(slots);
    }
}
