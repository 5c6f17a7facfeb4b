namespace BrainGames.Games.Coordination.StarLine;

/// <summary>The 1-based package and level whose file is being played, from which its name is formatted.</summary>
public static class LevelData
{
    public static int worldSelected = 1;
    public static int levelSelected = 1;
}
