/*
 * Pins down the text format of a level: JSON objects separated by "=", which ST_LevelFormat.Parse
 * turns into a list of Ways and Format writes out again. The tests cover lenient reading, a round
 * trip, and refusal of flawed text. A refusal is an ST_LevelException that carries the file name
 * and the number of the piece at fault, counted from 1, or 0 when the file as a whole is at fault.
 */
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

public class ST_LevelFormatTests
{
    [Fact]
    public void Pieces_between_the_separators_are_edges_in_file_order_and_missing_keys_keep_their_defaults()
    {
        // The input mixes what the parser must put up with: space around the text, a line break
        // after the separator, keys in either order, and an unknown key that holds an array.
        var ways = ST_LevelFormat.Parse("f", "\n  {\"startingGridPosition\":3,\"endGridPositon\":14,\"pathTag\":2}=\r\n" +
            "{\"endGridPositon\":3,\"startingGridPosition\":25,\"direction\":2,\"somethingElse\":[1]}  \n");
        Assert.Equal(2, ways.Count);
        Assert.Equal((3, 14, 2, 0, 0, ""), (ways[0].startingGridPosition, ways[0].endGridPositon, ways[0].pathTag, ways[0].direction,
            ways[0].solutionPosition, ways[0].solutions));
        Assert.Equal((25, 3, 0, 2), (ways[1].startingGridPosition, ways[1].endGridPositon, ways[1].pathTag, ways[1].direction));
        Assert.True(ways[1].IsOneWay);
        // The second piece has no pathTag, which reads as 0, and still asks for one pass.
        Assert.Equal(1, ways[1].PassesNeeded);
    }

    [Fact]
    public void A_written_level_reads_back_the_same()
    {
        // One edge of each kind goes through the round trip: three passes, one way and plain.
        var ways = Constellations.Parse("1-2*3 2>13 13-1");
        ways[1].solutionPosition = 4;
        var back = ST_LevelFormat.Parse("f", ST_LevelFormat.Format(ways));
        Assert.Equal(ways.Select(Describe), back.Select(Describe));
    }

    /// <summary>
    /// Each row holds the text, the number of the piece to blame and a part of the message. A
    /// trailing "=" opens an empty second piece, so piece 2 is blamed. "{}" is valid JSON, but both
    /// ends default to 0 and so coincide.
    /// </summary>
    public static TheoryData<string, int, string> Flawed => new()
    {
        { "", 0, "no edge" },
        { "   \n ", 0, "no edge" },
        { "{\"startingGridPosition\":1,\"endGridPositon\":2}=", 2, "not JSON" },
        { "{\"startingGridPosition\":1,\"endGridPositon\":2}={oops}", 2, "not JSON" },
        { "[1,2]", 1, "Array" },
        { "{\"startingGridPosition\":\"1\",\"endGridPositon\":2}", 1, "\"startingGridPosition\" is not a whole number" },
        { "{\"startingGridPosition\":1.5,\"endGridPositon\":2}", 1, "not a whole number" },
        { "{\"startingGridPosition\":1,\"endGridPositon\":2,\"solutions\":7}", 1, "\"solutions\" is not text" },
        { "{\"startingGridPosition\":4,\"endGridPositon\":4}", 1, "stand on one point" },
        // 0 and 10 share a point: the division truncates toward zero.
        { "{\"startingGridPosition\":1,\"endGridPositon\":2}={\"startingGridPosition\":0,\"endGridPositon\":10}", 2, "stand on one point" },
        { "{}", 1, "stand on one point" },
        { "{\"startingGridPosition\":1,\"endGridPositon\":2,\"pathTag\":-1}", 1, "fewer than no passes" },
    };

    [Theory]
    [MemberData(nameof(Flawed))]
    public void A_flawed_file_is_refused_with_a_message_naming_it_and_its_piece(string text, int piece, string why)
    {
        var e = Assert.Throws<ST_LevelException>(() => ST_LevelFormat.Parse("Package_2/level_7", text));
        Assert.Equal(("Package_2/level_7", piece), (e.File, e.Piece));
        // Piece 0 leaves the edge number out of the message.
        Assert.StartsWith(piece > 0 ? $"Package_2/level_7, edge {piece}: " : "Package_2/level_7: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(why, e.Message, StringComparison.Ordinal);
    }

    private static string Describe(Ways w) =>
        $"{w.startingGridPosition} {w.endGridPositon} {w.solutionPosition} {w.pathTag} {w.direction} '{w.solutions}'";
}
