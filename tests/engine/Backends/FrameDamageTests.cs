/*
 * Tests how FrameDamage compares each frame's quads with the last and reports which pixels must be
 * drawn again. Next returns true when the frame goes straight to the surface, and false when it
 * goes through a kept copy, with the boxes to redraw in Damage. The tracker carries state between
 * calls: one frame goes straight, the next fills the copy, and only then are frames compared quad
 * by quad. Settled makes those first two calls, so the tests can start from a full copy.
 */
using BrainGames.Engine;
using static BrainGames.Engine.Tests.Backends.TestQuads;

namespace BrainGames.Engine.Tests.Backends;

public class FrameDamageTests
{
    private static readonly FrameSurface Surface = new(0, 0, 540, 960, Color.Black);
    private static readonly PixelBox Whole = new(0, 0, 540, 960);

    /// <summary>
    /// Each call makes a new object, so two textures differ even where their pixels are the same.
    /// </summary>
    private static Texture NewTexture(string key) => new(2, 2, new byte[16], key);

    private static readonly Texture Ground = NewTexture("ground"), Card = NewTexture("card"), Label = NewTexture("label");

    // A backdrop over the whole surface, a card in the middle and a label at the foot.
    private static Quad[] Scene(float cardX = 200, uint cardRgba = 0xFFFFFFFF, Texture? card = null) =>
        [Box(Ground, 0, 0, 540, 960), Box(card ?? Card, cardX, 400, 100, 100, cardRgba), Box(Label, 20, 900, 60, 20)];

    /// <summary>A tracker that has seen the scene twice, so its copy holds it.</summary>
    private static FrameDamage Settled(Quad[] scene)
    {
        var damage = new FrameDamage();
        damage.Next(scene, Surface);
        damage.Next(scene, Surface);
        return damage;
    }

    [Fact]
    public void The_first_frame_goes_straight_the_next_fills_the_copy_and_a_still_frame_draws_nothing()
    {
        var damage = new FrameDamage();
        Assert.True(damage.Next(Scene(), Surface));
        Assert.False(damage.Next(Scene(), Surface));
        Assert.Equal([Whole], damage.Damage.ToArray());
        Assert.False(damage.Next(Scene(), Surface));
        Assert.True(damage.Damage.IsEmpty);
    }

    public static TheoryData<string, Quad[]> CardChanges => new()
    {
        { "moved", Scene(cardX: 230) },
        { "recoloured", Scene(cardRgba: 0x80FFFFFF) },
        { "another texture", Scene(card: NewTexture("other")) },
    };

    [Theory]
    [MemberData(nameof(CardChanges))]
    public void A_changed_quad_damages_where_it_was_and_where_it_is_and_nothing_else(string change, Quad[] next)
    {
        var damage = Settled(Scene());
        Assert.False(damage.Next(next, Surface), change);
        // V2 is the far corner. Moved to 230, the card ends at 330, and old and new places join
        // into one box from 199 to 331, 132 wide. The other changes stay in place and give 102.
        var right = next[1].V2.Position.X;
        // A pixel to spare on every side.
        Assert.Equal([new PixelBox(199, 399, (int)right + 1 - 199, 102)], damage.Damage.ToArray());
    }

    [Fact]
    public void Changes_far_apart_damage_a_box_each()
    {
        var damage = Settled(Scene());
        var next = Scene(cardX: 230);
        // The label covers 20 to 80 and 900 to 920; with a pixel on every side that is 62 by 22
        // from (19, 899).
        next[2] = Box(Label, 20, 900, 60, 20, 0x80FFFFFF);
        Assert.False(damage.Next(next, Surface));
        Assert.Equal([new PixelBox(199, 399, 132, 102), new PixelBox(19, 899, 62, 22)], damage.Damage.ToArray());
    }

    [Fact]
    public void A_texture_painted_again_in_place_damages_its_quads()
    {
        var texture = NewTexture("canvas");
        var damage = Settled(Scene(card: texture));
        // The quads and the texture object stay the same, so only this mark tells the tracker that
        // the pixels are new.
        texture.MarkChanged();
        damage.Next(Scene(card: texture), Surface);
        Assert.Equal([new PixelBox(199, 399, 102, 102)], damage.Damage.ToArray());
    }

    [Fact]
    public void A_quad_put_in_between_damages_its_own_box_though_the_quads_after_it_shift()
    {
        var damage = Settled(Scene());
        // The label moves from index 2 to 3 but is otherwise unchanged. Matching quads by index
        // alone would damage it too.
        Quad[] next = [.. Scene()[..2], Box(Card, 400, 100, 30, 30), Scene()[2]];
        damage.Next(next, Surface);
        Assert.Equal([new PixelBox(399, 99, 32, 32)], damage.Damage.ToArray());
        // Taken away again, it damages the same box.
        damage.Next(Scene(), Surface);
        Assert.Equal([new PixelBox(399, 99, 32, 32)], damage.Damage.ToArray());
    }

    [Fact]
    public void Damage_off_the_surface_is_cut_to_it()
    {
        var damage = Settled(Scene(cardX: 500));
        damage.Next(Scene(cardX: 480), Surface);
        // Old and new places span 480 to 600. With its margin the box starts at 479 and is cut at
        // 540, which leaves 61.
        Assert.Equal([new PixelBox(479, 399, 61, 102)], damage.Damage.ToArray());
    }

    [Fact]
    public void A_change_over_most_of_the_surface_goes_straight_and_the_next_still_frame_fills_the_copy_again()
    {
        var damage = Settled(Scene());
        // The dimming quad covers 900 of 960 rows, about 94 percent of the surface.
        Quad[] dimmed = [.. Scene(), Box(Card, 0, 0, 540, 900, 0x80000000)];
        Assert.True(damage.Next(dimmed, Surface));
        Assert.False(damage.Next(dimmed, Surface));
        // The straight frame left the copy behind, so the whole of it must be filled before small
        // damage can be used again.
        Assert.Equal([Whole], damage.Damage.ToArray());
    }

    [Fact]
    public void Another_surface_or_a_forgotten_copy_starts_again()
    {
        var damage = Settled(Scene());
        Assert.True(damage.Next(Scene(), Surface with { Background = Color.White }));
        // The call above has already changed the tracker, so the next case needs a newly settled
        // one.
        damage = Settled(Scene());
        Assert.True(damage.Next(Scene(), Surface with { X = 10 }));
        damage = Settled(Scene());
        damage.Forget();
        Assert.True(damage.Next(Scene(), Surface));
    }

    [Fact]
    public void Comparing_frames_allocates_nothing_once_warm()
    {
        var still = Enumerable.Range(0, 300).Select(i => Box(i % 2 == 0 ? Card : Label, i % 20 * 27, i / 20 * 60, 20, 20)).ToArray();
        var moved = still.ToArray();
        moved[150] = Box(Card, 5, 5, 20, 20);
        var damage = Settled(still);
        Assert.Equal(0, AllocationMeter.LeastOf(3, () =>
        {
            // The pair of calls ends on the still frame, so a repeated run starts from the same
            // state and compares a real change both ways.
            damage.Next(moved, Surface);
            damage.Next(still, Surface);
        }));
    }
}
