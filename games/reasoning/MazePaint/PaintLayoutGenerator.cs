using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// Makes layouts by rolling a ball through solid rock: each roll carves the tiles it crosses and leaves the
/// square beyond its end as rock for good, so replaying the rolls paints every tile and the layout can
/// always be won. The grid keeps a border of rock all round.
/// </summary>
public sealed class PaintLayoutGenerator
{
    private enum Square : byte { Rock, Floor, KeptRock }

    private static readonly SwipeDirection[] Directions = Enum.GetValues<SwipeDirection>();

    private readonly int width, height;
    private readonly Square[] squares;
    private readonly List<int> lengths = new();
    private readonly List<int> tried = new();

    private PaintLayoutGenerator(int width, int height)
    {
        if (width < 3 || height < 3)
            throw new ArgumentException($"A {width} x {height} grid has no room inside its border.");
        (this.width, this.height) = (width, height);
        squares = new Square[width * height];
    }

    /// <summary>
    /// A layout carved inside a grid of the size (border included) until it has <paramref name="tiles"/>
    /// floor tiles or <paramref name="attempts"/> rolls were tried, then cut down to the rock around its
    /// tiles. No two by two square of floor opens, so it stays a maze of corridors.
    /// </summary>
    public static PM_Layout Carve(string name, int width, int height, int tiles, int attempts, Color paint, Rng rng)
    {
        var carver = new PaintLayoutGenerator(width, height);
        var start = new Cell(rng.NextInt(1, width - 1), rng.NextInt(1, height - 1));
        carver.squares[carver.Index(start)] = Square.Floor;
        var (ball, count) = (start, 1);
        for (var roll = 0; roll < attempts && count < tiles; roll++)
            count += carver.Roll(ref ball, Directions[rng.NextInt(0, Directions.Length)], rng);
        return carver.Trimmed(name, start, paint);
    }

    /// <summary>Carves one roll of a length drawn from those that end against rock; returns the new tiles.</summary>
    private int Roll(ref Cell ball, SwipeDirection direction, Rng rng)
    {
        lengths.Clear();
        tried.Clear();
        var at = ball;
        for (var length = 1; ; length++)
        {
            at = at.Next(direction);
            if (!Inside(at) || squares[Index(at)] == Square.KeptRock || OpensRoom(at))
                break;
            if (squares[Index(at)] == Square.Rock)
            {
                // Floor for the look-ahead only: the next squares' rooms count this one.
                squares[Index(at)] = Square.Floor;
                tried.Add(Index(at));
            }
            var beyond = at.Next(direction);
            if (!Inside(beyond) || squares[Index(beyond)] != Square.Floor)
                lengths.Add(length);
        }
        foreach (var i in tried)
            squares[i] = Square.Rock;
        if (lengths.Count == 0)
            return 0;
        var carved = lengths[rng.NextInt(0, lengths.Count)];
        var added = 0;
        for (var step = 0; step < carved; step++)
        {
            ball = ball.Next(direction);
            if (squares[Index(ball)] == Square.Floor)
                continue;
            squares[Index(ball)] = Square.Floor;
            added++;
        }
        var stop = ball.Next(direction);
        if (Inside(stop))
            squares[Index(stop)] = Square.KeptRock;
        return added;
    }

    /// <summary>True when floor at <paramref name="c"/> would complete a two by two square of floor.</summary>
    private bool OpensRoom(Cell c)
    {
        for (var dx = -1; dx <= 0; dx++)
            for (var dy = -1; dy <= 0; dy++)
            {
                var open = 0;
                for (var x = c.X + dx; x <= c.X + dx + 1; x++)
                    for (var y = c.Y + dy; y <= c.Y + dy + 1; y++)
                        if (new Cell(x, y) != c && squares[Index(new Cell(x, y))] == Square.Floor)
                            open++;
                if (open == 3)
                    return true;
            }
        return false;
    }

    private int Index(Cell c) => c.Y * width + c.X;

    private bool Inside(Cell c) => c.X > 0 && c.X < width - 1 && c.Y > 0 && c.Y < height - 1;

    /// <summary>The layout within one square of rock around its tiles.</summary>
    private PM_Layout Trimmed(string name, Cell start, Color paint)
    {
        var cells = Enumerable.Range(0, squares.Length).Where(i => squares[i] == Square.Floor)
            .Select(i => new Cell(i % width, i / width)).ToList();
        int left = cells.Min(c => c.X) - 1, top = cells.Min(c => c.Y) - 1;
        int w = cells.Max(c => c.X) - left + 2, h = cells.Max(c => c.Y) - top + 2;
        var floor = new bool[w * h];
        foreach (var c in cells)
            floor[(c.Y - top) * w + c.X - left] = true;
        return new PM_Layout(name, w, h, floor, new Cell(start.X - left, start.Y - top), paint, []);
    }
}
