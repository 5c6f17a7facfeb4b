/*
 * Pixel measures and a size check shared by the emblem and interface art tests, working directly
 * on RGBA bytes.
 */
using BrainGames.Engine;

namespace BrainGames.Shell.Tests.Art;

internal static class SpriteChecks
{
    public static int OpaquePixels(Sprite s)
    {
        var n = 0;
        var px = s.Texture.Pixels;
        // Starts at 3 to read alpha bytes; 8 or less counts as empty.
        for (var i = 3; i < px.Length; i += 4)
            if (px[i] > 8)
                n++;
        return n;
    }

    public static void PaintedAtSize(Sprite s, int width, int height)
    {
        Assert.Equal(width, s.Texture.Width);
        Assert.Equal(height, s.Texture.Height);
        // A 160 x 120 sprite needs more than 960 opaque pixels.
        Assert.True(OpaquePixels(s) > width * height / 20, $"{s.Key} is nearly empty.");
    }

    /// <summary>Largest channel difference between two pixels of a texture, 0 to 255.</summary>
    public static int Difference(Texture t, int x1, int y1, int x2, int y2)
    {
        var a = (y1 * t.Width + x1) * 4;
        var b = (y2 * t.Width + x2) * 4;
        var max = 0;
        for (var c = 0; c < 4; c++)
            max = Math.Max(max, Math.Abs(t.Pixels[a + c] - t.Pixels[b + c]));
        return max;
    }
}
