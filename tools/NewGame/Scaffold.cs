/*
 * Decides whether a new game can be written, and writes it in a separate step. Scaffold.Plan
 * checks the catalogue entry, prefix, frame profile and disk, and returns a plan holding either a
 * refusal or the texts of the new files; it changes nothing on disk. ScaffoldPlan.Apply then
 * writes those files and rewrites the shared text table and registration. Apply does not repeat
 * the disk checks and replaces what it finds, so apply a plan to the same tree it was made for.
 */
using System.Text.RegularExpressions;
using BrainGames.Games;

namespace BrainGames.NewGame;

/// <summary>What the scaffold writes for one game, or why it writes nothing.</summary>
internal sealed class ScaffoldPlan
{
    public string? Refusal { get; init; }
    public string Root { get; init; } = "";
    /// <summary>New files, by path from the repository's root.</summary>
    public IReadOnlyDictionary<string, string> Files { get; init; } = new Dictionary<string, string>();
    public GameNames? Names { get; init; }

    /// <summary>Writes the files, adds the game's texts and its registration; returns every path touched.</summary>
    public List<string> Apply()
    {
        // A plan left at its defaults has no names either, so this also covers the uses of Names
        // below.
        if (Refusal != null || Names is null)
            throw new InvalidOperationException("A refused plan writes nothing: " + Refusal);
        var touched = new List<string>();
        foreach (var (path, text) in Files)
        {
            var full = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
            touched.Add(full);
        }
        var texts = Path.Combine(Root, Repository.TextTable);
        File.WriteAllText(texts, TextRows.Add(File.ReadAllText(texts), Names, Templates.Texts(Names)));
        touched.Add(texts);
        // The registration comes last, so it never names a scene class whose file is not yet
        // written.
        var registration = Path.Combine(Root, Repository.Registration);
        File.WriteAllText(registration, Registration.Add(File.ReadAllText(registration), Names));
        touched.Add(registration);
        return touched;
    }
}

/// <summary>Plans a new game's file set from its catalogue entry.</summary>
internal static partial class Scaffold
{
    public static ScaffoldPlan Plan(Game game, string? prefix, string root) =>
        Plan(GameCatalogue.Of(game), BuiltGames.Builders.ContainsKey(game), prefix, root);

    /// <summary>The plan for a catalogue entry, told whether its game is built.</summary>
    public static ScaffoldPlan Plan(GameEntry entry, bool built, string? prefix, string root)
    {
        var game = entry.Game;
        if (built)
            return Refuse($"{game} is built already");
        if (entry.TutorialKey is null)
            return Refuse($"{game} has no tutorial in its catalogue entry; the scaffold's game starts from its tutorial, so write this one by hand");
        // A prefix on the command line may repeat the catalogue's but not override it.
        if (prefix != null && entry.Prefix != null && prefix != entry.Prefix)
            return Refuse($"the catalogue gives {game} the prefix {entry.Prefix}, not {prefix}");
        var chosen = entry.Prefix ?? prefix;
        if (chosen is null)
            return Refuse($"{game}'s catalogue entry gives no class prefix; give one with --prefix (the one its classes carry)");
        if (!PrefixShape().IsMatch(chosen))
            return Refuse($"'{chosen}' is not a prefix of two to four capitals");
        var names = new GameNames(game, chosen, Subsystems.Of(game));
        FrameProfile? profile = null;
        if (entry.Frame)
        {
            // The frame templates read the profile, so its absence must be refused before they
            // run.
            profile = FrameProfiles.All.FirstOrDefault(p => p.Game == game);
            if (profile is null)
                return Refuse($"{game} is a frame game without a profile in FrameProfiles");
        }
        var files = entry.Frame ? Templates.FrameGame(names, profile!) : Templates.FreeGame(names);
        foreach (var folder in new[] { names.Folder, names.TestFolder })
            if (Directory.Exists(Path.Combine(root, folder)))
                return Refuse($"{folder} exists already; the game has been begun");
        // The two folders are known to be absent by now, so this guards the files outside them,
        // which is a frame game's level table.
        foreach (var path in files.Keys)
            if (File.Exists(Path.Combine(root, path)))
                return Refuse($"{path} exists already");
        return new ScaffoldPlan { Root = root, Files = files, Names = names };

        static ScaffoldPlan Refuse(string why) => new() { Refusal = why };
    }

    /// <summary>
    /// A capital, then one to three capitals or digits: C4 passes, while 4C and F do not.
    /// </summary>
    [GeneratedRegex("^[A-Z][A-Z0-9]{1,3}$")]
    private static partial Regex PrefixShape();
}
