/*
 * Runs a small lamp-tapping game on the frame's level manager. FrameDemo.Build makes the scene and
 * hands the manager its grid and hit counter, which InitGame needs. InitGame resets the counts and
 * lays out the lamps before the countdown, and StartPlaying starts the clock and lights the first
 * lamp. From then on Tap drives play: it counts a hit or an error, then ends the level or lights
 * another lamp.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Frame.Demo;

public enum FD_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

/// <summary>A level of the demo: how many lights to tap, the seconds allowed and the grid's side.</summary>
public sealed class FD_Level : Level
{
    public int targets_;
    public float time_;
    public int side_;
}

public sealed class FD_LevelLoader : LevelLoader<FD_Level>
{
    protected override string Prefix => "FD";

    /// <summary>
    /// Forces the row's values into a playable range: at least one target and one second, and a
    /// side of 2 to 5. The lower side limit gives four lamps or more, which LightAnother relies on
    /// to find a different one.
    /// </summary>
    protected override FD_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, targets_ = Math.Max(1, row.Int(1)), time_ = MathF.Max(1f, row.Dec(2)),
        side_ = Math.Clamp(row.Int(3), 2, 5), status_ = status, score_ = score,
    };
}

/// <summary>
/// The frame's demonstration game: a grid of lamps, one lit at a time; tap the lit one before the clock runs
/// out. Wrong taps cost as much as right ones earn; half the score or more wins.
/// </summary>
public sealed class FD_GameManager : LevelGameManager<FD_GameManager, FD_Level, FD_LevelLoader, FD_InGameStatus>
{
    public const string PP_FrameDemo = "FDTUT";
    public const int WinningScore = 50;

    public static readonly FrameProfile DemoProfile = new()
    {
        Prefix = "FD", Game = null, TutorialKey = PP_FrameDemo, PastTable = PastTableRule.RandomFrom20,
        VictoryDelay = 1f, DefeatDelay = 1f, Back = BackKeyMode.TutorialOrMenu, Banner = BannerMode.HubOnly,
    };

    public Node grid_ = null!;
    public Label hitsText_ = null!;
    /// <summary>
    /// In grid order, row by row from the top left; a lamp's position here is the index its click
    /// passes to Tap.
    /// </summary>
    private readonly List<Image> lamps = new();
    /// <summary>
    /// Index of the lit lamp in the list, or -1 when none is lit.
    /// </summary>
    private int lit = -1;
    public int hits_, errors_;

    public override FrameProfile Profile => DemoProfile;

    public override void InitGame()
    {
        hits_ = errors_ = 0;
        levelTime_ = currentLevel_!.time_;
        BuildGrid(currentLevel_.side_);
        ShowHits();
        Countdown();
    }

    /// <summary>
    /// Setting isGameRunning is what lets Tap respond. As BuildGrid left no lamp lit, the first
    /// draw may pick any of them.
    /// </summary>
    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = FD_InGameStatus.Playing;
        storedTime_ = 0;
        startTime_ = Now;
        runGameTimer_ = true;
        LightAnother();
    }

    public override void ComputeFinalScore() => score_ = FrameScores.HitsAndErrors(hits_, errors_, currentLevel_!.targets_);

    public override void EndAnimation()
    {
        inGameStatus_ = FD_InGameStatus.EndAnimation;
        // Darkens the whole grid before the frame's own ending runs.
        SetLit(-1);
        base.EndAnimation();
    }

    /// <summary>
    /// The limit is inclusive, so a score of exactly 50 wins.
    /// </summary>
    protected override bool LevelWon() => score_ >= WinningScore;

    private void BuildGrid(int side)
    {
        grid_.DestroyChildren();
        lamps.Clear();
        // Matches the side of the grid node made in FrameDemo.Build; change both together or the
        // lamps no longer fill it.
        const float size = 560f;
        var cell = size / side;
        for (var i = 0; i < side * side; i++)
        {
            var lamp = Ui.Image(grid_, UiArt.Button(ButtonShape.Circle, Palette.Mist), size: new Vector2(cell * 0.8f, cell * 0.85f),
                name: "Lamp_" + i.ToString(CultureInfo.InvariantCulture));
            // Offsets run from the grid's centre, with y upwards. With side 4 a cell is 140, so
            // lamp 5 is in column 1, row 1, at x = 210 - 280 = -70 and y = 280 - 210 = 70.
            lamp.Rect.Place(Anchors.Center, lamp.Rect.SizeDelta,
                new Vector2((i % side + 0.5f) * cell - size / 2, size / 2 - (i / side + 0.5f) * cell));
            // A copy for each lamp: the handlers would otherwise share the loop variable and all
            // pass its final value.
            var index = i;
            lamp.Node.AddComponent<Button>().OnClick += () => Tap(index);
            lamps.Add(lamp);
        }
        // The old index belonged to the lamps just removed.
        lit = -1;
    }

    private void Tap(int index)
    {
        // Taps during the countdown or after the end count for nothing.
        if (!isGameRunning || LevelEnded)
            return;
        if (index == lit)
        {
            hits_++;
            GameShell.Of(World).PlaySound(SoundKit.Effect(Sfx.Pop), 1f);
        }
        else
        {
            errors_++;
            GameShell.Of(World).PlaySound(SoundKit.Effect(Sfx.Wrong), 1f);
        }
        ShowHits();
        // Errors end the level once their double reaches the target: with 10 targets, 10 hits or 5
        // errors; with 5 targets, the third error. This is checked before lighting, so no new lamp
        // appears after the last tap. A wrong tap that doesn't end the level leaves the same lamp
        // lit.
        if (hits_ >= currentLevel_!.targets_ || errors_ * 2 >= currentLevel_.targets_)
            ChecKScoreAndEndAnimation();
        else if (index == lit)
            LightAnother();
    }

    /// <summary>
    /// Draws again until the index differs from the current one, so it would never return on a grid
    /// of one lamp.
    /// </summary>
    private void LightAnother()
    {
        var next = lit;
        // Another lamp than the one just tapped; a grid has at least four.
        while (next == lit)
            next = Rand.Range(0, lamps.Count);
        SetLit(next);
    }

    /// <summary>
    /// Repaints every lamp, which also puts out the previous one; -1 matches no lamp and leaves all
    /// dark.
    /// </summary>
    private void SetLit(int index)
    {
        lit = index;
        for (var i = 0; i < lamps.Count; i++)
            lamps[i].Sprite = UiArt.Button(ButtonShape.Circle, i == index ? Palette.Gold : Palette.Mist);
    }

    private void ShowHits() => hitsText_.Text =
        hits_.ToString(CultureInfo.InvariantCulture) + " / " + currentLevel_!.targets_.ToString(CultureInfo.InvariantCulture);
}

public sealed class FD_FadeFunctions : FadeFunctions<FD_GameManager> { }

public sealed class FD_TutorialScript : TutorialScript { }

/// <summary>The demonstration scene: the frame's builder with a grid of lamps and a hit counter.</summary>
public static class FrameDemo
{
    public const string SceneName = "FrameDemo";
    public const string RuleText = "FrameDemo_Rule";
    public const string Title = "FrameDemo_Title";

    /// <summary>
    /// The last callback must set both grid_ and hitsText_, as the manager uses them without a null
    /// check.
    /// </summary>
    public static void Build(World world)
    {
        FrameScene.Build<FD_GameManager, FD_FadeFunctions, FD_TutorialScript>(
            new FrameSceneOptions { Category = Category.Focus, TutorialTextCode = RuleText, TitleCode = Title },
            parts => AddDemoLamps(parts.TutorialDemo),
            (manager, parts) =>
            {
                var grid = Node.CreateUI("Grid", parts.Content);
                grid.Rect.Place(Anchors.Center, new Vector2(560, 560), new Vector2(0, -20));
                manager.grid_ = grid;
                var hits = Ui.Label(parts.Content, "", 54, Palette.TextLight, bold: true, name: "Hits");
                hits.Rect.Place(Anchors.Bottom, new Vector2(400, 90), new Vector2(0, 90));
                hits.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
                manager.hitsText_ = hits;
                manager.musicLoop = GameSounds.Music(Game.FindNew);
            });
    }

    /// <summary>Three lamps in the tutorial, the middle one lit where the hand taps.</summary>
    private static void AddDemoLamps(Node demo)
    {
        // Places the lamps at x = -160, 0 and 160; only the middle one is gold.
        for (var i = -1; i <= 1; i++)
        {
            var lamp = Ui.Image(demo, UiArt.Button(ButtonShape.Circle, i == 0 ? Palette.Gold : Palette.Cloud), size: new Vector2(120, 128),
                name: "DemoLamp");
            lamp.Rect.Place(Anchors.Center, new Vector2(120, 128), new Vector2(i * 160, 0));
            lamp.RaycastTarget = false;
            // Puts the lamp behind what the demonstration already holds, so it doesn't cover it.
            lamp.Node.SetAsFirstSibling();
        }
    }
}
