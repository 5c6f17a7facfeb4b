/*
 * Checks when a texture's pixels are painted, dropped and painted again. PaintLater holds a
 * drawing callback that runs when Pixels is first read; ReleasePixels lets the result go, and the
 * next read runs the callback once more. A texture with no callback or with marked edits keeps its
 * pixels, since a repaint could not bring them back.
 */
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Engine.Tests.Rendering;

public class RepaintableTextureTests
{
    private static void Dot(SKCanvas c)
    {
        using var paint = new SKPaint { Color = new SKColor(40, 160, 90, 200), IsAntialias = true };
        c.DrawCircle(8, 8, 6, paint);
    }

    [Fact]
    public void A_texture_painted_later_paints_on_first_read_and_again_after_letting_go_the_same_pixels()
    {
        var calls = 0;
        var later = Painter.PaintLater(16, 16, c => { calls++; Dot(c); }, "dot");
        Assert.False(later.HasPixels);
        Assert.Equal(0, calls);
        // Cloned so that the later comparison cannot be between one array and itself.
        var first = (byte[])later.Pixels.Clone();
        Assert.Equal(1, calls);
        Assert.Equal(Painter.Paint(16, 16, Dot).Pixels, first);
        later.ReleasePixels();
        Assert.False(later.HasPixels);
        Assert.Equal(first, later.Pixels);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Only_untouched_repaintable_textures_let_their_pixels_go()
    {
        var plain = Painter.Paint(16, 16, Dot);
        var changed = Painter.PaintLater(16, 16, Dot);
        var untouched = Painter.PaintLater(16, 16, Dot);
        // Reading paints it; otherwise HasPixels would be false before the release and prove
        // nothing.
        _ = untouched.Pixels;
        // Byte 3 belongs to pixel (0, 0), which the circle does not reach, so a repaint would lose
        // the 255.
        changed.Pixels[3] = 255;
        changed.MarkChanged(0, 0, 1, 1);
        foreach (var t in new[] { plain, changed, untouched })
            t.ReleasePixels();
        Assert.True(plain.HasPixels);
        Assert.True(changed.HasPixels);
        Assert.Equal(255, changed.Pixels[3]);
        Assert.False(untouched.HasPixels);
    }

    [Fact]
    public void A_painter_that_paints_the_wrong_size_is_refused_when_it_paints()
    {
        // Construction succeeds; the 3 bytes are refused against a 4 x 4 texture when Pixels is
        // read.
        var wrong = new Texture(4, 4, () => new byte[3], "wrong");
        Assert.Throws<ArgumentException>(() => wrong.Pixels);
    }

    [Fact]
    public void A_coverage_texture_reads_as_white_ink_and_is_not_written_as_png()
    {
        var coverage = new Texture(2, 1, [0, 200], "cover", TextureFormat.Alpha8);
        Assert.Equal(200, coverage.AlphaAt(1, 0));
        Assert.Equal(Color.FromBytes(255, 255, 255, 200), coverage.GetPixel(1, 0));
        Assert.Throws<ArgumentException>(() => new Texture(2, 1, new byte[8], "cover", TextureFormat.Alpha8));
        Assert.Throws<ArgumentException>(() => Painter.EncodePng(coverage));
    }
}
