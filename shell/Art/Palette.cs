using BrainGames.Engine;

namespace BrainGames.Shell.Art;

/// <summary>A two-stop vertical gradient, top colour first.</summary>
public readonly record struct Gradient(Color Top, Color Bottom);

/// <summary>
/// The one set of colours every painter and screen uses. Category colours are indexed by the
/// category number (Memory 0 to Visuospatial 7).
/// </summary>
public static class Palette
{
    public const int CategoryCount = 8;

    // Category colours: saturated mid tones that carry white glyphs and text.
    public static readonly Color Memory = Color.FromHex("#8E5BE8");       // violet
    public static readonly Color Reasoning = Color.FromHex("#2F8FEA");    // blue
    public static readonly Color Flexible = Color.FromHex("#F28A2E");     // orange
    public static readonly Color Focus = Color.FromHex("#E8475F");        // coral red
    public static readonly Color Coordination = Color.FromHex("#23B07D"); // green
    public static readonly Color Creativity = Color.FromHex("#EC5FA8");   // pink
    public static readonly Color Strategy = Color.FromHex("#3F57C9");     // indigo
    public static readonly Color Visuospatial = Color.FromHex("#17A9B8"); // teal

    private static readonly Color[] Categories =
        [Memory, Reasoning, Flexible, Focus, Coordination, Creativity, Strategy, Visuospatial];

    // Neutrals, light to dark.
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Paper = Color.FromHex("#F7F5FB");
    public static readonly Color Mist = Color.FromHex("#E9E6F2");
    public static readonly Color Cloud = Color.FromHex("#CFCBDD");
    public static readonly Color Slate = Color.FromHex("#8C88A3");
    public static readonly Color Ink = Color.FromHex("#2E2A45");
    public static readonly Color Night = Color.FromHex("#1B1830");

    // Text.
    public static readonly Color TextDark = Ink;
    public static readonly Color TextMuted = Color.FromHex("#6B6785");
    public static readonly Color TextLight = White;

    // Feedback.
    public static readonly Color Success = Color.FromHex("#2DBE6C");
    public static readonly Color Failure = Color.FromHex("#EF4B4B");
    public static readonly Color Warning = Color.FromHex("#FFB020");
    public static readonly Color Gold = Color.FromHex("#FFC93C");

    // Outlines and shadows.
    public static readonly Color Outline = Color.FromHex("#2E2A45");
    public static readonly Color Shadow = Color.FromHex("#1B183040");
    public static readonly Color Disabled = Color.FromHex("#B9B5C9");

    // Skin for the tutorial hand and people.
    public static readonly Color Skin = Color.FromHex("#FFD9B8");
    public static readonly Color SkinShade = Color.FromHex("#F2B98F");

    /// <summary>Extra bright colours for balloons, confetti and coloured pieces.</summary>
    public static readonly Color[] Festive =
    [
        Color.FromHex("#FF5A5F"), Color.FromHex("#FFB020"), Color.FromHex("#FFE14D"), Color.FromHex("#3DD68C"),
        Color.FromHex("#3BA6FF"), Color.FromHex("#9B6BFF"), Color.FromHex("#FF6FB5"), Color.FromHex("#22CFD6"),
    ];

    public static readonly Gradient Menu = new(Color.FromHex("#6C63FF"), Color.FromHex("#A777E3"));

    public static Color Category(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, CategoryCount);
        return Categories[index];
    }

    /// <summary>The background of a category's screens: a light tint at the top to a deeper tone below.</summary>
    public static Gradient CategoryBackground(int index)
    {
        var c = Category(index);
        return new Gradient(Lighten(c, 0.35f), Darken(c, 0.1f));
    }

    public static Color Lighten(Color c, float amount) => Color.Lerp(c, White.WithAlpha(c.A), amount);

    public static Color Darken(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.A), amount);
}
