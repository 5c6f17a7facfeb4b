/*
 * Turns the level list's text into levels and levels back into text. Parse cuts the text into
 * pieces and hands each to ParseLevel, whose helpers check one value at a time and throw a
 * FormatException at the first that will not do. Parse catches it and records a message, so a bad
 * entry costs only itself. Format writes the same keys that ParseLevel looks up, both taken from
 * the field names with nameof, so renaming a field of the level classes changes the file format
 * and makes existing lists unreadable or silently defaulted. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace BrainGames.Games.Coordination.DrawGame;

/// <summary>The levels that read well, in file order, and a message for every entry that was refused.</summary>
public sealed record LevelListReading(IReadOnlyList<LevelData> Levels, IReadOnlyList<string> Problems);

/// <summary>
/// The level list "Json/LevelsData": one JSON object per level, joined by ';'. A key left out of an optional
/// part keeps its default and an unknown key is passed over; an entry that cannot be played (not an object, a
/// missing ball, a number that is not one, a level number below 1 or met before, an obstacle without a template
/// name, with a scale of nothing or a rotation of no length) is refused with a message naming it, and the others
/// are kept. Levels numbered other than 1 to n are reported too.
/// </summary>
public static class LevelList
{
    public const string Resource = "Json/LevelsData";
    /// <summary>
    /// The text is split here before any JSON is read, so no string inside a level, such as an
    /// obstacle's id, may contain this character.
    /// </summary>
    public const char Separator = ';';
    /// <summary>The smallest size an obstacle may be scaled to along either axis.</summary>
    public const float MinScale = 0.01f;

    /// <summary>The shipped list, or none with a message when the file is missing.</summary>
    public static LevelListReading Load(IResources resources) =>
        resources.Exists(Resource) ? Parse(Resource, resources.LoadText(Resource))
            : new LevelListReading([], [$"{Resource}: the file is missing."]);

    /// <summary>
    /// The name only labels the messages. Empty or blank text gives no levels and the single
    /// problem "no level can be played".
    /// </summary>
    public static LevelListReading Parse(string name, string text)
    {
        var levels = new List<LevelData>();
        var problems = new List<string>();
        var pieces = text.Split(Separator);
        // Counts only pieces that hold something, from 1: in "a;;b" the second level is entry 2.
        var entry = 0;
        foreach (var piece in pieces)
        {
            // A ';' after the last object leaves an empty piece, which is no level.
            if (string.IsNullOrWhiteSpace(piece))
                continue;
            entry++;
            // One catch is enough because ParseLevel turns the parser's JsonException into a
            // FormatException; any other exception leaves Parse and loses the whole list.
            try
            {
                var level = ParseLevel(piece);
                // The first readable level with a number keeps it and later ones are refused. An
                // entry refused earlier does not hold its number.
                if (levels.Any(l => l.levelNumber == level.levelNumber))
                    throw new FormatException($"level {Number(level.levelNumber)} is there already.");
                levels.Add(level);
            }
            catch (FormatException e)
            {
                problems.Add($"{name}, entry {Number(entry)}: {e.Message}");
            }
        }
        if (levels.Count == 0)
            problems.Add($"{name}: no level can be played.");
        // The kept numbers are distinct and at least 1, so finding each of 1 to Count proves there
        // are no others. Levels 1, 2 and 4 give a Count of 3, and 3 is reported. Only the first
        // gap is named, and the levels stay in the result, unsorted.
        for (var n = 1; n <= levels.Count; n++)
            if (!levels.Any(l => l.levelNumber == n))
            {
                problems.Add($"{name}: the levels are not numbered 1 to {Number(levels.Count)}; {Number(n)} is missing.");
                break;
            }
        return new LevelListReading(levels, problems);
    }

    /// <summary>The list's text: one level a line, every key written, the levels joined by ';' and a line break.</summary>
    public static string Format(IEnumerable<LevelData> levels)
    {
        var text = new StringBuilder();
        foreach (var level in levels)
        {
            // Text already written means a level came before, so the separator stands between
            // levels and not after the last.
            if (text.Length > 0)
                text.Append(Separator).Append('\n');
            text.Append(FormatLevel(level));
        }
        return text.Append('\n').ToString();
    }

    /// <summary>
    /// The writer's default layout has no line breaks, which keeps a level on one line. It throws
    /// an ArgumentException for a number that is infinite or NaN.
    /// </summary>
    private static string FormatLevel(LevelData level)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and hands the rest to the stream when disposed, so this
        // block must end before the stream is read below.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber(nameof(LevelData.levelNumber), level.levelNumber);
            WriteVector(w, nameof(LevelData.pinkBallPosition), level.pinkBallPosition);
            WriteVector(w, nameof(LevelData.blueBallPosition), level.blueBallPosition);
            w.WriteStartObject(nameof(LevelData.hintData));
            WriteVector(w, nameof(HintData.position), level.hintData.position);
            WriteRotation(w, nameof(HintData.rotation), level.hintData.rotation);
            WriteVector(w, nameof(HintData.scale), level.hintData.scale);
            w.WriteEndObject();
            w.WriteStartArray(nameof(LevelData.listObstacleData));
            foreach (var o in level.listObstacleData)
            {
                w.WriteStartObject();
                w.WriteString(nameof(ObstacleData.id), o.id);
                WriteVector(w, nameof(ObstacleData.position), o.position);
                WriteRotation(w, nameof(ObstacleData.rotation), o.rotation);
                WriteVector(w, nameof(ObstacleData.scale), o.scale);
                // Written as the enum's number, which is the form Obstacle reads back.
                w.WriteNumber(nameof(ObstacleData.rotateDirection), (int)o.rotateDirection);
                w.WriteNumber(nameof(ObstacleData.rotatingSpeed), o.rotatingSpeed);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray(nameof(LevelData.referenceStroke));
            foreach (var p in level.referenceStroke)
            {
                w.WriteStartObject();
                w.WriteNumber("x", p.X);
                w.WriteNumber("y", p.Y);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteVector(Utf8JsonWriter w, string key, Vector2 v)
    {
        w.WriteStartObject(key);
        w.WriteNumber("x", v.X);
        w.WriteNumber("y", v.Y);
        w.WriteEndObject();
    }

    private static void WriteRotation(Utf8JsonWriter w, string key, Quaternion q)
    {
        w.WriteStartObject(key);
        w.WriteNumber("x", q.X);
        w.WriteNumber("y", q.Y);
        w.WriteNumber("z", q.Z);
        w.WriteNumber("w", q.W);
        w.WriteEndObject();
    }

    /// <summary>
    /// The level number and both balls are required; the hint, obstacles and stroke may be absent,
    /// but if present they must read without error or the whole level is refused.
    /// </summary>
    private static LevelData ParseLevel(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not JSON ({e.Message})");
        }
        // The elements read from the document are valid only until it is disposed, so each value
        // is copied into the level inside this block.
        using (document)
        {
            var root = document.RootElement;
            // Must come before the lookups: TryGetProperty throws an InvalidOperationException on
            // anything but an object, and Parse does not catch that.
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException($"a JSON {root.ValueKind} where a level should be.");
            var level = new LevelData
            {
                levelNumber = Int(Required(root, nameof(LevelData.levelNumber)), nameof(LevelData.levelNumber)),
                pinkBallPosition = Vector(Required(root, nameof(LevelData.pinkBallPosition)), nameof(LevelData.pinkBallPosition)),
                blueBallPosition = Vector(Required(root, nameof(LevelData.blueBallPosition)), nameof(LevelData.blueBallPosition)),
            };
            if (level.levelNumber < 1)
                throw new FormatException($"levelNumber {Number(level.levelNumber)} is below 1.");
            if (root.TryGetProperty(nameof(LevelData.hintData), out var hint))
                level.hintData = Hint(hint);
            if (root.TryGetProperty(nameof(LevelData.listObstacleData), out var obstacles))
            {
                var i = 0;
                foreach (var o in Array(obstacles, nameof(LevelData.listObstacleData)))
                {
                    i++;
                    // Adds the obstacle's place, counted from 1, to the message, and Parse puts
                    // the entry before it: "Json/LevelsData, entry 3: obstacle 2: "id" is
                    // missing."
                    try
                    {
                        level.listObstacleData.Add(Obstacle(o));
                    }
                    catch (FormatException e)
                    {
                        throw new FormatException($"obstacle {Number(i)}: {e.Message}");
                    }
                }
            }
            if (root.TryGetProperty(nameof(LevelData.referenceStroke), out var stroke))
                foreach (var p in Array(stroke, nameof(LevelData.referenceStroke)))
                    level.referenceStroke.Add(Vector(p, nameof(LevelData.referenceStroke)));
            return level;
        }
    }

    /// <summary>
    /// Each key may be left out separately. The scale is not held to MinScale here, unlike an
    /// obstacle's.
    /// </summary>
    private static HintData Hint(JsonElement e)
    {
        Object(e, nameof(LevelData.hintData));
        var hint = new HintData();
        if (e.TryGetProperty(nameof(HintData.position), out var p))
            hint.position = Vector(p, nameof(HintData.position));
        if (e.TryGetProperty(nameof(HintData.rotation), out var r))
            hint.rotation = Rotation(r, nameof(HintData.rotation));
        if (e.TryGetProperty(nameof(HintData.scale), out var s))
            hint.scale = Vector(s, nameof(HintData.scale));
        return hint;
    }

    /// <summary>
    /// Only the id and position are required. Any non-empty id passes; whether a template has that
    /// name is not checked here.
    /// </summary>
    private static ObstacleData Obstacle(JsonElement e)
    {
        Object(e, "an obstacle");
        var id = Required(e, nameof(ObstacleData.id));
        var obstacle = new ObstacleData
        {
            id = id.ValueKind == JsonValueKind.String && id.GetString() is { Length: > 0 } name ? name
                : throw new FormatException("\"id\" names no template."),
            position = Vector(Required(e, nameof(ObstacleData.position)), nameof(ObstacleData.position)),
        };
        if (e.TryGetProperty(nameof(ObstacleData.rotation), out var r))
            obstacle.rotation = Rotation(r, nameof(ObstacleData.rotation));
        if (e.TryGetProperty(nameof(ObstacleData.scale), out var s))
        {
            obstacle.scale = Vector(s, nameof(ObstacleData.scale));
            // Sizes are compared without their sign, so -0.5 passes while 0.005 on either axis is
            // refused.
            if (MathF.Abs(obstacle.scale.X) < MinScale || MathF.Abs(obstacle.scale.Y) < MinScale)
                throw new FormatException($"the scale ({Number(obstacle.scale.X)}, {Number(obstacle.scale.Y)}) leaves nothing to build.");
        }
        if (e.TryGetProperty(nameof(ObstacleData.rotateDirection), out var d))
        {
            var way = Int(d, nameof(ObstacleData.rotateDirection));
            // A cast to an enum accepts any integer, so the value is checked against the defined
            // ones; 2 ends in the message.
            obstacle.rotateDirection = Enum.IsDefined((RotateDirection)way) ? (RotateDirection)way
                : throw new FormatException($"rotateDirection {Number(way)} is neither 0 (right) nor 1 (left).");
        }
        if (e.TryGetProperty(nameof(ObstacleData.rotatingSpeed), out var speed))
            obstacle.rotatingSpeed = Float(speed, nameof(ObstacleData.rotatingSpeed));
        return obstacle;
    }

    /// <summary>
    /// A key whose value is null counts as present; the conversion that follows refuses it by its
    /// kind.
    /// </summary>
    private static JsonElement Required(JsonElement e, string key) =>
        e.TryGetProperty(key, out var value) ? value : throw new FormatException($"\"{key}\" is missing.");

    /// <summary>
    /// Callers run this before looking up keys, so a wrong kind ends as a FormatException that
    /// Parse can report.
    /// </summary>
    private static void Object(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{what} is not an object.");
    }

    private static JsonElement.ArrayEnumerator Array(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : throw new FormatException($"\"{key}\" is not a list.");

    private static Vector2 Vector(JsonElement e, string key)
    {
        Object(e, $"\"{key}\"");
        return new Vector2(Float(Required(e, "x"), key + ".x"), Float(Required(e, "y"), key + ".y"));
    }

    /// <summary>
    /// The result has length 1 whatever the file holds: (0, 0, 0, 2) has a squared length of 4 and
    /// becomes (0, 0, 0, 1). A length of 0.0001 or less has no usable direction and is refused.
    /// </summary>
    private static Quaternion Rotation(JsonElement e, string key)
    {
        Object(e, $"\"{key}\"");
        var q = new Quaternion(Float(Required(e, "x"), key + ".x"), Float(Required(e, "y"), key + ".y"),
            Float(Required(e, "z"), key + ".z"), Float(Required(e, "w"), key + ".w"));
        return q.LengthSquared() > 1e-8f ? Quaternion.Normalize(q) : throw new FormatException($"\"{key}\" turns by no rotation (its length is 0).");
    }

    /// <summary>
    /// The kind is tested first because TryGetSingle throws on anything but a number, even "5" in
    /// quotes. A number too large for a float, such as 1e39, can come out as infinity, which the
    /// last test refuses.
    /// </summary>
    private static float Float(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var value) && float.IsFinite(value) ? value
            : throw new FormatException($"\"{key}\" is not a number ({e.GetRawText()}).");

    /// <summary>
    /// Refuses fractions such as 1.5 and values beyond 32 bits such as 3000000000, rather than
    /// rounding or wrapping them.
    /// </summary>
    private static int Int(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var value) ? value
            : throw new FormatException($"\"{key}\" is not a whole number ({e.GetRawText()}).");

    /// <summary>
    /// Keeps messages the same on every machine: a half reads 0.5 even where the system's culture
    /// writes 0,5.
    /// </summary>
    private static string Number(float n) => n.ToString(CultureInfo.InvariantCulture);
}
