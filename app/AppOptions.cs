/*
 * Turns the command line into one immutable AppOptions record, or throws a UsageException at the
 * first problem. OptionsParser.Parse walks the arguments once: Split separates a flag from a value
 * attached with =, a switch picks the property to set, and small converters check the text and
 * range of values. Rules that involve several flags wait for Check, which runs after the last
 * argument, so the order of flags makes no difference. GameRunner then reads the frame count and
 * screenshot path from the record.
 */
using System.Globalization;

namespace BrainGames.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public const float DefaultSmokeSeconds = 20f;
    public static readonly IReadOnlyList<string> Languages = ["EN", "ES", "FR", "PT", "IT", "RU"];

    public bool Help { get; init; }
    public bool ListScenes { get; init; }
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    /// <summary>
    /// Null means no seed was given, which keeps 0 and negative numbers usable as seeds.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Null lets GameRunner go on until the player quits. A number also switches it to the fixed
    /// step of 1/60 s, so 60 frames are one second of game time however long they really take.
    /// </summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public bool Smoke { get; init; }
    /// <summary>
    /// Holds the default even when --seconds is absent, so the value alone can't show whether the
    /// flag was given.
    /// </summary>
    public float Seconds { get; init; } = DefaultSmokeSeconds;
    public bool Bench { get; init; }
    public bool AdPlaceholders { get; init; }
    /// <summary>Links go to the system's opener only in a player's run; the others record them.</summary>
    public bool OpensLinks => !Headless && !Smoke && !Bench;
    /// <summary>The window's size in pixels when it opens.</summary>
    public (int Width, int Height) Window { get; init; } = (WindowDriver.DefaultWidth, WindowDriver.DefaultHeight);
}

/// <summary>A command line that cannot be run; the message says why.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Reads the flags; anything unknown or malformed is a <see cref="UsageException"/>.</summary>
public static class OptionsParser
{
    /// <summary>
    /// The defaults and language codes in this text are written by hand: 20 repeats
    /// DefaultSmokeSeconds, 540x960 the WindowDriver constants, and the codes AppOptions.Languages.
    /// Change them together.
    /// </summary>
    public const string Usage = """
        Usage: BrainGames [flags]

          --scene NAME            start in that scene (see --list-scenes)
          --list-scenes           print every scene name; stand-ins are marked " placeholder"
          --data-dir DIR          keep progress in DIR instead of the user's data folder
          --lang CODE             language: EN, ES, FR, PT, IT or RU (default: the system's)
          --seed N                seed the game's random numbers
          --frames N              run N frames, then exit
          --screenshot FILE       with --frames: save a PNG of the window after the last frame
          --headless              no window and no sound device
          --smoke                 play every scene (or --scene) with seeded random input
          --seconds S             with --smoke: seconds of play per scene (default 20)
          --bench                 time update, drawing and allocations of every scene (or --scene)
          --ad-placeholders       show labelled areas where advertisements would be
          --window WxH            open the window at W x H pixels (default 540x960)
          --help                  print this text
        """;

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        // Holds flag names without their values, so "--seed=1 --seed 2" counts as a repeat. Case
        // matters: "--Seed" is an unknown flag.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var secondsGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var (flag, inline) = Split(args[i]);
            if (!seen.Add(flag))
                throw new UsageException($"{flag} is given more than once.");
            // Accepts both "--seed=5" and "--seed 5". Only a following argument that starts with
            // two dashes is refused, so "--seed -5" works; a value that itself begins with "--"
            // has to be attached with =.
            string Value()
            {
                if (inline != null)
                    return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{flag} needs a value.");
                // Advances the loop's own index, so that the value is not read as the next flag.
                return args[++i];
            }
            void NoValue()
            {
                // An empty attached value counts too: "--help=" is refused.
                if (inline != null)
                    throw new UsageException($"{flag} takes no value.");
            }
            switch (flag)
            {
                case "--help": NoValue(); o = o with { Help = true }; break;
                case "--list-scenes": NoValue(); o = o with { ListScenes = true }; break;
                case "--headless": NoValue(); o = o with { Headless = true }; break;
                case "--smoke": NoValue(); o = o with { Smoke = true }; break;
                case "--bench": NoValue(); o = o with { Bench = true }; break;
                case "--ad-placeholders": NoValue(); o = o with { AdPlaceholders = true }; break;
                case "--scene": o = o with { Scene = NonEmpty(flag, Value()) }; break;
                case "--data-dir": o = o with { DataDir = NonEmpty(flag, Value()) }; break;
                case "--screenshot": o = o with { Screenshot = NonEmpty(flag, Value()) }; break;
                case "--lang": o = o with { Language = LanguageCode(Value()) }; break;
                case "--seed": o = o with { Seed = Integer(flag, Value(), int.MinValue) }; break;
                case "--frames": o = o with { Frames = Integer(flag, Value(), 1) }; break;
                case "--window": o = o with { Window = WindowSize(Value()) }; break;
                case "--seconds": o = o with { Seconds = PositiveSeconds(Value()) }; secondsGiven = true; break;
                default: throw new UsageException($"Unknown flag '{args[i]}'.");
            }
        }
        // Has to come after the loop, because a conflicting or required flag may stand later on
        // the line.
        Check(o, secondsGiven);
        return o;
    }

    private static void Check(AppOptions o, bool secondsGiven)
    {
        if (o.Smoke && o.Bench)
            throw new UsageException("--smoke and --bench cannot run together.");
        if ((o.Smoke || o.Bench) && (o.Frames != null || o.Screenshot != null))
            throw new UsageException("--frames and --screenshot do not go with --smoke or --bench.");
        // Needs the separate marker because Seconds is never null: "--seconds 20" without --smoke
        // is refused although it equals the default.
        if (secondsGiven && !o.Smoke)
            throw new UsageException("--seconds only goes with --smoke.");
        if (o.Screenshot != null && o.Frames == null)
            throw new UsageException("--screenshot needs --frames N.");
        if (o.Screenshot != null && o.Headless)
            throw new UsageException("--screenshot needs a window; it does not go with --headless.");
    }

    private static (string Flag, string? Inline) Split(string arg)
    {
        if (!arg.StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"Unexpected argument '{arg}'; flags start with --.");
        var eq = arg.IndexOf('=');
        // Cuts at the first = only, so "--data-dir=a=b" gives the value "a=b". "--scene=" gives an
        // empty string rather than null, which keeps Value from taking the next argument and
        // leaves NonEmpty to refuse it.
        return eq < 0 ? (arg, null) : (arg[..eq], arg[(eq + 1)..]);
    }

    private static string NonEmpty(string flag, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{flag} needs a value.") : value;

    private static string LanguageCode(string value)
    {
        // Lower case is accepted, "it" becoming "IT". The invariant culture matters here, since
        // Turkish casing would turn the i into a dotted capital that is not in the list.
        var code = value.ToUpperInvariant();
        return AppOptions.Languages.Contains(code) ? code
            : throw new UsageException($"--lang must be one of {string.Join(", ", AppOptions.Languages)}, not '{value}'.");
    }

    /// <summary>
    /// Allows a leading sign but no spaces, decimals or group separators. A number too large for an
    /// int fails to parse and gets the same message. The minimum also picks the wording: "--frames
    /// 0" is told "at least 1", while --seed passes int.MinValue and mentions no limit.
    /// </summary>
    private static int Integer(string flag, string value, int min) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min ? n
            : throw new UsageException(min > 0 ? $"{flag} needs a whole number of at least {min}, not '{value}'."
                : $"{flag} needs a whole number, not '{value}'.");

    private static (int, int) WindowSize(string value)
    {
        var parts = value.Split('x', 'X');
        // NumberStyles.None takes digits only, so signs and spaces fail. "540x960" gives (540,
        // 960); "540x" fails on its empty second part and "1x2x3" on having three parts.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 8192 && h is >= 100 and <= 8192)
            return (w, h);
        throw new UsageException($"--window needs WIDTHxHEIGHT, each 100 to 8192 pixels, not '{value}'.");
    }

    /// <summary>
    /// The decimal sign is a point in every locale, and exponents work: "1e2" is 100. "NaN" and
    /// "Infinity" also parse as floats, hence the finite test.
    /// </summary>
    private static float PositiveSeconds(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s > 0 ? s
            : throw new UsageException($"--seconds needs a positive number, not '{value}'.");
}
