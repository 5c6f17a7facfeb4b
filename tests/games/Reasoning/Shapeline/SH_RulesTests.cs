/*
 * Pins down the pure rules of the game on hand-made points: reducing an outline to markers,
 * judging a touch on a marker, and deciding whether a set of markers is fair. No world or scene is
 * needed. Points turns a flat list of x, y pairs into vectors, and the expected values can be
 * worked out by hand.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.Shapeline;

namespace BrainGames.Games.Tests.Reasoning.Shapeline;

public class SH_RulesTests
{
    private static List<Vector2> Points(params float[] xy) => [.. Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1]))];

    [Fact]
    public void Three_points_in_a_line_keep_only_their_ends() =>
        Assert.Equal(Points(0, 0, 2, 0), SH_Rules.DouglasPeuckerReduction(Points(0, 0, 1, 0, 2, 0), SH_Rules.Tolerance));

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.06f, true)]
    public void A_point_keeps_its_place_only_when_it_lies_more_than_the_tolerance_from_its_chord(float off, bool kept)
    {
        // The middle point is the farthest from the chord along y = 0. At 0.05 it only equals the
        // tolerance and is dropped with the rest. At 0.06 it splits the outline, and its
        // neighbours, about 0.02 from the new chords, are dropped.
        var points = Points(0, 0, 0.25f, 0.01f, 0.5f, off, 0.75f, 0.01f, 1, 0);
        var reduced = SH_Rules.DouglasPeuckerReduction(points, 0.05f)!;
        Assert.Equal(kept ? Points(0, 0, 0.5f, off, 1, 0) : Points(0, 0, 1, 0), reduced);
    }

    [Fact]
    public void An_outline_closed_onto_its_first_point_keeps_its_corners_and_loses_nothing_to_the_repeats()
    {
        // A square walked round from its lower left corner and back to it, twice over at the end.
        var square = Points(0, 0, 1, 0, 2, 0, 2, 1, 2, 2, 1, 2, 0, 2, 0, 1, 0, 0, 0, 0);
        Assert.Equal(Points(0, 0, 2, 0, 2, 2, 0, 2, 0, 0), SH_Rules.DouglasPeuckerReduction(square, 0.05f));
        // The reduction keeps both ends, so the start corner comes back at the end. Markers leaves
        // that one out, or a fifth marker would lie on the first.
        Assert.Equal(Points(0, 0, 2, 0, 2, 2, 0, 2), SH_Rules.Markers(square, 0.05f));
    }

    [Fact]
    public void Few_or_no_points_come_back_as_they_are()
    {
        Assert.Null(SH_Rules.DouglasPeuckerReduction(null, 0.05f));
        var two = Points(0, 0, 1, 1);
        Assert.Same(two, SH_Rules.DouglasPeuckerReduction(two, 0.05f));
        // The last kept point is left out here too, although it does not repeat the first.
        Assert.Equal(Points(0, 0), SH_Rules.Markers(two));
        Assert.Empty(SH_Rules.Markers([]));
    }

    [Fact]
    public void The_distance_from_a_chord_whose_ends_coincide_is_the_distance_to_that_point()
    {
        // Offsets of 3 and 4 give 5. Dividing by the length of this chord would be a division by
        // zero.
        Assert.Equal(5f, SH_Rules.PerpendicularDistance(new(1, 1), new(1, 1), new(4, 5)));
        Assert.Equal(2f, SH_Rules.PerpendicularDistance(new(0, 0), new(10, 0), new(3, -2)), 5);
        // Repeated points inside an outline reduce without a NaN reaching the kept points.
        var repeats = Points(0, 0, 1, 1, 1, 1, 1, 1, 2, 0, 3, 3, 0, 0);
        Assert.All(SH_Rules.DouglasPeuckerReduction(repeats, 0.05f)!, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
    }

    [Theory]
    [InlineData(0, 0, SH_MarkerAnswer.Start, SH_MarkerAnswer.None, SH_MarkerAnswer.None)]
    [InlineData(0, 3, SH_MarkerAnswer.None, SH_MarkerAnswer.None, SH_MarkerAnswer.None)]
    [InlineData(2, 0, SH_MarkerAnswer.Wrong, SH_MarkerAnswer.Wrong, SH_MarkerAnswer.None)]
    [InlineData(2, 2, SH_MarkerAnswer.None, SH_MarkerAnswer.None, SH_MarkerAnswer.Reached)]
    [InlineData(3, 2, SH_MarkerAnswer.Wrong, SH_MarkerAnswer.Wrong, SH_MarkerAnswer.None)]
    [InlineData(1, 2, SH_MarkerAnswer.Wrong, SH_MarkerAnswer.Wrong, SH_MarkerAnswer.None)]
    public void Only_marker_1_starts_and_only_the_next_one_is_reached(int id, int nextId, SH_MarkerAnswer press, SH_MarkerAnswer enter, SH_MarkerAnswer stay) =>
        Assert.Equal((press, enter, stay), (SH_Rules.OnPress(id, nextId), SH_Rules.OnEnter(id, nextId), SH_Rules.OnStay(id, nextId)));

    public static TheoryData<float[], string?> MarkerSets => new()
    {
        { [0, 0, 4, 0, 4, 4, 0, 4], null },
        { [0, 0, 4, 0], "2 markers" },
        { [.. Enumerable.Range(0, 21).SelectMany(i => new[] { MathF.Cos(i * 0.3f) * 40, MathF.Sin(i * 0.3f) * 40 })], "21 markers" },
        { [0, 0, 4, 0, 4, 4, 3.5f, 4.2f, 0, 4], "markers 3 and 4" },
        // Marker 4 juts into the stretch from 1 to 2.
        { [0, 0, 4, 0, 4, 4, 2, 0.6f], "marker 4 is 0.6 from the stretch from 1 to 2" },
    };

    [Theory]
    [MemberData(nameof(MarkerSets))]
    public void A_marker_set_is_fair_with_3_to_20_markers_clear_of_each_other_and_of_the_stretches(float[] xy, string? problem)
    {
        var found = SH_Rules.Problem(Points(xy), 1f);
        if (problem is null)
            Assert.Null(found);
        else
            Assert.StartsWith(problem, found);
    }

    [Fact]
    public void The_perimeter_goes_round_back_to_the_first_marker() =>
        Assert.Equal(16f, SH_Rules.Perimeter(Points(0, 0, 4, 0, 4, 4, 0, 4)));
}
