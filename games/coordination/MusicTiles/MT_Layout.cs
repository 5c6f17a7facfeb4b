using System.Numerics;

namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>
/// Where the sequencer's parts go in its area (canvas units about the area's middle, y up): the animals and the
/// narrator in a band at the top, the melody grid, the drum grid under it, and the controls at the bottom. The
/// first step's column stands at the right, so the loop, which runs from the last step down, plays left to right.
/// </summary>
public sealed record MT_Layout
{
    public const float ControlsHeight = 118f, GridGap = 18f;

    public required Vector2 Cell { get; init; }
    public required float Gap { get; init; }
    public required float[] StepX { get; init; }
    public required float MelodyTop { get; init; }
    public required float DrumTop { get; init; }
    public required float PointerY { get; init; }
    public required float PointerHeight { get; init; }
    public required (Vector2 Centre, Vector2 Size) InstrumentBox { get; init; }
    public required (Vector2 Centre, Vector2 Size) DrummerBox { get; init; }
    public required (Vector2 Centre, Vector2 Size) NarratorBox { get; init; }
    public required (Vector2 Centre, Vector2 Size) Controls { get; init; }

    public static MT_Layout For(Vector2 area, int steps, int melodyRows, int drumRows)
    {
        var column = area.X / steps;
        var band = Math.Clamp(area.Y * 0.2f, 150f, 240f);
        var rows = melodyRows + drumRows;
        var rowHeight = Math.Min(column * 0.9f, (area.Y - band - ControlsHeight - GridGap * 3) / rows);
        var cell = new Vector2(column, rowHeight);
        var gridHeight = rows * rowHeight + GridGap;
        // The grids sit in the middle of the room the band and the controls leave.
        var room = area.Y - band - ControlsHeight;
        var melodyTop = area.Y / 2 - band - (room - gridHeight) / 2;
        var drumTop = melodyTop - melodyRows * rowHeight - GridGap;
        var bandY = area.Y / 2 - band / 2;
        var animal = new Vector2(area.X * 0.34f, band - 8);
        return new MT_Layout
        {
            Cell = cell,
            Gap = Math.Max(4f, column * 0.08f),
            StepX = Enumerable.Range(0, steps).Select(s => area.X / 2 - (s + 0.5f) * column).ToArray(),
            MelodyTop = melodyTop,
            DrumTop = drumTop,
            PointerY = (melodyTop + drumTop - drumRows * rowHeight) / 2,
            PointerHeight = gridHeight + 14,
            InstrumentBox = (new Vector2(-area.X / 2 + animal.X / 2, bandY), animal),
            DrummerBox = (new Vector2(area.X / 2 - animal.X / 2, bandY), animal),
            NarratorBox = (new Vector2(0, bandY - 6), new Vector2(area.X * 0.26f, band - 20)),
            Controls = (new Vector2(0, -area.Y / 2 + ControlsHeight / 2), new Vector2(area.X, ControlsHeight)),
        };
    }

    /// <summary>Puts a node at its box.</summary>
    public static void Place(Node node, (Vector2 Centre, Vector2 Size) box) => node.Rect.Place(Anchors.Center, box.Size, box.Centre);
}
