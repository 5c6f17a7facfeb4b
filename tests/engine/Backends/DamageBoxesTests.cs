/*
 * Tests how DamageBoxes gathers changed rectangles into a few boxes that cover them. Add may merge
 * a new box with those held, so the tests look at the resulting set, first in worked cases and
 * then with seeded random input.
 */
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.Backends;

public class DamageBoxesTests
{
    private static QuadBox At(float x, float y, float size = 10) => new(x, y, x + size, y + size);

    [Fact]
    public void A_change_that_bridges_two_boxes_makes_them_one()
    {
        var boxes = new DamageBoxes();
        boxes.Add(At(0, 0));
        boxes.Add(At(100, 0));
        // The new box overlaps both others, so all three become their common bounds, 0 to 110
        // across.
        boxes.Add(new QuadBox(5, 2, 105, 8));
        Assert.Equal([new QuadBox(0, 0, 110, 10)], boxes.Boxes.ToArray());
    }

    [Fact]
    public void Past_the_most_boxes_a_change_joins_the_box_it_grows_least()
    {
        var boxes = new DamageBoxes();
        boxes.Add(At(0, 0));
        boxes.Add(At(0, 500));
        boxes.Add(At(400, 0));
        // Joining the box at y 500 makes it 10 by 30, adding 200 to its area; joining the one at
        // the origin would add 5200.
        boxes.Add(At(0, 520));
        Assert.Equal([At(0, 0), new QuadBox(0, 500, 10, 530), At(400, 0)], boxes.Boxes.ToArray());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_change_lies_in_a_box_and_no_boxes_overlap(int seed)
    {
        var random = new Random(seed);
        var boxes = new DamageBoxes();
        var added = new List<QuadBox>();
        for (var i = 0; i < 40; i++)
        {
            var box = At(random.Next(0, 500), random.Next(0, 900), random.Next(2, 60));
            added.Add(box);
            boxes.Add(box);
        }
        var result = boxes.Boxes.ToArray();
        Assert.InRange(result.Length, 1, DamageBoxes.Most);
        // A change must lie whole within one box; being covered by two together would not count.
        Assert.All(added, a => Assert.Contains(result, b => b.MinX <= a.MinX && b.MinY <= a.MinY && b.MaxX >= a.MaxX && b.MaxY >= a.MaxY));
        for (var i = 0; i < result.Length; i++)
            for (var j = i + 1; j < result.Length; j++)
                Assert.False(result[i].Touches(result[j]));
    }

    [Fact]
    public void Cleared_it_holds_nothing_and_empty_changes_add_nothing()
    {
        var boxes = new DamageBoxes();
        boxes.Add(At(0, 0));
        boxes.Clear();
        boxes.Add(QuadBox.Empty);
        Assert.Equal(0, boxes.Count);
    }
}
