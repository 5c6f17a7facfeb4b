using System.Globalization;
using System.Text;

namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>A cell of a piece while a level is read: the piece's id, its row and its column.</summary>
public readonly record struct RowCol(int value_, int row_, int col_);

/// <summary>
/// A level: a square picture of size × size cells, its target time, and its pieces. The picture's cells
/// with a piece id form its shape; each piece is the bounding box of its cells, 1 where it covers one.
/// </summary>
public sealed class TT_Level : Level
{
    public const char Separator = '#';

    public int size_;
    public int time_;
    /// <summary>For each piece, in the order their ids first appear, its bounding-box matrix [row][column].</summary>
    public int[][][] pieces_ = [];
    /// <summary>The picture, [row][column]; transparent where a colour does not read.</summary>
    public Color[][] finalColors_ = [];
    /// <summary>1 on the shape's cells, 0 elsewhere.</summary>
    public int[][] imageShape_ = [];

    /// <summary>Reads a level; rawInfo holds 2 × size² tokens split at '#': the piece ids, then the colours.</summary>
    public TT_Level(string code, int size, int time, string rawInfo, TT_LevelStatus status, int score)
    {
        code_ = code;
        size_ = size;
        time_ = time;
        status_ = status;
        score_ = score;
        FillBlockInfo(rawInfo.Split(Separator));
    }

    /// <summary>
    /// Fills the shape, the colours and the pieces from the tokens. An id that is not an integer, or a token
    /// count other than 2 × size², throws a <see cref="FormatException"/> naming it; a colour that does not
    /// read leaves its cell transparent.
    /// </summary>
    public void FillBlockInfo(string[] tokens)
    {
        var n = size_;
        if (n <= 0)
            throw new FormatException($"the size {n} is not positive");
        if (tokens.Length != 2 * n * n)
            throw new FormatException($"{tokens.Length} tokens, where a picture of size {n} needs {2 * n * n}");
        var ids = new int[n][];
        finalColors_ = new Color[n][];
        imageShape_ = new int[n][];
        for (var i = 0; i < n; i++)
        {
            ids[i] = new int[n];
            finalColors_[i] = new Color[n];
            imageShape_[i] = new int[n];
            for (var j = 0; j < n; j++)
            {
                var token = tokens[i * n + j];
                if (!int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out ids[i][j]))
                    throw new FormatException($"cell ({i + 1}, {j + 1}) has the piece id '{token}', which is not an integer");
                finalColors_[i][j] = TT_Rules.TryParseHtmlColor("#" + tokens[n * n + i * n + j], out var colour) ? colour : default;
            }
        }
        var groups = new List<List<RowCol>>();
        var groupOfId = new Dictionary<int, int>();
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                var id = ids[i][j];
                if (id == 0)
                    continue;
                imageShape_[i][j] = 1;
                if (!groupOfId.TryGetValue(id, out var group))
                {
                    groupOfId[id] = group = groups.Count;
                    groups.Add([]);
                }
                groups[group].Add(new RowCol(id, i, j));
            }
        pieces_ = groups.Select(Matrix).ToArray();
    }

    private static int[][] Matrix(List<RowCol> cells)
    {
        int top = cells.Min(c => c.row_), left = cells.Min(c => c.col_);
        var rows = cells.Max(c => c.row_) - top + 1;
        var cols = cells.Max(c => c.col_) - left + 1;
        var matrix = new int[rows][];
        for (var r = 0; r < rows; r++)
            matrix[r] = new int[cols];
        foreach (var cell in cells)
            matrix[cell.row_ - top][cell.col_ - left] = 1;
        return matrix;
    }

    /// <summary>The rawInfo of a picture: its ids [row][column] (0 outside the shape), then its colours as hex digits.</summary>
    public static string FormatRawInfo(int[][] ids, Color[][] colours)
    {
        var text = new StringBuilder();
        foreach (var row in ids)
            foreach (var id in row)
                text.Append(id.ToString(CultureInfo.InvariantCulture)).Append(Separator);
        foreach (var row in colours)
            foreach (var colour in row)
                text.Append(Hex(colour)).Append(Separator);
        return text.ToString(0, text.Length - 1);
    }

    /// <summary>A colour as the six hex digits of an HTML colour without its '#'.</summary>
    public static string Hex(Color c)
    {
        var rgba = c.ToRgba32();
        var rgb = (rgba & 0xFF) << 16 | (rgba & 0xFF00) | ((rgba >> 16) & 0xFF);
        return rgb.ToString("X6", CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// Reads "TT_Levels": code, size, time in seconds, rawInfo. A row whose size has no cell size (4 to 10), whose
/// time is not positive, whose rawInfo does not read, or which has no piece or more pieces than there are piece
/// colours stops the load at that row.
/// </summary>
public sealed class TT_LevelLoader : LevelLoader<TT_Level>
{
    public const string Header = "code,size,time,rawInfo";
    public const int SizeColumn = 1, TimeColumn = 2, RawInfoColumn = 3;

    protected override string Prefix => "TT";

    protected override TT_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var size = row.Int(SizeColumn);
        if (size is < TT_Rules.MinSize or > TT_Rules.MaxSize)
            throw row.Error(SizeColumn, $"the size {size} is outside {TT_Rules.MinSize} to {TT_Rules.MaxSize}");
        var time = row.Int(TimeColumn);
        if (time <= 0)
            throw row.Error(TimeColumn, $"the time {time} is not positive");
        TT_Level level;
        try
        {
            level = new TT_Level(row.Code, size, time, row.Text(RawInfoColumn), status, score);
        }
        catch (FormatException e)
        {
            throw row.Error(RawInfoColumn, e.Message);
        }
        if (level.pieces_.Length is 0 or > TT_Rules.PieceColours)
            throw row.Error(RawInfoColumn, $"{level.pieces_.Length} pieces, where a level has 1 to {TT_Rules.PieceColours}");
        return level;
    }
}
