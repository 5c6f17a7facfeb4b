using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.FindNew;

/// <summary>The pictures of the find-the-new game, from the art kit.</summary>
public static class FN_Art
{
    /// <summary>Every picture the game can show: everyday things, all distinct at a glance.</summary>
    public static IReadOnlyList<string> Pictures { get; } =
        Icons.KeysOf("household").Concat(Icons.KeysOf("toy")).Concat(Icons.KeysOf("clothes")).ToArray();
}
