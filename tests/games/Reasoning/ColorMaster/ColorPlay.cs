using BrainGames.Games.Reasoning.ColorMaster;

namespace BrainGames.Games.Tests.Reasoning.ColorMaster;

/// <summary>The code-breaker's real scene, played with the finger: palette buttons, holes and the check button tapped on screen.</summary>
internal sealed class ColorPlay
{
    public ColorPlay(GameWorld game) => Game = game;

    /// <summary>The scene alone, its tutorial seen, the shell recorded.</summary>
    public static ColorPlay Alone(int seed = 1) =>
        new ColorPlay(GameWorld.Alone(BrainGames.Shell.Game.ColorMaster, GameWorld.TutorialSeen(BrainGames.Shell.Game.ColorMaster), seed,
            recordShell: true)).Opened();

    public GameWorld Game { get; }
    public MM_GameManager Manager => MM_GameManager.Instance ?? throw new InvalidOperationException("No code-breaking game.");
    public MM_Board Board => Manager.board ?? throw new InvalidOperationException("No board yet.");

    /// <summary>Runs until the fade has opened the level.</summary>
    public ColorPlay Opened()
    {
        Assert.True(Game.RunUntil(() => MM_GameManager.Instance is { board: not null, FadeInOut.ActiveSelf: false }, 5f), "the level never opened");
        return this;
    }

    public void Pick(MM_Color color) => Game.Tap(Manager.colorButtons.Single(b => b.color == color).colorImage.Node);

    public void Paint(int chance, int hole) => Game.Tap(Manager.chances[chance].colors[hole].Node);

    public void Check() => Game.Tap(Manager.checkButton);

    /// <summary>Picks each colour of the guess and paints its hole of the current row, then checks the row.</summary>
    public void Guess(IReadOnlyList<MM_Color> guess)
    {
        var chance = Board.currentChance;
        for (var hole = 0; hole < guess.Count; hole++)
        {
            Pick(guess[hole]);
            Paint(chance, hole);
        }
        Check();
    }

    /// <summary>A row that matches the secret nowhere in place.</summary>
    public MM_Color[] Shifted() => Board.secret.Skip(1).Append(Board.secret[0]).ToArray();
}
