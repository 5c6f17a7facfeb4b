using System.Numerics;
using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

/// <summary>
/// A match-three board on a canvas in a headless world, with its effects, its sounds and a score and combo
/// label (or the board alone), played through a finger. It is ready when dealt and at rest.
/// </summary>
internal sealed class Match3Game
{
    public const float Step = 1f / 60f;

    public Match3Game(int rows = 6, float height = 600, int seed = 1, bool sounds = true, float width = 720, bool labels = true)
    {
        Rand.Seed(seed);
        World = new World();
        World.Screen.SetSize(720, 1280);
        World.Input.Source = Finger;
        // The scene reads its texts from the start, as the app does.
        GameTextsContainer.GetOrCreate();
        var canvas = Ui.Canvas("Canvas");
        var area = Node.CreateUI("Area", canvas);
        area.Rect.Place(Anchors.Center, new Vector2(width, height));
        var node = Node.CreateUI("Board", area);
        node.Rect.Place(Anchors.Center, new Vector2(width, height));
        Container = node.AddComponent<MatchContainer>();
        if (labels)
        {
            Container.scoreLabel = Ui.Label(canvas, "", name: "Score");
            Container.comboLabel = Ui.Label(canvas, "", name: "Combo");
        }
        Container.Load(rows, Match3Art.BlockSprites(), new Rng(seed));
        Container.effectPool = Match3Effects.Install(Container);
        if (sounds)
            Container.soundController = node.AddComponent<SoundController>().UseKit(Container);
        UntilCalm();
    }

    public World World { get; }
    public Finger Finger { get; } = new();
    public MatchContainer Container { get; }
    public MatchBoard Board => Container.Board;
    public MatchScore Score => Container.Score;

    /// <summary>The names of the sounds played so far, the music left out.</summary>
    public List<string> Sounds => ((HeadlessAudioOutput)AudioMixer.Of(World).Output).Plays
        .Select(p => p.ClipName).Where(n => n != nameof(Game.Match3)).ToList();

    public void Frame() => World.RunFrame(Step);

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
            Frame();
    }

    /// <summary>Runs until the board is at rest after its last swap, or fails after a minute.</summary>
    public void UntilCalm()
    {
        for (var i = 0; i < 3600; i++)
        {
            if (Container.GameStarted && Board.IsSettled && Score.isMatchDone && !Container.IsReshuffling)
                return;
            Frame();
        }
        Assert.Fail("The board never came to rest.");
    }

    /// <summary>Lays out a board in the text of <see cref="BoardText"/>.</summary>
    public void Apply(params string[] rows)
    {
        BoardText.Apply(Board, rows);
        Container.ResetAllBlockPosition();
        Frame();
    }

    /// <summary>Presses a tile, drags it a little toward a neighbour (rows go down) and lets go.</summary>
    public void Drag(int row, int column, int rowStep, int columnStep)
    {
        var rect = Container.View(Board[row, column]).Rect;
        var at = rect.TransformPoint(rect.Rect.Center);
        Finger.At = at;
        Finger.Down = true;
        Frame();
        Finger.At = at + new Vector2(columnStep, -rowStep) * 16;
        Frame();
        Finger.Down = false;
        Frame();
    }

    public string[] Text => BoardText.Show(Board);
}
