using System.Globalization;
using System.Text;
using System.Text.Json;

namespace BrainGames.Games.Coordination.StarLine;

/// <summary>
/// The text of a level file: JSON objects, one edge each, joined by '='. Keys are the fields of
/// <see cref="Ways"/>; a key left out keeps its default and an unknown key is passed over. Anything else
/// (a piece that is not one object, a value of the wrong kind, an edge whose two dots stand on one point, a
/// file with no edge) is refused with an error naming the file and the piece.
/// </summary>
public static class ST_LevelFormat
{
    public const char Separator = '=';

    public static IReadOnlyList<Ways> Parse(string name, string text)
    {
        var pieces = text.Trim().Split(Separator);
        if (pieces.Length == 1 && pieces[0].Length == 0)
            throw new ST_LevelException(name, 0, "the file has no edge.");
        var ways = new List<Ways>(pieces.Length);
        var grid = GridManager.GetGridManger();
        for (var i = 0; i < pieces.Length; i++)
        {
            var way = ParsePiece(name, i + 1, pieces[i]);
            if (grid.GetPosForGrid(way.startingGridPosition) == grid.GetPosForGrid(way.endGridPositon))
                throw new ST_LevelException(name, i + 1,
                    $"both dots ({Number(way.startingGridPosition)} and {Number(way.endGridPositon)}) stand on one point.");
            if (way.pathTag < 0)
                throw new ST_LevelException(name, i + 1, $"pathTag {Number(way.pathTag)} asks for fewer than no passes.");
            ways.Add(way);
        }
        return ways;
    }

    /// <summary>The file's text: one edge a line, each key written.</summary>
    public static string Format(IEnumerable<Ways> ways)
    {
        var text = new StringBuilder();
        foreach (var way in ways)
        {
            if (text.Length > 0)
                text.Append(Separator).Append('\n');
            text.Append(JsonSerializer.Serialize(new Dictionary<string, object>
            {
                [nameof(Ways.startingGridPosition)] = way.startingGridPosition,
                [nameof(Ways.endGridPositon)] = way.endGridPositon,
                [nameof(Ways.solutionPosition)] = way.solutionPosition,
                [nameof(Ways.pathTag)] = way.pathTag,
                [nameof(Ways.direction)] = way.direction,
                [nameof(Ways.solutions)] = way.solutions,
            }));
        }
        return text.Append('\n').ToString();
    }

    private static Ways ParsePiece(string name, int piece, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new ST_LevelException(name, piece, $"not JSON ({e.Message}).");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ST_LevelException(name, piece, $"a JSON {document.RootElement.ValueKind} where an object should be.");
            var way = new Ways();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                switch (property.Name)
                {
                    case nameof(Ways.startingGridPosition): way.startingGridPosition = Int(name, piece, property); break;
                    case nameof(Ways.endGridPositon): way.endGridPositon = Int(name, piece, property); break;
                    case nameof(Ways.solutionPosition): way.solutionPosition = Int(name, piece, property); break;
                    case nameof(Ways.pathTag): way.pathTag = Int(name, piece, property); break;
                    case nameof(Ways.direction): way.direction = Int(name, piece, property); break;
                    case nameof(Ways.solutions):
                        way.solutions = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()!
                            : throw new ST_LevelException(name, piece, $"\"{property.Name}\" is not text.");
                        break;
                }
            }
            return way;
        }
    }

    private static int Int(string name, int piece, JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value) ? value
            : throw new ST_LevelException(name, piece, $"\"{property.Name}\" is not a whole number ({property.Value.GetRawText()}).");

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A level file that cannot be played: names the file and, when one piece is at fault, that piece (from 1).</summary>
public sealed class ST_LevelException(string file, int piece, string message)
    : Exception(piece > 0 ? $"{file}, edge {piece}: {message}" : $"{file}: {message}")
{
    public string File { get; } = file;
    /// <summary>The 1-based piece at fault, or 0 for the file as a whole.</summary>
    public int Piece { get; } = piece;
}
