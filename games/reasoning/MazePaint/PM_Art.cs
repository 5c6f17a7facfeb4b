using BrainGames.Engine;
using BrainGames.Shell;
using BrainGames.Shell.Art;
using SkiaSharp;

namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>
/// The paint maze's pictures in the kit's style, seen from above: bare and painted floor tiles, the raised
/// blocks that stop the ball, and the clear ball the jelly character lives in (a body under the character
/// and a shine over it).
/// </summary>
public static class PM_Art
{
    public const int TileSide = 128;
    public static readonly Color FloorColour = Palette.Mist;
    /// <summary>The game's category colour, which its blocks and ball wear.</summary>
    private static readonly Color Tone = Palette.Category((int)GameCatalogue.Of(Game.MazePaint).Category);
    public static readonly Color BlockColour = Palette.Darken(Tone, 0.3f);
    private const float Radius = TileSide * 0.2f;

    /// <summary>The board the maze lies on.</summary>
    public static Sprite Board() => UiArt.Panel(PanelStyle.Shadow, Palette.White);

    /// <summary>A floor tile the ball has not crossed yet.</summary>
    public static Sprite Floor() => ArtSprites.Get("pm/floor", TileSide, TileSide, c => PaintTile(c, FloorColour, gloss: false));

    /// <summary>A floor tile in the level's paint.</summary>
    public static Sprite Painted(Color paint) =>
        ArtSprites.Get("pm/painted/" + Draw.Hex(paint), TileSide, TileSide, c => PaintTile(c, paint, gloss: true));

    private static void PaintTile(SKCanvas c, Color colour, bool gloss)
    {
        var rect = new SKRect(4, 4, TileSide - 4, TileSide - 4);
        using (var face = Draw.Vertical(Palette.Lighten(colour, 0.16f), Palette.Darken(colour, 0.08f), rect.Top, rect.Bottom))
            c.DrawRoundRect(rect, Radius, Radius, face);
        using (var rim = Draw.Stroke(Palette.Darken(colour, 0.18f), 3))
        {
            var inner = rect;
            inner.Inflate(-1.5f, -1.5f);
            c.DrawRoundRect(inner, Radius - 1.5f, Radius - 1.5f, rim);
        }
        if (!gloss)
            return;
        // Wet paint: a few lighter drops and a soft shine.
        using var shine = Draw.Fill(Palette.White.WithAlpha(0.35f));
        c.DrawOval(new SKRect(22, 18, 70, 38), shine);
        using var drop = Draw.Fill(Palette.Lighten(colour, 0.3f));
        c.DrawCircle(92, 86, 9, drop);
        c.DrawCircle(74, 100, 5, drop);
        c.DrawCircle(30, 92, 6, drop);
    }

    /// <summary>A block of the maze wall: a lighter top over a darker front face, with its shadow on the floor.</summary>
    public static Sprite Block() =>
        ArtSprites.Get("pm/block", TileSide, TileSide, c =>
        {
            var body = new SKRect(2, 2, TileSide - 2, TileSide - 2);
            Draw.Shadow(c, p => c.DrawRoundRect(body, Radius, Radius, p), 0.8f);
            using (var front = Draw.Vertical(BlockColour, Palette.Darken(BlockColour, 0.25f), body.Top, body.Bottom))
                c.DrawRoundRect(body, Radius, Radius, front);
            var top = new SKRect(body.Left + 5, body.Top + 4, body.Right - 5, body.Bottom - 22);
            using (var face = Draw.Face(Palette.Lighten(BlockColour, 0.1f), top.Top, top.Bottom))
                c.DrawRoundRect(top, Radius - 4, Radius - 4, face);
            using var edge = Draw.Stroke(Palette.White.WithAlpha(0.18f), 3);
            c.DrawRoundRect(top, Radius - 4, Radius - 4, edge);
        });

    /// <summary>The ball's clear body and its floor shadow, drawn under the character inside it.</summary>
    public static Sprite Ball() =>
        ArtSprites.Get("pm/ball", 256, 256, c =>
        {
            var centre = new SKPoint(128, 122);
            const float r = 110;
            Draw.Shadow(c, p => c.DrawCircle(centre, r, p), 1.4f);
            using (var glass = Draw.Radial(Palette.White.WithAlpha(0.35f), Palette.Lighten(Tone, 0.55f).WithAlpha(0.75f), centre, r))
                c.DrawCircle(centre, r, glass);
            using var rim = Draw.Stroke(Palette.Lighten(Tone, 0.2f).WithAlpha(0.7f), 6);
            c.DrawCircle(centre, r - 3, rim);
        });

    /// <summary>The ball's shine, drawn over the character so it sits inside the glass.</summary>
    public static Sprite BallShine() =>
        ArtSprites.Get("pm/ball-shine", 256, 256, c =>
        {
            using var gloss = Draw.Fill(Palette.White.WithAlpha(0.7f));
            c.Save();
            c.RotateDegrees(-35, 82, 66);
            c.DrawOval(new SKRect(56, 48, 112, 84), gloss);
            c.Restore();
            using var spark = Draw.Fill(Palette.White.WithAlpha(0.85f));
            c.DrawCircle(176, 70, 8, spark);
            using var rimLight = Draw.Stroke(Palette.White.WithAlpha(0.45f), 5);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(30, 24, 226, 220), 20, 70);
            c.DrawPath(arc, rimLight);
        });
}
