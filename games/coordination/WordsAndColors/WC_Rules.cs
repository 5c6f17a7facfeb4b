namespace BrainGames.Games.Coordination.WordsAndColors;

/// <summary>The words-and-colours rules, free of any scene: the palette, the items, the answer buttons, the score and the end.</summary>
public static class WC_Rules
{
    /// <summary>Different colours to label buttons with: one button for each at most.</summary>
    public const int MaxButtons = 11;
    /// <summary>Draws tried before a drawn colour falls back to the first one free, so a draw always ends.</summary>
    private const int Draws = 64;

    /// <summary>The palette, one entry per colour, in the colours' order; clear hues that tell apart at a glance.</summary>
    public static readonly IReadOnlyList<WC_Color> Palette =
    [
        new(WC_GameColors.Red, Color.FromHex("#E5322D")),
        new(WC_GameColors.Green, Color.FromHex("#2BA84A")),
        new(WC_GameColors.Blue, Color.FromHex("#2563E0")),
        new(WC_GameColors.Black, Color.FromHex("#1C1B22")),
        new(WC_GameColors.White, Color.FromHex("#FFFFFF")),
        new(WC_GameColors.Pink, Color.FromHex("#FF73C6")),
        new(WC_GameColors.Orange, Color.FromHex("#FF8A00")),
        new(WC_GameColors.Grey, Color.FromHex("#8F9098")),
        new(WC_GameColors.Yellow, Color.FromHex("#FFE02E")),
        new(WC_GameColors.Purple, Color.FromHex("#8B3FD9")),
        new(WC_GameColors.Brown, Color.FromHex("#8A5326")),
    ];

    /// <summary>The text code of a colour's name.</summary>
    public static string NameCode(WC_GameColors color) => color.ToString().ToLowerInvariant();

    /// <summary>
    /// An item of three palette entries drawn on their own: the name, the ink, and the card behind the word, which
    /// is never the ink itself, so the word never vanishes into it.
    /// </summary>
    public static WC_ColorWord RandomItem(IReadOnlyList<WC_Color> palette, Rng rng)
    {
        var name = palette[rng.NextInt(0, palette.Count)];
        var ink = palette[rng.NextInt(0, palette.Count)];
        var back = Draw(palette, rng, c => c.colorName_ != ink.colorName_) ?? ink;
        return new WC_ColorWord(name, ink, back);
    }

    /// <summary>
    /// The buttons of an item: the right one's place, drawn at random, and each place's colour label. The right
    /// button names the ink; every other draws colours until one not on the buttons yet, so no label repeats.
    /// </summary>
    public static (int Right, WC_GameColors[] Labels) Labels(WC_GameColors ink, int buttons, IReadOnlyList<WC_Color> palette, Rng rng,
        List<WC_GameColors> usedColors)
    {
        var right = rng.NextInt(0, buttons);
        usedColors.Clear();
        usedColors.Add(ink);
        var labels = new WC_GameColors[buttons];
        for (var i = 0; i < buttons; i++)
        {
            if (i == right)
            {
                labels[i] = ink;
                continue;
            }
            var drawn = Draw(palette, rng, c => !usedColors.Contains(c.colorName_))
                ?? throw new InvalidOperationException($"{buttons} buttons need more colours than the palette's {palette.Count}.");
            usedColors.Add(drawn.colorName_);
            labels[i] = drawn.colorName_;
        }
        return (right, labels);
    }

    /// <summary>A random palette entry that passes, or after many misses the first that does; null when none does.</summary>
    private static WC_Color? Draw(IReadOnlyList<WC_Color> palette, Rng rng, Func<WC_Color, bool> passes)
    {
        for (var k = 0; k < Draws; k++)
        {
            var entry = palette[rng.NextInt(0, palette.Count)];
            if (passes(entry))
                return entry;
        }
        return palette.FirstOrDefault(passes);
    }

    /// <summary>The level is lost when the errors exceed half the items shown, extra items included.</summary>
    public static bool Lost(int errors, int itemsShown) => errors > itemsShown / 2;

    /// <summary>Hits and errors out of the level's items, never below 0.</summary>
    public static int Score(int hits, int errors, int colorAmount) => FrameScores.HitsAndErrors(hits, errors, colorAmount);

    /// <summary>Whether a colour is light enough to want dark letters on it.</summary>
    public static bool IsLight(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B > 0.55f;

    /// <summary>Letters on a painted button: dark on light colours, white on the others.</summary>
    public static Color TextOn(Color button) => IsLight(button) ? Shell.Art.Palette.Ink : Shell.Art.Palette.White;

    /// <summary>The rim of the word's letters: dark round light ink, light round dark ink, so every ink reads on every card.</summary>
    public static Color OutlineFor(Color ink) => IsLight(ink) ? Shell.Art.Palette.Ink : Shell.Art.Palette.White;
}
