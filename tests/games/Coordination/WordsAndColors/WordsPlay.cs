using System.Numerics;
using BrainGames.Games.Coordination.WordsAndColors;

namespace BrainGames.Games.Tests.Coordination.WordsAndColors;

/// <summary>Words and colours' real scene, played with the finger on its answer buttons.</summary>
internal sealed class WordsPlay(GameWorld game)
{
    public GameWorld Game { get; } = game;
    public WC_GameManager Manager => WC_GameManager.Instance ?? throw new InvalidOperationException("No words-and-colours game.");

    /// <summary>The scene alone at a row of the table, its tutorial seen, the shell recorded.</summary>
    public static WordsPlay Alone(int level = 0, int seed = 1, Vector2? screen = null, MemoryStore? store = null) =>
        new(GameWorld.Alone("WordsAndColors", w =>
        {
            WordsAndColorsScene.Build(w);
            WC_GameManager.Instance!.lvlNumber = level;
        }, store ?? GameWorld.TutorialSeen(Shell.Game.WordsAndColors), seed, recordShell: true, screen: screen));

    public static WordsPlay FromHub(int storedLevel, int seed = 1) =>
        new(GameWorld.FromHub(Shell.Game.WordsAndColors, storedLevel, GameWorld.TutorialSeen(Shell.Game.WordsAndColors), seed));

    public List<WC_ColorButton> Buttons => Manager.buttonContainer_.Children.Select(c => c.GetComponent<WC_ColorButton>()!).ToList();

    public WC_ColorButton Right => Buttons.Single(b => b.correctAnswer_);

    public WC_ColorButton Wrong => Buttons.First(b => !b.correctAnswer_);

    /// <summary>Runs until an item takes answers.</summary>
    public WordsPlay UntilPlaying()
    {
        Assert.True(Game.RunUntil(() => WC_GameManager.Instance is { inGameStatus_: WC_InGameStatus.Playing, LevelEnded: false }, 5f), "no item takes answers");
        return this;
    }

    /// <summary>Answers the current item, right or wrong, and waits for the next one (or the end).</summary>
    public void Answer(bool right)
    {
        UntilPlaying();
        Game.Tap((right ? Right : Wrong).Node);
        Game.RunUntil(() => Manager.inGameStatus_ is WC_InGameStatus.Playing or WC_InGameStatus.EndAnimation, 5f);
    }
}
