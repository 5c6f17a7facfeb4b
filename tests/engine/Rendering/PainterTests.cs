/*
 * Paints half-transparent red on part of a texture and checks the stored pixels, then their bytes
 * after PNG encoding and decoding.
 */
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Engine.Tests.Rendering;

public class PainterTests
{
    [Fact]
    public void Painted_pixels_come_back_straight_alpha_and_survive_a_png_round_trip()
    {
        var tex = Painter.Paint(4, 2, c =>
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0, 128) };
            c.DrawRect(0, 0, 2, 2, paint);
        }, "half-red");
        var left = tex.GetPixel(0, 0);
        // Premultiplied storage would give about 0.5 here, since 128 / 255 would scale the red.
        Assert.Equal(1f, left.R, 2);
        Assert.Equal(128 / 255f, left.A, 2);
        Assert.Equal(0, tex.AlphaAt(3, 1));

        var back = Painter.Decode(Painter.EncodePng(tex));
        Assert.Equal(tex.Pixels, back.Pixels);
    }
}
