/*
 * Paints a pointing hand in a raised or a pressed pose and hands it out as a sprite with its pivot
 * at the index finger. Get picks the pose's key and pivot, and Paint draws the shapes in a 100 x
 * 100 box. The two repeat the same fingertip numbers, so they must be changed together.
 */
using System.Numerics;
using BrainGames.Engine;
using SkiaSharp;

namespace BrainGames.Shell.Art;

/// <summary>
/// The friendly pointing hand of the tutorials. The pivot sits on the tip of the index finger (y up from the
/// bottom), so placing the sprite on a target puts the fingertip on it.
/// </summary>
public static class TutorialHand
{
    public const int Size = 256;
    private static readonly Color OutlineColour = Color.FromHex("#9A5B3C");
    private static readonly Color Sleeve = Palette.Reasoning;

    public static Sprite Get(bool fingerDown)
    {
        var tipY = fingerDown ? 26f : 8f;
        // 0.49 is the finger's middle, between 40 and 58. Drawing counts y downwards and the pivot
        // upwards, hence the subtraction: 0.92 raised, 0.74 pressed.
        var pivot = new Vector2(0.49f, 1f - tipY / 100f);
        return ArtSprites.Get($"art/hand/{(fingerDown ? "down" : "up")}", Size, Size,
            c => Draw.InBox(c, new SKRect(8, 8, Size - 8, Size - 8), box => Paint(box, fingerDown)), pivot: pivot);
    }

    private static void Paint(SKCanvas c, bool down)
    {
        var shift = down ? 6f : 0f; // the pressed hand sits a little lower
        using var hand = new SKPath();
        using var finger = new SKPath();
        // Pressed, the top drops by 18 but the bottom by only 6, so the finger shortens from 54 to
        // 42.
        finger.AddRoundRect(new SKRect(40, down ? 26 : 8, 58, 62 + shift), 9, 9);
        using var palm = new SKPath();
        palm.AddRoundRect(new SKRect(30, 46 + shift, 80, 90), 17, 17);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(16, 50 + shift, 48, 66 + shift), 8, 8);
        // Turns about a point inside the thumb, raising its left end.
        thumb.Transform(SKMatrix.CreateRotationDegrees(32, 40, 60 + shift));
        using var knuckles = new SKPath();
        for (var i = 0; i < 3; i++)
            knuckles.AddRoundRect(new SKRect(54, 48 + shift + i * 11, 82, 60 + shift + i * 11), 6, 6);
        // Merged into one silhouette so that the shadow and outline follow the outer edge, without
        // seams where the parts overlap.
        using var a = palm.Op(finger, SKPathOp.Union);
        using var b = a.Op(thumb, SKPathOp.Union);
        using var all = b.Op(knuckles, SKPathOp.Union);

        Draw.Shadow(c, p => c.DrawPath(all, p), 0.5f);
        using var skin = Draw.Vertical(Palette.Skin, Palette.SkinShade, 10, 95);
        c.DrawPath(all, skin);
        using var line = Draw.Stroke(OutlineColour, 3.2f);
        c.DrawPath(all, line);

        using var crease = Draw.Stroke(OutlineColour.WithAlpha(0.7f), 2.2f);
        // Starts at 1 because creases belong only between knuckles: at y 59 and 70 when raised.
        for (var i = 1; i < 3; i++)
            c.DrawLine(60, 48 + shift + i * 11, 76, 48 + shift + i * 11, crease);
        using var nail = Draw.Fill(Palette.White.WithAlpha(0.55f));
        c.DrawRoundRect(new SKRect(44, (down ? 29 : 11), 54, (down ? 37 : 21)), 4, 4, nail);

        // Ignores shift, like the palm's lower edge at 90, so the wrist stays put. Painted last to
        // cover the outline there.
        var cuff = new SKRect(34, 86, 78, 99);
        using (var sleeve = Draw.Face(Sleeve, cuff.Top, cuff.Bottom))
            c.DrawRoundRect(cuff, 5, 5, sleeve);
        using var cuffLine = Draw.Stroke(Palette.Darken(Sleeve, 0.3f), 2.5f);
        c.DrawRoundRect(cuff, 5, 5, cuffLine);
    }
}
