/*
 * Checks the mosaic's rules as plain functions, without a scene: where each part lies in the
 * picture, how tiles are dealt, which slot a drop takes, how far a tile flies in a frame and which
 * picture a level shows. Chance is passed in as a delegate, so a test can force the awkward
 * outcome instead of waiting for it.
 */
using System.Numerics;
using BrainGames.Games.Coordination.Mosaic;

namespace BrainGames.Games.Tests.Coordination.Mosaic;

public class MosaicRulesTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, -410, 0)]
    [InlineData(2, 0, 410)]
    [InlineData(3, -410, 410)]
    [InlineData(4, 0, 820)]
    [InlineData(5, -410, 820)]
    public void Each_part_places_the_picture_by_its_column_and_row(int part, float x, float y) =>
        Assert.Equal(new Vector2(x, y), MosaicRules.PictureOffset(part));

    [Fact]
    public void The_part_regions_tile_the_picture_from_the_top_left()
    {
        // 820 by 1230 makes two columns and three rows of 410 pixel squares. Part 5 is therefore
        // the second column of the third row, with its corner at 410, 820.
        var boxes = Enumerable.Range(0, MosaicRules.Parts).Select(p => MosaicRules.PartRegion(p, 820, 1230)).ToList();
        Assert.Equal(new Rect(0, 0, 410, 410), boxes[0]);
        Assert.Equal(new Rect(410, 820, 410, 410), boxes[5]);
        Assert.Equal(820f * 1230f, boxes.Sum(b => b.Width * b.Height));
        // The picture offset and the region agree: the region's corner is the offset turned about.
        Assert.All(Enumerable.Range(0, MosaicRules.Parts), p =>
            Assert.Equal(new Vector2(-MosaicRules.PictureOffset(p).X, MosaicRules.PictureOffset(p).Y), boxes[p].Min));
    }

    [Fact]
    public void A_deal_is_never_the_solved_order_even_when_every_shuffle_comes_back_solved()
    {
        var parts = Enumerable.Range(0, 6).ToList();
        // The shuffle does nothing, so the list is still solved after it and the deal itself has
        // to break the order. The sorted check that follows proves that no part was lost or
        // doubled on the way.
        MosaicRules.Deal(parts, _ => { });
        Assert.False(MosaicRules.IsSolved(parts));
        Assert.Equal(Enumerable.Range(0, 6), parts.Order());

        var rng = new Rng(7);
        // A fair shuffle of six parts comes out solved about once in 720 times, so 2000 deals can
        // be expected to meet that case more than once.
        for (var i = 0; i < 2000; i++)
        {
            MosaicRules.Deal(parts, rng.Shuffle);
            Assert.False(MosaicRules.IsSolved(parts));
        }
    }

    [Fact]
    public void A_drop_takes_the_first_slot_within_reach_on_both_axes_and_none_between_slots()
    {
        var slots = Enumerable.Range(0, MosaicRules.Parts).Select(MosaicRules.SlotCentre).ToList();
        // Exactly the reach on both axes at once still counts, while a single unit more on one
        // axis does not.
        Assert.Equal(3, MosaicRules.SlotNear(slots[3] + new Vector2(MosaicRules.DropReach, -MosaicRules.DropReach), slots));
        Assert.Equal(-1, MosaicRules.SlotNear(slots[3] + new Vector2(MosaicRules.DropReach + 1, 0), slots));
        Assert.Equal(-1, MosaicRules.SlotNear((slots[0] + slots[1]) / 2, slots));
        Assert.Equal(-1, MosaicRules.SlotNear(new Vector2(2000, 0), slots));
        // Slot 0 is the top left, y up.
        Assert.True(slots[0].X < slots[1].X && slots[0].Y > slots[2].Y);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_flight_takes_the_same_time_at_any_frame_rate(int fps)
    {
        var from = MosaicRules.SlotCentre(0);
        var to = MosaicRules.SlotCentre(5);
        var at = from;
        var frames = 0;
        // The loop ends only on exact equality, so the last step has to land on the target and not
        // pass it or stop just short.
        while (at != to)
        {
            at = MosaicRules.Fly(at, to, 1f / fps);
            frames++;
        }
        var seconds = Vector2.Distance(from, to) / MosaicRules.FlightSpeed;
        // A flight takes whole frames, so it may last up to one frame longer than distance over
        // speed.
        Assert.InRange(frames / (float)fps, seconds, seconds + 1f / fps);
    }

    /// <summary>
    /// With 30 pictures level 29 is the last to have its own. The draw answers 17 only when it is
    /// asked for one of 30, so a wrong count shows up as -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(29, 29)]
    [InlineData(30, 17)]
    [InlineData(120, 17)]
    public void A_level_shows_its_own_picture_while_they_last_and_then_a_drawn_one(int level, int picture) =>
        Assert.Equal(picture, MosaicRules.PictureFor(level, 30, count => count == 30 ? 17 : -1));
}
