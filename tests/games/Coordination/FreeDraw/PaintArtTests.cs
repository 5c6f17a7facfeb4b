/*
 * Checks the drawings to be coloured in: each must have the right size and a sensible share of
 * ink, and there must be twenty that differ.
 */
using BrainGames.Games.Coordination.FreeDraw;

namespace BrainGames.Games.Tests.Coordination.FreeDraw;

public class PaintArtTests
{
    public static TheoryData<int> Outlines() => new(Enumerable.Range(0, PaintArt.OutlineCount));

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Every_outline_is_ink_lines_with_clear_room_between_them_to_paint(int index)
    {
        var texture = PaintArt.Outline(index).Texture;
        Assert.Equal((PaintArt.OutlinePixels, PaintArt.OutlinePixels), (texture.Width, texture.Height));
        var pixels = texture.Width * texture.Height;
        // Pixels are four bytes with alpha last, hence i * 4 + 3; more than 128 is over half
        // opaque.
        var ink = Enumerable.Range(0, pixels).Count(i => texture.Pixels[i * 4 + 3] > 128);
        // Between one and twenty per cent: a 100 by 100 picture would need 100 to 2000 inked
        // pixels.
        Assert.InRange(ink, pixels / 100, pixels / 5);
    }

    [Fact]
    public void There_are_twenty_different_outlines()
    {
        Assert.Equal(20, PaintArt.OutlineCount);
        Assert.Equal(20, PaintArt.OutlineIcons.Distinct().Count());
    }
}
