/*
 * Converts a paint maze layout between its stored text and a PM_Layout, in both directions. Parse
 * reads the lines once, collecting the settings and the raw grid rows, and only then hands them to
 * ParseGrid, which checks the squares and builds the layout. Format writes the same shape back, so
 * its output has to stay within what Parse accepts. Faults in the text surface as
 * PM_LayoutException carrying the caller's name for the layout and, where one line is to blame,
 * its number. The class holds no state beyond its constants.
 */
using System.Globalization;
using System.Text;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// The text of a layout: "name value" lines first ("paint #RRGGBB", and "solution" followed by the rolls
/// as U, R, D and L), then the grid, one line a row from the top: '#' an obstacle, '.' a floor tile and
/// '@' the floor tile the ball starts on.
/// </summary>
public static class PM_LayoutFormat
{
    /// <summary>
    /// None of these may be a space: Parse tells a grid row from a setting by the row having no
    /// space in it.
    /// </summary>
    public const char Obstacle = '#', Floor = '.', Ball = '@';
    public const string PaintKey = "paint", SolutionKey = "solution";
    /// <summary>
    /// A letter's position is the numeric value of its SwipeDirection, so this order must follow
    /// the enum; reordering either one changes the meaning of stored solutions.
    /// </summary>
    private const string Rolls = "URDL";

    public static PM_Layout Parse(string name, string text)
    {
        var lines = text.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        Color? paint = null;
        IReadOnlyList<SwipeDirection>? solution = null;
        var grid = new List<(int Line, string Row)>();
        for (var i = 0; i < lines.Count; i++)
        {
            // Blank lines are skipped but still counted, so the number in a message matches the
            // line in the text.
            var (line, number) = (lines[i], i + 1);
            if (line.Trim().Length == 0)
                continue;
            // The first space decides the kind of line. A row with a trailing space is therefore
            // taken for a setting and refused, and a bare "paint" is taken for a row.
            var space = line.IndexOf(' ');
            if (space < 0)
            {
                grid.Add((number, line));
                continue;
            }
            if (grid.Count > 0)
                throw new PM_LayoutException(name, number, "settings come before the grid.");
            var (key, value) = (line[..space], line[(space + 1)..].Trim());
            switch (key)
            {
                case PaintKey when paint is null:
                    paint = ParsePaint(name, number, value);
                    break;
                case SolutionKey when solution is null:
                    solution = ParseRolls(name, number, value);
                    break;
                // Reached only when the guards above fail, that is, when the key already has a
                // value.
                case PaintKey or SolutionKey:
                    throw new PM_LayoutException(name, number, $"'{key}' is given twice.");
                default:
                    throw new PM_LayoutException(name, number, $"'{key}' is not a setting of a layout.");
            }
        }
        if (paint is null)
            throw new PM_LayoutException(name, 0, "the paint colour is missing.");
        // The solution is optional and becomes an empty list; the paint is not.
        return ParseGrid(name, grid, paint.Value, solution ?? []);
    }

    public static string Format(PM_Layout layout)
    {
        var text = new StringBuilder();
        text.Append(PaintKey).Append(" #").Append(Hex(layout.Paint)).Append('\n');
        if (layout.Solution.Count > 0)
            text.Append(SolutionKey).Append(' ').Append(FormatRolls(layout.Solution)).Append('\n');
        for (var y = 0; y < layout.Height; y++)
        {
            for (var x = 0; x < layout.Width; x++)
            {
                var c = new Cell(x, y);
                // The start is tested first because it is a floor tile too; written as '.', the
                // ball would be lost and Parse would refuse the text.
                text.Append(c == layout.Start ? Ball : layout.IsFloor(c) ? Floor : Obstacle);
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    public static string FormatRolls(IEnumerable<SwipeDirection> rolls) => string.Concat(rolls.Select(r => Rolls[(int)r]));

    private static PM_Layout ParseGrid(string name, List<(int Line, string Row)> grid, Color paint, IReadOnlyList<SwipeDirection> solution)
    {
        if (grid.Count == 0)
            throw new PM_LayoutException(name, 0, "the grid is missing.");
        var width = grid[0].Row.Length;
        // Row by row from the top, the order PM_Layout.Index expects: with a width of 5, column 2
        // of row 1 is square 7.
        var floor = new bool[width * grid.Count];
        Cell? start = null;
        for (var y = 0; y < grid.Count; y++)
        {
            var (number, row) = grid[y];
            if (row.Length != width)
                throw new PM_LayoutException(name, number, $"the row has {row.Length} squares where the first has {width}.");
            for (var x = 0; x < width; x++)
            {
                switch (row[x])
                {
                    case Obstacle:
                        // Moves on to the next square and leaves this one false, whereas the
                        // breaks below only leave the switch and reach the line that marks floor.
                        continue;
                    case Ball when start is not null:
                        throw new PM_LayoutException(name, number, "a second ball; a layout has one.");
                    case Ball:
                        start = new Cell(x, y);
                        break;
                    case Floor:
                        break;
                    default:
                        throw new PM_LayoutException(name, number, $"'{row[x]}' is not '{Obstacle}', '{Floor}' or '{Ball}'.");
                }
                floor[y * width + x] = true;
            }
        }
        if (start is null)
            throw new PM_LayoutException(name, 0, $"the ball '{Ball}' is missing.");
        var layout = new PM_Layout(name, width, grid.Count, floor, start.Value, paint, solution);
        // The tile under the ball is painted at once: a lone tile would be won untouched.
        if (layout.FloorCount < 2)
            throw new PM_LayoutException(name, 0, "the ball needs at least one more floor tile to paint.");
        return layout;
    }

    private static Color ParsePaint(string name, int line, string value)
    {
        // The number is parsed only to prove the digits are hexadecimal, as this style admits no
        // sign or spaces; the colour itself comes from the whole value, '#' included.
        if (value.Length == 7 && value[0] == '#'
            && int.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            return Color.FromHex(value);
        throw new PM_LayoutException(name, line, $"the paint '{value}' is not a colour #RRGGBB.");
    }

    private static IReadOnlyList<SwipeDirection> ParseRolls(string name, int line, string value)
    {
        var rolls = new List<SwipeDirection>(value.Length);
        foreach (var letter in value)
        {
            // Case matters, and a space between letters is refused: "RD" gives the values 1 and 2,
            // "rd" fails at 'r'.
            var roll = Rolls.IndexOf(letter);
            if (roll < 0)
                throw new PM_LayoutException(name, line, $"'{letter}' is not a roll (U, R, D or L).");
            rolls.Add((SwipeDirection)roll);
        }
        return rolls;
    }

    private static string Hex(Color c)
    {
        // Clamping keeps each channel to two digits, so the result has the six ParsePaint demands:
        // 0.5 becomes 128, written 80, and anything above 1 becomes FF.
        static int Byte(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return string.Create(CultureInfo.InvariantCulture, $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}");
    }
}
