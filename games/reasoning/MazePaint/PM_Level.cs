using System.Globalization;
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

/// <summary>
/// Finds the layout of a level among the resources ("PM_Levels/LevelPM_" and the number) and picks the one
/// to play: the stored level while the prepared layouts last, then one drawn from the last twenty.
/// </summary>
public static class PM_LayoutLoader
{
    public const string Prefix = "PM_Levels/LevelPM_";
    /// <summary>The number of layouts played in order.</summary>
    public const int TotalLevels = 80;
    /// <summary>Past the last layout, levels are drawn from here up to, not including, <see cref="RandomTo"/>.</summary>
    public const int RandomFrom = 60, RandomTo = 80;

    public static string PathOf(int number) => Prefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The layout of the number; a missing or flawed one is an error that names it.</summary>
    public static PM_Layout Load(IResources resources, int number)
    {
        var path = PathOf(number);
        if (!resources.Exists(path))
            throw new PM_LayoutException(path, 0, "the layout is missing.");
        return PM_LayoutFormat.Parse(path, resources.LoadText(path));
    }

    /// <summary>The number of the layout a stored level plays.</summary>
    public static int NumberFor(int level, int totalLevels, Rng rng) =>
        level < totalLevels ? level : rng.NextInt(RandomFrom, RandomTo);

    /// <summary>
    /// The layout a stored level plays, and its number. Should it fail to load, the error is logged and a
    /// layout of the random range that loads is played instead, so a player never meets an empty level.
    /// </summary>
    public static (PM_Layout Layout, int Number) LoadFor(IResources resources, int level, int totalLevels, Rng rng) =>
        PreparedLayouts.LoadOrSpare(NumberFor(level, totalLevels, rng), n => Load(resources, n), RandomFrom, RandomTo, rng,
            () => new PM_LayoutException(Prefix + "*", 0, "no layout of the game loads."));
}

/// <summary>A layout that cannot be played: names the layout and, when it is one line's fault, the line.</summary>
public sealed class PM_LayoutException(string layout, int line, string message)
    : Exception(line > 0 ? $"{layout}, line {line}: {message}" : $"{layout}: {message}")
{
    public string Layout { get; } = layout;
    /// <summary>The 1-based line at fault, or 0 for the layout as a whole.</summary>
    public int Line { get; } = line;
}
