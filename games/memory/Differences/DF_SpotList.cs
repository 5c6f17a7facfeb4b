using System.Globalization;
using System.Text.Json;

namespace BrainGames.Games.Memory.Differences;

/// <summary>One spot of a picture: its top-left corner and size in a picture 1024 units high, y down.</summary>
public readonly record struct DF_Spot(float X, float Y, float W, float H);

/// <summary>Reads a picture's spot list, <c>{"points": [[x, y, w, h], ...]}</c>; numbers may also be written as text.</summary>
public static class DF_SpotList
{
    public const float Height = 1024f;

    public static string ResourcePath(int n) => "JsonImages/" + n.ToString(CultureInfo.InvariantCulture);

    public static List<DF_Spot> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (!document.RootElement.TryGetProperty("points", out var points) || points.ValueKind != JsonValueKind.Array)
            throw new FormatException("A spot list needs an array named \"points\".");
        var spots = new List<DF_Spot>();
        foreach (var entry in points.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Array || entry.GetArrayLength() < 4)
                throw new FormatException($"Spot {spots.Count} needs four numbers [x, y, w, h].");
            spots.Add(new DF_Spot(Number(entry[0]), Number(entry[1]), Number(entry[2]), Number(entry[3])));
        }
        return spots;
    }

    private static float Number(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Number => e.GetSingle(),
        JsonValueKind.String => float.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw new FormatException($"'{e}' is not a number."),
    };
}
