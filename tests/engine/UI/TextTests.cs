/*
 * Checks text from layout down to pixels: line breaking, alignment, automatic sizing, colour tags,
 * font fallback and the atlas pages that hold painted glyphs. The layout tests use MonoMetrics,
 * where a character is half an em wide, so expected positions can be worked out by hand and need
 * no installed font. The font and atlas tests use StrokeFont for the same reason, and only the
 * system font test depends on the machine. Glyph pixels are compared by reading them back from the
 * page through their texture coordinates.
 */
using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Engine.Tests.UI;

public class TextTests
{
    private static readonly MonoMetrics Mono = new();

    /// <summary>
    /// Cuts each line out of the source by its Start and End, so a space or newline swallowed by a
    /// break shows up as missing from the strings.
    /// </summary>
    private static string[] Lines(TextLayout layout, string text) =>
        Enumerable.Range(0, layout.LineCount).Select(i => layout.Line(i)).Select(l => text[l.Start..l.End]).ToArray();

    [Theory]
    // 10 units a character at size 20: a 100-wide rectangle holds 10 characters.
    [InlineData("one two three four", new[] { "one two", "three four" })]
    [InlineData("abcdefghijklmnop", new[] { "abcdefghij", "klmnop" })]
    [InlineData("a\n\nb", new[] { "a", "", "b" })]
    [InlineData("exactly10c next", new[] { "exactly10c", "next" })]
    public void Wrap_breaks_at_spaces_then_inside_long_words(string text, string[] expected)
    {
        var layout = new TextLayout();
        // In the first case "one two" takes 70 units and adding " three" would make 130, so the
        // line breaks there. "three four" is exactly 100 wide and stays whole, so the limit is
        // inclusive. The 500 height leaves room for every line.
        layout.Build(text, Mono, 20, new Rect(0, 0, 100, 500), wrap: true, Alignment.UpperLeft);
        Assert.Equal(expected, Lines(layout, text));
    }

    [Theory]
    [InlineData(Alignment.UpperLeft, 0, 80)]
    [InlineData(Alignment.MiddleCenter, 40, 50)]
    [InlineData(Alignment.LowerRight, 80, 20)]
    public void Alignment_places_the_block_in_the_rect(Alignment alignment, float left, float top)
    {
        var layout = new TextLayout();
        // Two characters at size 20 make a block 20 wide and 20 high. Centred in 100 by 80 its
        // left edge is (100 - 20) / 2 = 40 and its top is (80 + 20) / 2 = 50, with y pointing up.
        layout.Build("ab", Mono, 20, new Rect(0, 0, 100, 80), wrap: false, alignment);
        // The rectangle starts at its lower left corner, so the expected y is the top less the 20
        // of line height.
        Assert.Equal(new Rect(left, top - 20, 20, 20), layout.Bounds);
        // Ascent 0.8 and descent 0.2 fill the one-em line, so the baseline is 16 below its top.
        Assert.Equal(top - 16, layout.Glyphs[0].Baseline, 3);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_and_preferred_size_follows_the_text()
    {
        var ui = new UiWorld();
        var label = Ui.Label(ui.Box(ui.Canvas, 200, 100), "abcd efgh");
        label.Metrics = Mono;
        label.AutoSize = true;
        label.MinSize = 10;
        label.MaxSize = 200;
        // One line of 9 characters fits at 200 / 4.5 = 44.4; two lines of 4 at min(50, 100 / 2) = 50.
        Assert.Equal(50, label.ResolvedFontSize, 0);
        Assert.Equal(2, label.Layout.LineCount);

        // Auto size is still on, yet the preferred size follows FontSize and not the resolved 50:
        // 9 characters * 0.5 * 20 = 90 wide, and below three lines * 20 = 60 high.
        label.FontSize = 20;
        Assert.Equal(90, label.PreferredWidth, 3);
        label.Text = "a\nb\nc";
        Assert.Equal(60, label.PreferredHeight, 3);
    }

    /// <summary>
    /// Source, the text left after parsing, and one colour per remaining character. Null means no
    /// colour, and an empty array means that no character has one. Six digits get FF as alpha, and
    /// a closing tag returns to the enclosing colour, as "z" shows. The last row also pins that a
    /// carriage return before a newline is dropped.
    /// </summary>
    public static TheoryData<string, string, string?[]> Tags => new()
    {
        { "a<color=#FF0000>b</color>c", "abc", [null, "FF0000FF", null] },
        { "<color=#00FF0080>x<color=#0000FF>y</color>z", "xyz", ["00FF0080", "0000FFFF", "00FF0080"] },
        { "<color=#GG0000>x</color>", "<color=#GG0000>x</color>", [] },
        { "<color=#FF00>x", "<color=#FF00>x", [] },
        { "a</color>b", "a</color>b", [] },
        { "<color=#FF0000", "<color=#FF0000", [] },
        { "a\r\nb", "a\nb", [] },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void Colour_tags_colour_their_span_and_malformed_ones_stay_as_text(string source, string plain, string?[] colours)
    {
        var chars = new List<char>();
        var index = new List<int>();
        var palette = new List<Color>();
        // Parse fills chars and index in step: index[i] is the palette position of character i, or
        // -1 when it has no colour. The test therefore compares colours through the palette and
        // not palette positions, which it leaves open.
        RichText.Parse(source, chars, index, palette);
        Assert.Equal(plain, new string(chars.ToArray()));
        for (var i = 0; i < colours.Length; i++)
        {
            if (colours[i] is null)
                Assert.Equal(-1, index[i]);
            else
                Assert.Equal(Color.FromHex(colours[i]!), palette[index[i]]);
        }
        // The loop above checks nothing for an empty array, so those rows need this check that no
        // character was coloured.
        if (colours.Length == 0)
            Assert.All(index, i => Assert.Equal(-1, i));
    }

    [FontFact]
    public void System_font_covers_every_alphabet_and_draws_glyphs_from_a_crisp_atlas()
    {
        var font = Fonts.Regular;
        foreach (var c in "ñőЖ")
            Assert.True(font.HasGlyph(c));
        // A proportional face is expected here, so a fallback with equal widths would fail.
        Assert.True(font.Advance('W') > font.Advance('i'));
        Assert.True(Fonts.Bold.Measure("Привет") >= font.Measure("Привет"));

        var ui = new UiWorld();
        var label = Ui.Label(ui.Box(ui.Canvas, 600, 200), "Sí <color=#FF0000>Жук</color>", size: 40);
        ui.Frame();
        Assert.True(ui.World.Drawing.ShowsText("Sí Жук"));
        var quads = ui.World.Drawing.Quads.ToArray();
        // "Sí Жук" has six characters, but the space draws nothing, which leaves five quads. Quad
        // 2 is therefore "Ж", the first character inside the red tag.
        Assert.Equal(5, quads.Length);
        // 40 pixels on screen use the 48-pixel atlas.
        Assert.All(quads, q => Assert.Contains("/48/", q.Texture.Key));
        Assert.Equal(Color.Red.ToRgba32(), quads[2].V0.Rgba);
        // Measure gives the width in ems, so it is multiplied by the size 40. The tags must add
        // nothing to the width.
        Assert.Equal(label.Layout.Width, Fonts.Regular.Measure("Sí Жук") * 40, 2);
    }

    [Fact]
    public void A_static_label_lays_out_once()
    {
        var ui = new UiWorld();
        var label = Ui.Label(ui.Box(ui.Canvas, 300, 100), "steady");
        label.Metrics = Mono;
        // The first frame does the layout and other one-time work, so it stays outside the
        // measured runs.
        ui.Frame();
        // Each run draws four frames of an unchanged label, and the lowest of five counts, so a
        // stray allocation in one run does not fail the test. A layout repeated every frame would
        // show in all of them if it allocates.
        var least = AllocationMeter.LeastOf(5, () =>
        {
            for (var i = 0; i < 4; i++)
                ui.Frame();
        });
        Assert.Equal(0, least);
    }
}

public class FallbackFontTests
{
    [Fact]
    public void A_named_font_file_is_tried_first_and_a_file_that_is_no_font_is_refused()
    {
        // The process id keeps two test runs on one machine from writing and deleting the same
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"not-a-font-{Environment.ProcessId}.ttf");
        File.WriteAllText(path, "plain text");
        // SettingPath is static, so it is put back in the finally block. Otherwise later tests
        // would look for a font at a deleted path.
        var before = Fonts.SettingPath;
        try
        {
            Fonts.SettingPath = path;
            // The order is checked only when the environment variable is unset, since a set one
            // may supply a candidate of its own.
            if (Environment.GetEnvironmentVariable(Fonts.EnvironmentVariable) is null)
                Assert.Equal(path, Fonts.Candidates(false).First());
            // The bold candidate is the same path with "-Bold" put before the extension. The test
            // never creates that file, so candidates are listed without having to exist.
            Assert.Contains(Path.Combine(Path.GetDirectoryName(path)!, $"not-a-font-{Environment.ProcessId}-Bold.ttf"), Fonts.Candidates(true));
            // Content that is no font and a path that does not exist both give null and no
            // exception, which lets a caller go on to the next candidate.
            Assert.Null(Fonts.TryOpen(path));
            Assert.Null(Fonts.TryOpen(path + ".missing"));
        }
        finally
        {
            Fonts.SettingPath = before;
            File.Delete(path);
        }
    }

    [Fact]
    public void The_built_in_face_draws_latin_letters_accents_as_their_base_and_others_as_a_question_mark()
    {
        var font = new StrokeFont(bold: false);
        Assert.True(font.HasGlyph('é'));
        Assert.Equal(Font.Replacement, font.Resolve('Ж'));
        var atlas = font.AtlasFor(40);
        var glyph = atlas.Get('A');
        Assert.True(glyph.HasInk);
        var inked = 0;
        var tex = glyph.Texture;
        // Counts the pixels of the whole page with more than half coverage. HasInk alone would not
        // show that strokes were really painted.
        for (var y = 0; y < tex.Height; y++)
            for (var x = 0; x < tex.Width; x++)
                inked += tex.AlphaAt(x, y) > 128 ? 1 : 0;
        Assert.True(inked > 50, $"{inked} inked pixels");
        // Both lookups must give equal glyphs, texture coordinates included, so an unsupported
        // letter shares the question mark's place on the page.
        Assert.Equal(atlas.Get('Ж'), atlas.Get('?'));
    }
}

public class GlyphAtlasTests
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    // The coverage of a glyph's box, read where its coordinates say it is.
    private static byte[] Ink(AtlasGlyph g)
    {
        var t = g.Texture;
        // Texture coordinates are fractions of the page, so multiplying by its size gives the
        // pixel back. Rounding matters because a float just under a whole number would otherwise
        // be cut to the pixel before.
        var x0 = (int)MathF.Round(g.UvMin.X * t.Width);
        var y0 = (int)MathF.Round(g.UvMin.Y * t.Height);
        var ink = new byte[(int)g.Size.X * (int)g.Size.Y];
        for (var y = 0; y < (int)g.Size.Y; y++)
            for (var x = 0; x < (int)g.Size.X; x++)
                ink[y * (int)g.Size.X + x] = t.AlphaAt(x0 + x, y0 + y);
        return ink;
    }

    // Where a glyph sits in pixels: a page that grows keeps it there, only its height changes.
    private static (int X, int Y) Spot(AtlasGlyph g) =>
        ((int)MathF.Round(g.UvMin.X * g.Texture.Width), (int)MathF.Round(g.UvMin.Y * g.Texture.Height));

    [Fact]
    public void A_page_grows_downwards_and_its_glyphs_keep_their_places_and_pixels()
    {
        var font = new StrokeFont(bold: false);
        var atlas = new GlyphAtlas(font, 96);
        var first = atlas.Get('A');
        Assert.Equal(1024, first.Texture.Width);
        Assert.True(first.Texture.Height <= 128, $"{first.Texture.Height} high");
        // Taken before the other letters are painted, to compare with the same glyph once the page
        // has grown.
        var (spot, ink) = (Spot(first), Ink(first));
        foreach (var c in Letters)
            atlas.Get(c);
        var grown = atlas.Get('A');
        Assert.Equal(1024, grown.Texture.Width);
        // The first glyph still refers to the short texture, so this passes only if Get now
        // returns an entry with a different, taller one.
        Assert.True(grown.Texture.Height > first.Texture.Height, $"{grown.Texture.Height} high");
        // Pixels are compared because the coordinates change with the height: a glyph at y 64 has
        // 0.5 on a page 128 high and 0.25 on one 256 high.
        Assert.Equal(spot, Spot(grown));
        Assert.Equal(ink, Ink(grown));
        Assert.Equal(first.Texture.Key, grown.Texture.Key);
        Assert.Equal(1, atlas.PageCount);
        // Glyphs painted before the page grew must also lead to the current texture, not to the
        // shorter one they were first given.
        Assert.All(Letters, c => Assert.Same(grown.Texture, atlas.Get(c).Texture));
        // The glyph painted alone on a fresh page reads the same.
        foreach (var c in Letters)
            Assert.True(Ink(new GlyphAtlas(font, 96).Get(c)).SequenceEqual(Ink(atlas.Get(c))), $"'{c}'");
    }

    [Fact]
    public void A_full_page_gives_way_to_a_new_one_and_every_glyph_keeps_its_coverage()
    {
        var font = new StrokeFont(bold: true);
        // Pages of 256 pixels are too small for 62 letters at size 96, which forces further pages.
        var atlas = new GlyphAtlas(font, 96, pageSize: 256);
        foreach (var c in Letters)
            atlas.Get(c);
        // Asks again once all letters are painted, so each page appears in its final state. The
        // letters come in painting order, so Distinct lists the pages in the order they were
        // opened.
        var pages = Letters.Select(c => atlas.Get(c).Texture).Distinct().ToList();
        Assert.True(pages.Count > 1, $"{pages.Count} pages");
        Assert.Equal(pages.Count, atlas.PageCount);
        // The last page is left out because it may not have grown to its full height yet.
        Assert.All(pages.SkipLast(1), p => Assert.Equal((256, 256, TextureFormat.Alpha8), (p.Width, p.Height, p.Format)));
        Assert.Equal(pages.Count, pages.Select(p => p.Key).Distinct().Count());
        // A glyph reads the same wherever it was placed: alone on a roomy page, or late on a crowded one.
        var roomy = new GlyphAtlas(font, 96);
        // The reverse order gives the letters other neighbours and places than in the small atlas,
        // so ink spilling over from a neighbour would show as a difference.
        foreach (var c in Letters.Reverse())
            Assert.True(Ink(roomy.Get(c)).SequenceEqual(Ink(atlas.Get(c))), $"'{c}'");
    }
}
