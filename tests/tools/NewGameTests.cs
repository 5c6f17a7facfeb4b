/*
 * Tests the scaffolder that starts a new game from its catalogue entry. Scaffold.Plan returns a
 * plan that either carries a Refusal or can be applied, and Apply writes the files. The text steps
 * (registration, text rows, level table) are checked on strings alone, while one slow test
 * scaffolds into a temporary copy of the repository and runs the real dotnet build and tests
 * there. Root, found once from the test's own folder, is only read from.
 */
using System.Diagnostics;
using BrainGames.Frame;
using BrainGames.Games;
using BrainGames.NewGame;

namespace BrainGames.Tools.Tests;

public class NewGameTests
{
    private static readonly string Root = Repository.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("The tests run outside the repository.");

    /// <summary>What a build of the games and their tests needs, without what a build leaves behind.</summary>
    private static readonly string[] Sources = ["engine", "shell", "frame", "games", "tests/kit", "tests/games", "data"];
    /// <summary>
    /// Projects pick up the props files and the editor settings from the folders above them, so the
    /// copy needs these at its root to build under the same rules.
    /// </summary>
    private static readonly string[] RootFiles = ["Directory.Build.props", "Directory.Packages.props", ".editorconfig", Repository.Solution];

    [Fact]
    public void A_scaffolded_frame_game_and_free_game_build_without_a_warning_and_play_from_their_tutorial()
    {
        var copy = Directory.CreateTempSubdirectory("braingames-newgame-");
        try
        {
            CopySources(copy.FullName);
            var games = new List<GameNames>();
            // Takes at most one game of each sort. The second is planned after the first is
            // applied, so both land in the same copy.
            foreach (var frame in new[] { true, false })
                if (FirstUnbuilt(frame, copy.FullName) is { } plan)
                {
                    plan.Apply();
                    games.Add(plan.Names!);
                }
            if (games.Count == 0)
                return; // Every game is built: nothing is left to scaffold.

            // Node reuse is off so that no build process outlives the command and holds files in
            // the folder deleted below.
            Run(copy.FullName, "build tests/games -warnaserror -nodeReuse:false");
            // The bar means "or" in a test filter, and the closing dot keeps out namespaces that
            // merely begin with the same name.
            var filter = string.Join('|', games.Select(g => $"FullyQualifiedName~{g.TestNamespace}."));
            var output = Run(copy.FullName, $"test tests/games --no-build --filter \"{filter}\"");
            // Expects as many passed tests as games scaffolded, so two games must give two. The
            // spaces match the padding of the summary line dotnet test prints.
            Assert.Contains($"Passed:     {games.Count},", output);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>Entries shaped for each refusal, so the cases hold whichever games are built meanwhile.</summary>
    public static TheoryData<string, string?, string> Refusals() => new()
    {
        { "built", null, "built already" },
        { "no tutorial", "FD", "no tutorial" },
        { "no prefix", null, "--prefix" },
        { "prefix CL", "XX", "the prefix CL" },
        { "no prefix", "cr", "not a prefix" },
    };

    /// <summary>
    /// Only a base for the shaped entries: whether it is really built does not matter, as that flag
    /// is passed beside it.
    /// </summary>
    private static readonly GameEntry Unbuilt = GameCatalogue.Of(Game.CambioCarr);

    /// <summary>
    /// Each shape breaks one condition, and the prefix passed with it completes the case: the entry
    /// with CL is asked for XX, and the entry without a prefix gets either none or the lower-case
    /// "cr".
    /// </summary>
    private static (GameEntry Entry, bool Built) Shaped(string shape) => shape switch
    {
        "built" => (Unbuilt, true),
        "no tutorial" => (Unbuilt with { TutorialKey = null }, false),
        "no prefix" => (Unbuilt with { Prefix = null }, false),
        "prefix CL" => (Unbuilt with { Prefix = "CL" }, false),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_game_that_cannot_be_scaffolded_is_refused_with_the_reason(string shape, string? prefix, string reason)
    {
        var (entry, built) = Shaped(shape);
        // A folder that does not exist: none of these refusals needs the disk.
        var plan = Scaffold.Plan(entry, built, prefix, Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()));
        Assert.Contains(reason, plan.Refusal);
        // Planning reports a refusal as text, but applying a refused plan throws.
        Assert.Throws<InvalidOperationException>(() => plan.Apply());
    }

    [Fact]
    public void A_game_begun_by_hand_is_refused_and_nothing_is_written()
    {
        var root = Directory.CreateTempSubdirectory("braingames-begun-");
        try
        {
            // The empty folder alone is enough for the refusal. The check below counts files only,
            // so this folder does not upset it.
            Directory.CreateDirectory(Path.Combine(root.FullName, "games/coordination/CambioCarr"));
            var plan = Scaffold.Plan(Unbuilt, built: false, null, root.FullName);
            Assert.Contains("games/coordination/CambioCarr exists already", plan.Refusal);
            Assert.Empty(root.EnumerateFiles("*", SearchOption.AllDirectories));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_registration_keeps_its_usings_sorted_and_adds_the_builder_at_the_end_of_its_table()
    {
        const string source = "using BrainGames.Games.Memory.TapColors;\nusing BrainGames.Games.Strategy.Domino;\n\nnamespace BrainGames.Games;\n\n"
            + "public static class BuiltGames\n{\n    X = new()\n    {\n        [Game.TapColors] = TapColorsScene.Build,\n    };\n}\n";
        var names = new GameNames(Game.Sumon, "SU", Subsystem.Reasoning);

        var lines = Registration.Add(source, names).Split('\n');

        // Reasoning sorts between Memory and Strategy, so the new using goes in the middle, and
        // the blank line after the usings stays.
        Assert.Equal(["using BrainGames.Games.Memory.TapColors;", "using BrainGames.Games.Reasoning.Sumon;", "using BrainGames.Games.Strategy.Domino;", ""],
            lines[..4]);
        Assert.Equal(["        [Game.TapColors] = TapColorsScene.Build,", "        [Game.Sumon] = SumonScene.Build,", "    };"], lines[10..13]);
    }

    [Fact]
    public void New_texts_come_under_the_games_heading_marked_for_translation_and_a_code_already_there_is_kept()
    {
        const string table = "Code,EN,ES,FR,PT,IT,RU\r\nSU_Tutorial,Old,Viejo,Vieux,Velho,Vecchio,Старый\r\n";
        var names = new GameNames(Game.Sumon, "SU", Subsystem.Reasoning);

        var text = TextRows.Add(table, names, [("SU_Tutorial", "New"), ("SU_Hint", "Sums, rows")]);

        // The heading has an empty code, so it reads as no row. The comma in the text forces
        // quotes, and the five languages after EN each get the marked English text.
        Assert.Equal(table + ",# Sumon\r\nSU_Hint,\"Sums, rows\"" + string.Concat(Enumerable.Repeat(",\"[EN] Sums, rows\"", 5)) + "\r\n", text);
        var rows = new Texts(text);
        Assert.Equal("Old", rows.GetText(Texts.LanguageCode.EN, "SU_Tutorial"));
        Assert.Equal("[EN] Sums, rows", rows.GetText(Texts.LanguageCode.RU, "SU_Hint"));
    }

    [Fact]
    public void A_new_frame_games_table_reads_through_the_frame_and_never_gets_easier()
    {
        var rows = LevelTable.DataRows(Templates.Table(30));
        Assert.Equal(30, rows.Count);
        var taps = rows.Select(r => int.Parse(r[1], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Equal to its own sorted copy means the taps never fall from one level to the next;
        // repeats are allowed.
        Assert.Equal(taps.Order(), taps);
        Assert.Equal((1, 3), (taps[0], taps[^1]));
    }

    [Fact]
    public void No_shipped_text_still_waits_for_its_translation()
    {
        // The mark counts only at the start of a cell, plain or quoted, hence the two forms. The
        // code before the first comma names the faulty row.
        var waiting = File.ReadLines(Path.Combine(Root, Repository.TextTable))
            .Where(l => l.Contains(',' + TextRows.Untranslated, StringComparison.Ordinal) || l.Contains(",\"" + TextRows.Untranslated, StringComparison.Ordinal))
            .Select(l => l.Split(',')[0]);
        Assert.Empty(waiting);
    }

    /// <summary>The first game of the catalogue that is not built and that the scaffold takes, in <paramref name="root"/>.</summary>
    private static ScaffoldPlan? FirstUnbuilt(bool frame, string root)
    {
        foreach (var entry in GameCatalogue.All.Where(e => e.Frame == frame && !BuiltGames.Builders.ContainsKey(e.Game)))
        {
            // ZZ serves only an entry without a prefix of its own. Refused entries are passed
            // over, so null means that no game of this sort can be scaffolded.
            var plan = Scaffold.Plan(entry.Game, entry.Prefix ?? "ZZ", root);
            if (plan.Refusal is null)
                return plan;
        }
        return null;
    }

    private static void CopySources(string to)
    {
        foreach (var file in RootFiles)
            File.Copy(Path.Combine(Root, file), Path.Combine(to, file));
        foreach (var folder in Sources)
        {
            var from = Path.Combine(Root, folder);
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(from, file);
                var parts = relative.Split(Path.DirectorySeparatorChar);
                // Skipped at any depth: restore files under obj hold absolute paths that would tie
                // the copy to the real repository.
                if (parts.Contains("bin") || parts.Contains("obj"))
                    continue;
                var target = Path.Combine(to, folder, relative);
                // File.Copy creates no folders, so the target's must exist first.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    /// <summary>Runs the .NET command in <paramref name="folder"/>; its output, or a failure that shows it.</summary>
    private static string Run(string folder, string arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var process = Process.Start(start)!;
        // Read alongside standard output: if one pipe filled while only the other was being
        // drained, the child would block and this method would wait forever.
        var stderr = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"dotnet {arguments} failed:\n{output}\n{stderr.Result}");
        return output;
    }
}
