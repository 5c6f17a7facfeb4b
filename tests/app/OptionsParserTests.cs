/*
 * Pins down the command line: which flags are read and into what values, which combinations are
 * refused, and how the program exits on bad input. The parser is called directly for values and
 * messages, and Program.Main is called for the exit code.
 */
using BrainGames.App;

namespace BrainGames.App.Tests;

public class OptionsParserTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        // Values are normalised on the way in: "ru" becomes "RU" and "442x960" becomes a pair of
        // numbers. A single leading dash does not make a flag, so -7 is read as the seed.
        var o = OptionsParser.Parse(["--scene", "Demo", "--data-dir", "/tmp/x", "--lang", "ru", "--seed", "-7",
            "--frames", "60", "--screenshot", "out.png", "--ad-placeholders", "--window", "442x960"]);
        Assert.Equal(("Demo", "/tmp/x", "RU", -7, 60, "out.png", true, (442, 960)),
            (o.Scene, o.DataDir, o.Language, o.Seed, o.Frames, o.Screenshot, o.AdPlaceholders, o.Window));
    }

    /// <summary>
    /// Without --seconds a run gets 20 seconds, and a value may follow its flag after a space or an
    /// equals sign.
    /// </summary>
    [Theory]
    [InlineData("--smoke --headless --seconds 2.5", true, false, 2.5f)]
    [InlineData("--smoke", true, false, 20f)]
    [InlineData("--bench --headless", false, true, 20f)]
    [InlineData("--seconds=3 --smoke", true, false, 3f)]
    public void Smoke_and_bench_runs(string line, bool smoke, bool bench, float seconds)
    {
        var o = OptionsParser.Parse(line.Split(' '));
        Assert.Equal((smoke, bench, seconds), (o.Smoke, o.Bench, o.Seconds));
    }

    /// <summary>
    /// Each line breaks one rule, and only a telling fragment of the message is compared, so
    /// wording around it may change. "--scene --headless" shows that a following flag is not
    /// swallowed as a value.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "Unknown flag")]
    [InlineData("Demo", "Unexpected argument")]
    [InlineData("--scene", "needs a value")]
    [InlineData("--scene --headless", "needs a value")]
    [InlineData("--lang DE", "EN, ES, FR, PT, IT, RU")]
    [InlineData("--seed 1.5", "whole number")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--frames ten", "at least 1")]
    [InlineData("--seconds -1 --smoke", "positive")]
    [InlineData("--seconds NaN --smoke", "positive")]
    [InlineData("--seconds 5", "only goes with --smoke")]
    [InlineData("--screenshot a.png", "needs --frames")]
    [InlineData("--frames 5 --screenshot a.png --headless", "needs a window")]
    [InlineData("--smoke --bench", "cannot run together")]
    [InlineData("--smoke --frames 3", "do not go with")]
    [InlineData("--window 720", "WIDTHxHEIGHT")]
    [InlineData("--window 50x960", "WIDTHxHEIGHT")]
    [InlineData("--window -720x960", "WIDTHxHEIGHT")]
    [InlineData("--headless=yes", "takes no value")]
    [InlineData("--seed 1 --seed 2", "more than once")]
    public void Bad_command_lines_say_what_is_wrong(string line, string message)
    {
        var e = Assert.Throws<UsageException>(() => OptionsParser.Parse(line.Split(' ')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Bad_flags_exit_with_code_2()
    {
        Assert.Equal(2, Program.Main(["--lang", "XX"]));
        // The flags parse here, so the code 2 comes from the scene name being unknown.
        Assert.Equal(2, Program.Main(["--scene", "NoSuchScene", "--headless"]));
    }
}
