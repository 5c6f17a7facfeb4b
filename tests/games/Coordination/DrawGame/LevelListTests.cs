/*
 * Feeds level lists as text to LevelList.Parse and checks both halves of its reading: the levels
 * that can be played and the problems found. Small JSON pieces are put together by Level and Ball,
 * so a case spells out only the part it is about. A bad entry costs its own level and not the
 * list. The last test goes the other way, from designed levels through Format and back.
 */
using System.Numerics;
using BrainGames.Games.Coordination.DrawGame;

namespace BrainGames.Games.Tests.Coordination.DrawGame;

public class LevelListTests
{
    /// <summary>
    /// A piece without braces, to be set inside a level object; it holds both ball positions, so a
    /// case using it fails for its own reason and not for a missing ball.
    /// </summary>
    private const string Ball = "\"pinkBallPosition\":{\"x\":-1,\"y\":2},\"blueBallPosition\":{\"x\":1.5,\"y\":0.25}";

    /// <summary>
    /// With no obstacles given, the list is written as an empty array and not left out.
    /// </summary>
    private static string Level(int number, string obstacles = "") =>
        $"{{\"levelNumber\":{number},{Ball},\"listObstacleData\":[{obstacles}]}}";

    [Fact]
    public void Levels_joined_by_semicolons_read_in_order_and_a_semicolon_after_the_last_adds_none()
    {
        const string conveyor = "{\"id\":\"Conveyor\",\"position\":{\"x\":0.5,\"y\":-2},\"rotation\":{\"x\":0,\"y\":0,\"z\":0.258819,\"w\":0.9659258},"
            + "\"scale\":{\"x\":3,\"y\":1},\"rotateDirection\":1,\"rotatingSpeed\":90}";
        var reading = LevelList.Parse("fixture", Level(1, conveyor) + ";\n" + Level(2) + ";\n");
        Assert.Empty(reading.Problems);
        Assert.Equal([1, 2], reading.Levels.Select(l => l.levelNumber));
        var level = reading.Levels[0];
        Assert.Equal(new Vector2(1.5f, 0.25f), level.blueBallPosition);
        var o = Assert.Single(level.listObstacleData);
        Assert.Equal(("Conveyor", RotateDirection.Left, 90f, new Vector2(3, 1)), (o.id, o.rotateDirection, o.rotatingSpeed, o.scale));
        // The quaternion's z and w are the sine and cosine of half the angle: 0.258819 and
        // 0.9659258 belong to 15 degrees, so the turn is 30.
        Assert.Equal(30f, o.Angle, 3);
        // Left out, a hint and an obstacle's optional keys keep their defaults.
        Assert.Equal(Quaternion.Identity, level.hintData.rotation);
    }

    [Theory]
    [InlineData("{\"levelNumber\":1", "entry 1: not JSON")]
    [InlineData("[1,2]", "entry 1: a JSON Array where a level should be")]
    [InlineData("{\"levelNumber\":1,\"blueBallPosition\":{\"x\":1,\"y\":0}}", "entry 1: \"pinkBallPosition\" is missing")]
    [InlineData("{\"levelNumber\":\"one\"," + Ball + "}", "entry 1: \"levelNumber\" is not a whole number")]
    [InlineData("{\"levelNumber\":0," + Ball + "}", "entry 1: levelNumber 0 is below 1")]
    [InlineData("{\"levelNumber\":1," + Ball + ",\"listObstacleData\":[{\"id\":\"\",\"position\":{\"x\":0,\"y\":0}}]}", "entry 1: obstacle 1: \"id\" names no template")]
    [InlineData("{\"levelNumber\":1," + Ball + ",\"listObstacleData\":[{\"id\":\"Block\",\"position\":{\"x\":0,\"y\":0},\"scale\":{\"x\":0,\"y\":1}}]}", "leaves nothing to build")]
    [InlineData("{\"levelNumber\":1," + Ball + ",\"listObstacleData\":[{\"id\":\"Block\",\"position\":{\"x\":0,\"y\":0},\"rotateDirection\":2}]}", "rotateDirection 2 is neither")]
    [InlineData("{\"levelNumber\":1," + Ball + ",\"listObstacleData\":[{\"id\":\"Block\",\"position\":{\"x\":0,\"y\":0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":0}}]}", "turns by no rotation")]
    public void A_bad_entry_is_refused_with_a_message_naming_it_and_the_rest_still_play(string bad, string message)
    {
        // The bad entry sits second, so where it calls itself level 1 it becomes level 2;
        // otherwise it would also clash with the good level before it. Cases with another number
        // or none stay as written. The expected entry number is moved from 1 to 2 in the same way.
        var reading = LevelList.Parse("fixture", Level(1) + ";" + bad.Replace("\"levelNumber\":1", "\"levelNumber\":2", StringComparison.Ordinal) + ";" + Level(3));
        Assert.Equal(2, reading.Levels.Count);
        // Searches all problems instead of expecting one, since losing the second entry also
        // leaves number 2 missing between 1 and 3.
        Assert.Contains(reading.Problems, p => p.StartsWith("fixture", StringComparison.Ordinal) && p.Contains(message.Replace("entry 1", "entry 2", StringComparison.Ordinal), StringComparison.Ordinal));
    }

    [Fact]
    public void A_number_met_twice_or_missing_from_one_to_n_is_reported()
    {
        var twice = LevelList.Parse("fixture", Level(1) + ";" + Level(1));
        Assert.Contains("fixture, entry 2: level 1 is there already.", twice.Problems);
        var gap = LevelList.Parse("fixture", Level(1) + ";" + Level(3));
        Assert.Contains(gap.Problems, p => p.Contains("2 is missing", StringComparison.Ordinal));
        // Blank text around a semicolon makes no entry, so the list is empty and that itself is
        // reported.
        Assert.Contains("fixture: no level can be played.", LevelList.Parse("fixture", " ;").Problems);
    }

    [Fact]
    public void A_written_list_reads_back_the_same_one_level_a_line()
    {
        var levels = LevelDesigner.Designs().Take(3).Select(LevelDesigner.Lay).ToList();
        // Parse reports gaps and repeats in the numbering, so the levels are numbered 1 to 3
        // before they are written.
        for (var i = 0; i < levels.Count; i++)
            levels[i].levelNumber = i + 1;
        var text = LevelList.Format(levels);
        // Three pieces mean two separators; one after the last level would make a fourth, empty
        // piece.
        Assert.Equal(3, text.Split(";\n").Length);
        var back = LevelList.Parse("written", text);
        Assert.Empty(back.Problems);
        // Compares the texts, which covers whatever Format writes without comparing the level
        // objects field by field.
        Assert.Equal(LevelList.Format(back.Levels), text);
    }
}
