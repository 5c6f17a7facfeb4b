using BrainGames.Games.Coordination.CutTheRope;

namespace BrainGames.Games.Tests.Coordination.CutTheRope;

public class CR_LayoutFormatTests
{
    /// <summary>A ball on one rope over a goal: the least a layout holds.</summary>
    public const string Least = "4#0#1.5#0.8#0.8\n0#0#5.5#1#1#0#6\n2#0#-4#0.9#0.9\n";

    private static CR_LayoutException Refused(string text) =>
        Assert.Throws<CR_LayoutException>(() => CR_LayoutFormat.Parse("CR_Levels/Level_3", text));

    [Fact]
    public void A_layout_written_and_read_back_is_the_same_layout()
    {
        var text = Least + "0#3#5#1#1#0#7#4.5\n3#1#-1#0.6#0.6\n1#2#-3#2#0.5#0#90\n5#0#-5#3#0.35#-20#0.1\n6#-2#-2#0.8#0.8#0.7\n7#12#1\n7#40#0\n8#2.5\n";
        var layout = CR_LayoutFormat.Parse("a", text);
        Assert.Equal(2, layout.Hooks.Count);
        // The second rope's record has one more field than the first, its time to destroy; where
        // that field is left out, the time reads as -1.
        Assert.Equal(4.5f, layout.Hooks[1].TimeToDestroy);
        Assert.Equal(-1f, layout.Hooks[0].TimeToDestroy);
        Assert.Equal(90f, layout.Spikes[0].Rotation);
        Assert.Equal([new CR_Cut(12, 1), new CR_Cut(40, 0)], layout.Solution);
        var again = CR_LayoutFormat.Parse("a", CR_LayoutFormat.Format(layout));
        // Equal texts cover all that Format writes, whichever kinds it holds; blocks and cuts are
        // compared by their values as well.
        Assert.Equal(CR_LayoutFormat.Format(layout), CR_LayoutFormat.Format(again));
        Assert.Equal(layout.Blocks, again.Blocks);
        Assert.Equal(layout.Solution, again.Solution);
        Assert.Equal(2.5f, again.Difficulty);
    }

    /// <summary>
    /// Lines and fields count from 1 and the kind is field 1, so '0,5' is field 2, but the number
    /// of fields leaves the kind out. Ropes count from 0, so rope 1 does not exist when there is a
    /// single one. Faults of the layout as a whole carry no line: one link from (0, 5.5) to the
    /// ball at (0, 1.5) would be 4 long, above 1.2.
    /// </summary>
    [Theory]
    [InlineData("4#0#1.5#0.8#0.8\n0#0#5.5#1#1#0#6\n", "CR_Levels/Level_3: there is no goal, so the level could never be won.")]
    [InlineData("0#0#5.5#1#1#0#6\n2#0#-4#0.9#0.9\n", "CR_Levels/Level_3: the ball is missing.")]
    [InlineData("4#0#1.5#0.8#0.8\n2#0#-4#0.9#0.9\n", "CR_Levels/Level_3: no rope holds the ball.")]
    [InlineData(Least + "9#1#2\n", "CR_Levels/Level_3, line 4: '9' is not a kind of record (0 to 8).")]
    [InlineData(Least + "2#0,5#-4#0.9#0.9\n", "CR_Levels/Level_3, line 4: field 2, '0,5', is not a number.")]
    [InlineData(Least + "2#0#-4#0.9\n", "CR_Levels/Level_3, line 4: a record of kind 2 has 4 fields, not 3.")]
    [InlineData(Least + "4#1#1#0.8#0.8\n", "CR_Levels/Level_3, line 4: a second ball; a layout has one.")]
    [InlineData(Least + "2#20#-4#0.9#0.9\n", "CR_Levels/Level_3, line 4: (20, -4) lies outside the level, 4.5 across and 7 up and down from its middle.")]
    [InlineData(Least + "5#0#-5#3#0.35#0#1.5\n", "CR_Levels/Level_3, line 4: the bounce 1.5 is not from 0 to 1.")]
    [InlineData(Least + "7#10#1\n", "CR_Levels/Level_3, line 4: a cut names rope 1, but there are 1.")]
    [InlineData(Least + "7#30#0\n7#10#0\n", "CR_Levels/Level_3, line 5: the cuts are not in the order of their steps.")]
    [InlineData("4#0#1.5#0.8#0.8\n0#0#5.5#1#1#0#40\n2#0#-4#0.9#0.9\n", "CR_Levels/Level_3, line 2: a rope has 1 to 24 links, not 40.")]
    [InlineData("4#0#1.5#0.8#0.8\n0#0#5.5#1#1#0#1\n2#0#-4#0.9#0.9\n", "CR_Levels/Level_3: rope 0 would have links 4 long; they must be 0.15 to 1.2.")]
    [InlineData("4#0#1.5#0.8#0.8\n0#0#5.5#1#1#0#6\n2#0#1.6#0.9#0.9\n", "CR_Levels/Level_3: a goal touches the ball before anything happens.")]
    [InlineData(Least + "1#0#1.2#2#0.5#0\n", "CR_Levels/Level_3: spikes touch the ball before anything happens.")]
    public void A_flawed_layout_is_refused_with_a_message_naming_it_and_its_line(string text, string message) =>
        Assert.Equal(message, Refused(text).Message);

    [Fact]
    public void Numbers_are_read_with_a_point_whatever_the_culture()
    {
        var layout = CR_LayoutFormat.Parse("a", Least.Replace("1.5", "1.25"));
        Assert.Equal(1.25f, layout.Ball.At.Y);
        // A comma would make the text unreadable, as Parse refuses '0,5' as a number.
        Assert.DoesNotContain(",", CR_LayoutFormat.Format(layout));
    }
}
