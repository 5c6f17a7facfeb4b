/*
 * Checks the interface art: icons, buttons, panels, bars, badges, digits, the dial, the tutorial
 * hand and effects. Most tests fetch a sprite and probe its pixels, either at fixed points or
 * through the shared coverage check. StretchesCleanly is the common test for sprites that are
 * resized by nine-slice. Instance comparisons show where a sprite is painted once and reused.
 */
using BrainGames.Engine;
using BrainGames.Shell.Art;
using static BrainGames.Shell.Tests.Art.SpriteChecks;

namespace BrainGames.Shell.Tests.Art;

public class UiArtTests
{
    public static TheoryData<UiIcon> Icons => new(Enum.GetValues<UiIcon>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_is_a_white_glyph_of_the_icon_size(UiIcon icon)
    {
        var sprite = UiIcons.Get(icon);
        PaintedAtSize(sprite, UiIcons.Size, UiIcons.Size);
        var t = sprite.Texture;
        for (var y = 0; y < t.Height; y++)
            for (var x = 0; x < t.Width; x++)
            {
                var p = t.GetPixel(x, y);
                // Pixels with alpha under 0.9 are exempt, which covers the margins and soft edges.
                // The && binds tighter than ||, so the rest must be near white in all three
                // channels.
                Assert.True(p.A < 0.9f || p.R > 0.9f && p.G > 0.9f && p.B > 0.9f, $"{icon} at {x},{y}: {p}");
            }
    }

    [Theory]
    [InlineData(ButtonState.Normal)]
    [InlineData(ButtonState.Pressed)]
    public void An_icon_button_shows_the_white_icon_on_the_coloured_face(ButtonState state)
    {
        var sprite = UiArt.IconButton(UiIcon.Play, Palette.Strategy, state);
        var t = sprite.Texture;
        // A pressed button draws its face 6 pixels lower, so both probes move down with it.
        var sink = state == ButtonState.Pressed ? 6 : 0;
        var glyph = t.GetPixel(t.Width / 2 - 4, (t.Height - 8) / 2 + sink); // inside the play triangle
        var face = t.GetPixel(t.Width / 2, 20 + sink);                         // above it, on the face
        Assert.True(glyph.R > 0.9f && glyph.G > 0.9f && glyph.B > 0.9f, glyph.ToString());
        // Relies on Palette.Strategy being clearly bluer than it is red; another colour would need
        // another comparison.
        Assert.True(face.B > face.R + 0.2f, face.ToString());
    }

    [Fact]
    public void Icons_are_told_apart()
    {
        var hashes = Enum.GetValues<UiIcon>().Select(i => Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(UiIcons.Get(i).Texture.Pixels)));
        Assert.Equal(Enum.GetValues<UiIcon>().Length, hashes.Distinct().Count());
    }

    /// <summary>
    /// Builds the full cross product, so a new shape or state is tested without editing this list.
    /// </summary>
    public static TheoryData<ButtonShape, ButtonState> Buttons()
    {
        var data = new TheoryData<ButtonShape, ButtonState>();
        foreach (var shape in Enum.GetValues<ButtonShape>())
            foreach (var state in Enum.GetValues<ButtonState>())
                data.Add(shape, state);
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Buttons_paint_in_every_shape_and_state(ButtonShape shape, ButtonState state)
    {
        var sprite = UiArt.Button(shape, Palette.Focus, state);
        Assert.True(OpaquePixels(sprite) > sprite.Texture.Width * sprite.Texture.Height / 3);
        // The circle is left out of the stretching check.
        if (shape != ButtonShape.Circle)
            StretchesCleanly(sprite);
    }

    [Theory]
    [InlineData(ButtonState.Pressed)]
    [InlineData(ButtonState.Disabled)]
    public void A_button_state_looks_different_from_normal(ButtonState state)
    {
        // Leaving the state out must give the normal look, or the comparison below would not test
        // what the name says.
        var normal = UiArt.Button(ButtonShape.Pill, Palette.Reasoning).Texture.Pixels;
        var other = UiArt.Button(ButtonShape.Pill, Palette.Reasoning, state).Texture.Pixels;
        Assert.NotEqual(normal, other);
    }

    [Theory]
    [InlineData(PanelStyle.Plain)]
    [InlineData(PanelStyle.Header)]
    [InlineData(PanelStyle.Shadow)]
    public void Panels_stretch_without_smearing_their_corners(PanelStyle style)
    {
        var sprite = UiArt.Panel(style, style == PanelStyle.Header ? Palette.Strategy : Palette.White);
        // Checked apart from the stretching, which reads the border sizes but does not ask whether
        // the sprite declares a border.
        Assert.True(sprite.HasBorder);
        StretchesCleanly(sprite);
    }

    [Fact]
    public void Bars_and_ribbons_stretch_cleanly()
    {
        StretchesCleanly(UiArt.ProgressTrack());
        StretchesCleanly(UiArt.ProgressFill(Palette.Success));
        StretchesCleanly(UiArt.Ribbon(Palette.Flexible));
    }

    /// <summary>
    /// The borders lie inside the sprite (a pill's top and bottom may meet: it stretches in width only), and the
    /// parts a nine-slice stretches are uniform: every row between
    /// the top and bottom borders equals the middle row, and every column between the side borders the middle column.
    /// </summary>
    private static void StretchesCleanly(Sprite s)
    {
        var t = s.Texture;
        var b = s.Border;
        Assert.True(b.Left + b.Right < t.Width && b.Top + b.Bottom <= t.Height, $"{s.Key}: borders {b} exceed {t.Width}x{t.Height}");
        // Rounding up counts a partly covered pixel as border: a top border of 20.5 starts the
        // stretched area at row 21.
        int top = (int)MathF.Ceiling(b.Top), bottom = t.Height - (int)MathF.Ceiling(b.Bottom);
        int left = (int)MathF.Ceiling(b.Left), right = t.Width - (int)MathF.Ceiling(b.Right);
        int midY = (top + bottom) / 2, midX = (left + right) / 2;
        // Rows are compared over the full width, side borders included, because those borders
        // stretch in height. When top and bottom borders meet, as with 32 + 32 in a height of 64,
        // the loop has no rows to check.
        for (var y = top; y < bottom; y++)
            for (var x = 0; x < t.Width; x++)
                Assert.True(Difference(t, x, y, x, midY) <= 6, $"{s.Key}: row {y} differs from the middle at x {x}");
        // Likewise over the full height, since the top and bottom borders stretch in width. A
        // difference of up to 6 of 255 per channel is tolerated.
        for (var x = left; x < right; x++)
            for (var y = 0; y < t.Height; y++)
                Assert.True(Difference(t, x, y, midX, y) <= 6, $"{s.Key}: column {x} differs from the middle at y {y}");
    }

    [Fact]
    public void The_same_key_paints_once()
    {
        var colour = Color.FromHex("#123456");
        var first = UiArt.Button(ButtonShape.Square, colour, ButtonState.Pressed);
        Assert.Same(first, UiArt.Button(ButtonShape.Square, colour, ButtonState.Pressed));
        // One step of blue is enough to need a sprite of its own, so the cache must tell colours
        // apart exactly.
        Assert.NotSame(first, UiArt.Button(ButtonShape.Square, Color.FromHex("#123457"), ButtonState.Pressed));
    }

    /// <summary>
    /// The lower case entry shows that the case of the code does not matter.
    /// </summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("es")]
    [InlineData("FR")]
    [InlineData("PT")]
    [InlineData("IT")]
    [InlineData("RU")]
    public void Language_badges_paint_for_the_six_languages(string code) =>
        PaintedAtSize(UiArt.LanguageBadge(code), 160, 120);

    /// <summary>
    /// Covers an unlisted code and both wrong lengths. Assert.Throws wants exactly
    /// ArgumentException; a derived type such as ArgumentOutOfRangeException would fail.
    /// </summary>
    [Theory]
    [InlineData("DE")]
    [InlineData("E")]
    [InlineData("ENG")]
    public void A_language_the_badges_do_not_know_is_refused(string code) =>
        Assert.Throws<ArgumentException>(() => UiArt.LanguageBadge(code));

    [Fact]
    public void Digits_cover_zero_to_nine_and_differ()
    {
        var digits = Enumerable.Range(0, 10).Select(UiArt.Digit).ToList();
        // An absolute count, because a thin digit such as 1 fills little of its texture.
        Assert.All(digits, d => Assert.True(OpaquePixels(d) > 1000));
        Assert.Equal(10, digits.Select(d => Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(d.Texture.Pixels))).Distinct().Count());
        Assert.Throws<ArgumentOutOfRangeException>(() => UiArt.Digit(10));
        Assert.Throws<ArgumentOutOfRangeException>(() => UiArt.Digit(-1));
    }

    [Fact]
    public void The_dial_fill_is_an_opaque_ring_with_an_empty_centre()
    {
        var t = UiArt.DialFill().Texture;
        // The dial's centre is at (128, 124). The probe 86 pixels to its right, at x 214, must
        // land on the ring, while the centre and the corner stay empty.
        Assert.Equal(0, t.AlphaAt(128, 124));
        Assert.Equal(255, t.AlphaAt(128 + 86, 124));
        Assert.Equal(0, t.AlphaAt(2, 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tutorial_hand_pivot_sits_on_the_fingertip(bool down)
    {
        var s = TutorialHand.Get(down);
        var t = s.Texture;
        var x = (int)(s.Pivot.X * t.Width);
        // With a height of 200, a pivot Y of 0.9 gives row 20.
        var y = (int)((1 - s.Pivot.Y) * t.Height); // pivot is measured up from the bottom
        // The probes sit 6 pixels below and 10 above the pivot, leaving room for the soft edge of
        // the outline. The upper one is clamped to row 0 so that it stays inside the texture.
        Assert.True(t.AlphaAt(x, y + 6) > 200, "the fingertip is under the pivot");
        Assert.True(t.AlphaAt(x, Math.Max(0, y - 10)) < 40, "nothing above the fingertip");
    }

    [Fact]
    public void Effects_paint()
    {
        var sprites = new List<Sprite>
        {
            UiArt.DialRing(), UiArt.Glow(), UiArt.TapRing(), FxArt.Star(true), FxArt.Star(false), FxArt.Sparkle(),
            FxArt.Burst(), FxArt.Trophy(), UiArt.Dot(),
        };
        sprites.AddRange(Enumerable.Range(0, FxArt.BalloonColourCount).Select(FxArt.Balloon));
        sprites.AddRange(Enum.GetValues<ConfettiShape>().Select(c => FxArt.Confetti(c, Palette.White)));
        Assert.All(sprites, s => Assert.True(OpaquePixels(s) > s.Texture.Width * s.Texture.Height / 20, s.Key));
        // Balloon indices wrap round at the colour count, and the wrapped index returns the shared
        // sprite.
        Assert.Same(FxArt.Balloon(1), FxArt.Balloon(1 + FxArt.BalloonColourCount));
    }
}
