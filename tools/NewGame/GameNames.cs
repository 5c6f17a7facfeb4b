/*
 * Derives a new game's paths, namespaces and codes from three values, so everything written
 * agrees. FillTheLine, for example, goes to games/reasoning/FillTheLine, with the family in lower
 * case, but is tested in tests/games/Reasoning/FillTheLine.
 */
namespace BrainGames.NewGame;

/// <summary>The names a new game's files are written with.</summary>
internal sealed record GameNames(Game Game, string Prefix, Subsystem Subsystem)
{
    public string Name => Game.ToString();
    public string Namespace => $"BrainGames.Games.{Subsystem}.{Name}";
    public string TestNamespace => $"BrainGames.Games.Tests.{Subsystem}.{Name}";
    public string Folder => $"games/{Subsystems.Folder(Subsystem)}/{Name}";
    public string TestFolder => $"tests/games/{Subsystem}/{Name}";
    public string Table => $"data/levels/{Prefix}_Levels.csv";
    public string TutorialCode => Prefix + "_Tutorial";
}
