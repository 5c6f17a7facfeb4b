using SkiaSharp;

namespace BrainGames.Engine;

/// <summary>
/// The fonts text is drawn with, found once on the system: a file named by <see cref="EnvironmentVariable"/>
/// or <see cref="SettingPath"/>, else the usual sans-serif families of Linux, Windows and macOS. A font is
/// used only when it covers Latin-1, Latin Extended-A and Cyrillic.
/// </summary>
public static class Fonts
{
    public const string EnvironmentVariable = "BRAINGAMES_FONT";

    /// <summary>Letters every font must have: one from each alphabet the texts use.</summary>
    public const string CoverageSample = "Aañßő\u0152Жя\u0401";

    private static readonly Lock Gate = new();
    private static Font? regular;
    private static Font? bold;

    /// <summary>A font file named by the settings; set it before the first text is drawn.</summary>
    public static string? SettingPath { get; set; }

    public static Font Regular
    {
        get
        {
            lock (Gate)
                return regular ??= Load(false);
        }
    }

    public static Font Bold
    {
        get
        {
            lock (Gate)
                return bold ??= Load(true);
        }
    }

    public static Font Get(bool boldWeight) => boldWeight ? Bold : Regular;

    /// <summary>False when text falls back to the plain built-in face.</summary>
    public static bool HasSystemFont => !Regular.IsFallback;

    /// <summary>Font files to try in order: the named one first, then the system's.</summary>
    public static IEnumerable<string> Candidates(bool boldWeight)
    {
        foreach (var named in new[] { Environment.GetEnvironmentVariable(EnvironmentVariable), SettingPath })
        {
            if (string.IsNullOrWhiteSpace(named))
                continue;
            if (boldWeight)
                foreach (var sibling in BoldSiblings(named))
                    yield return sibling;
            else
                yield return named;
        }
        foreach (var dir in FontFolders())
            foreach (var file in boldWeight ? BoldFiles : RegularFiles)
                yield return Path.Combine(dir, file);
    }

    /// <summary>The bold files that usually sit beside a regular one ("X.ttf" or "X-Regular.ttf").</summary>
    public static IEnumerable<string> BoldSiblings(string regularPath)
    {
        var dir = Path.GetDirectoryName(regularPath) ?? "";
        var name = Path.GetFileNameWithoutExtension(regularPath);
        var ext = Path.GetExtension(regularPath);
        var stem = name.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase) ? name[..^"-Regular".Length] : name;
        yield return Path.Combine(dir, stem + "-Bold" + ext);
        yield return Path.Combine(dir, stem + "Bold" + ext);
        yield return Path.Combine(dir, stem + "bd" + ext);
    }

    /// <summary>Opens a font file when it exists and covers every alphabet; null otherwise.</summary>
    public static SKTypeface? TryOpen(string path)
    {
        if (!File.Exists(path))
            return null;
        var typeface = SKTypeface.FromFile(path);
        if (typeface is null)
            return null;
        using var font = new SKFont(typeface, 16);
        foreach (var c in CoverageSample)
            if (font.GetGlyph(c) == 0)
            {
                typeface.Dispose();
                return null;
            }
        return typeface;
    }

    private static Font Load(bool boldWeight)
    {
        WarnAboutNamedFile();
        foreach (var path in Candidates(boldWeight))
            if (TryOpen(path) is { } typeface)
                return new TypefaceFont(typeface, Path.GetFileNameWithoutExtension(path), synthesizeBold: false);
        if (boldWeight)
        {
            // No bold file: the regular font drawn thicker, or the built-in face.
            return Regular is TypefaceFont
                ? FirstRegular(synthesizeBold: true)
                : new StrokeFont(bold: true);
        }
        Log.Warn("No font with Latin and Cyrillic letters was found, so text uses a plain built-in face " +
                 "(Latin only). Install DejaVu Sans (Debian: apt-get install fonts-dejavu-core) or set " +
                 $"{EnvironmentVariable} to a .ttf file.");
        return new StrokeFont(bold: false);
    }

    private static Font FirstRegular(bool synthesizeBold)
    {
        foreach (var path in Candidates(false))
            if (TryOpen(path) is { } typeface)
                return new TypefaceFont(typeface, Path.GetFileNameWithoutExtension(path) + " bold", synthesizeBold);
        return new StrokeFont(bold: true);
    }

    private static bool namedWarned;

    private static void WarnAboutNamedFile()
    {
        if (namedWarned)
            return;
        namedWarned = true;
        foreach (var named in new[] { Environment.GetEnvironmentVariable(EnvironmentVariable), SettingPath })
        {
            if (string.IsNullOrWhiteSpace(named))
                continue;
            using var typeface = TryOpen(named);
            if (typeface is null)
                Log.Warn($"Font '{named}' is missing, unreadable or lacks Latin or Cyrillic letters; looking on the system.");
        }
    }

    private static readonly string[] RegularFiles =
    [
        "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf", "FreeSans.otf",
        "OpenSans-Regular.ttf", "segoeui.ttf", "arial.ttf", "tahoma.ttf", "Arial.ttf", "Arial Unicode.ttf",
    ];

    private static readonly string[] BoldFiles =
    [
        "DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "FreeSansBold.ttf", "FreeSansBold.otf",
        "OpenSans-Bold.ttf", "segoeuib.ttf", "arialbd.ttf", "tahomabd.ttf", "Arial Bold.ttf",
    ];

    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts/Supplemental";
            yield return "/Library/Fonts";
            yield return Path.Combine(home, "Library", "Fonts");
            yield break;
        }
        foreach (var root in new[] { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts") })
        {
            yield return root;
            foreach (var sub in LinuxSubfolders)
                yield return Path.Combine(root, sub);
        }
    }

    // Debian, Fedora, Arch and openSUSE place the same families in different folders.
    private static readonly string[] LinuxSubfolders =
    [
        "truetype/dejavu", "dejavu", "dejavu-sans-fonts", "TTF", "truetype/noto", "noto", "google-noto",
        "google-noto-vf", "truetype/liberation", "truetype/liberation2", "liberation", "liberation-sans",
        "liberation-sans-fonts", "truetype/freefont", "gnu-free", "freefont", "opentype/freefont",
        "truetype/open-sans", "open-sans",
    ];
}
