using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// A prepared level: a grid of floor tiles and obstacles, the ball's starting tile, the paint colour and,
/// when the layout was made by the level tool, a shortest list of rolls that paints every tile.
/// </summary>
public sealed class PM_Layout
{
    private readonly bool[] floor;

    public PM_Layout(string name, int width, int height, bool[] floor, Cell start, Color paint, IReadOnlyList<SwipeDirection> solution)
    {
        if (floor.Length != width * height)
            throw new ArgumentException($"{name}: {floor.Length} squares do not make a {width} x {height} grid.", nameof(floor));
        (Name, Width, Height, this.floor, Start, Paint, Solution) = (name, width, height, floor, start, paint, solution);
        if (!IsFloor(start))
            throw new ArgumentException($"{name}: the ball does not start on a floor tile.", nameof(start));
        FloorCount = floor.Count(f => f);
    }

    /// <summary>Where the layout came from, for messages: its resource path.</summary>
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Cell Start { get; }
    public Color Paint { get; }
    public IReadOnlyList<SwipeDirection> Solution { get; }
    public int FloorCount { get; }

    /// <summary>The same grid under another name, paint and solution.</summary>
    public PM_Layout With(string name, Color paint, IReadOnlyList<SwipeDirection> solution) =>
        new(name, Width, Height, floor, Start, paint, solution);

    public bool Contains(Cell c) => c.X >= 0 && c.X < Width && c.Y >= 0 && c.Y < Height;

    /// <summary>Outside the grid counts as an obstacle, so every roll ends.</summary>
    public bool IsFloor(Cell c) => Contains(c) && floor[Index(c)];

    /// <summary>The squares row by row from the top, each row from the left.</summary>
    public int Index(Cell c) => c.Y * Width + c.X;

    public Cell CellAt(int index) => new(index % Width, index / Width);

    /// <summary>Where a roll from <paramref name="from"/> comes to rest: the last floor tile before an obstacle.</summary>
    public Cell RollEnd(Cell from, SwipeDirection direction)
    {
        var at = from;
        for (var next = at.Next(direction); IsFloor(next); next = next.Next(direction))
            at = next;
        return at;
    }
}
