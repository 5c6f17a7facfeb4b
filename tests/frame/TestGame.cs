using BrainGames.Frame;

namespace BrainGames.Frame.Tests;

public enum TG_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

/// <summary>A level of the test game: how many targets to hit and the seconds allowed.</summary>
public sealed class TG_Level : Level
{
    public int targets_;
    public float time_;
}

public sealed class TG_LevelLoader : LevelLoader<TG_Level>
{
    protected override string Prefix => "TG";

    protected override TG_Level MakeLevel(LevelRow row, LevelStatus status, int score) =>
        new() { code_ = row.Code, targets_ = row.Int(1), time_ = row.Dec(2), status_ = status, score_ = score };
}

/// <summary>
/// A small but whole game on the frame: a level counts down, then the player hits targets; all hit wins,
/// half the targets missed loses, and the clock may run out. Its profile is set by each test.
/// </summary>
public sealed class TG_GameManager : LevelGameManager<TG_GameManager, TG_Level, TG_LevelLoader, TG_InGameStatus>
{
    public static FrameProfile TestProfile = TestGame.Profile();

    public string PP_TestGame = TestGame.TutorialKey;
    public int hits_, errors_, initGameCalls_, helpPauses_, helpResumes_;

    public override FrameProfile Profile => TestProfile;

    protected override string TutorialKey => PP_TestGame;

    public override void InitGame()
    {
        initGameCalls_++;
        hits_ = errors_ = 0;
        levelTime_ = currentLevel_!.time_;
        if (Profile.OpenCall == OpenCall.InitGame)
            Countdown();
    }

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = TG_InGameStatus.Playing;
        storedTime_ = 0;
        startTime_ = Now;
        runGameTimer_ = true;
    }

    protected override TG_Level MakeGeneratedLevel(int index) =>
        new() { code_ = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), targets_ = index, time_ = 60 };

    protected override int PictureCount => 22;

    protected override void OnHelpPaused() => helpPauses_++;

    protected override void OnHelpResumed() => helpResumes_++;

    public void Hit()
    {
        if (!isGameRunning)
            return;
        hits_++;
        if (hits_ >= currentLevel_!.targets_)
            ChecKScoreAndEndAnimation();
    }

    public void Miss()
    {
        if (!isGameRunning)
            return;
        errors_++;
        if (errors_ * 2 >= currentLevel_!.targets_)
            ChecKScoreAndEndAnimation();
    }

    public override void ComputeFinalScore()
    {
        score_ = FrameScores.HitsAndErrors(hits_, errors_, currentLevel_!.targets_);
        PrintFinalScore();
        PrintFinalTimeText((int)PlayTime);
    }

    public override void EndAnimation()
    {
        inGameStatus_ = TG_InGameStatus.EndAnimation;
        base.EndAnimation();
    }

    protected override bool LevelWon() => score_ >= 50;
}

public sealed class TG_FadeFunctions : FadeFunctions<TG_GameManager> { }

public sealed class TG_TutorialScript : TutorialScript { }

/// <summary>Builds the test game's world and drives it.</summary>
public static class TestGame
{
    public const string Scene = "TestGame";
    public const string TutorialKey = "TGTUT";
    public const float Step = 1f / 60f;

    /// <summary>25 rows: level n has n + 2 targets and 10 seconds.</summary>
    public static string Table()
    {
        var lines = new List<string> { "code,targets,time" };
        for (var i = 1; i <= 25; i++)
            lines.Add($"{i},{i + 2},10.0");
        return string.Join("\r\n", lines) + "\r\n";
    }

    public static FrameProfile Profile(PastTableRule rule = PastTableRule.RandomFrom20, BackKeyMode back = BackKeyMode.Layered) => new()
    {
        Prefix = "TG", Game = null, TutorialKey = TutorialKey, PastTable = rule,
        VictoryDelay = 1f, DefeatDelay = 0.5f, Back = back, Banner = BannerMode.Always,
    };

    public static RecordingShell Recorder { get; private set; } = new();

    public static Finger Keys { get; private set; } = new();

    /// <summary>A fresh world with the test game's scene, a menu scene, the table and a recording shell.</summary>
    public static World Create(FrameProfile profile, MemoryStore? store = null, string? table = null, bool withHub = false, int storedLevel = 0,
        bool liveShell = false)
    {
        TG_GameManager.TestProfile = profile;
        var resources = new MemoryResources();
        resources.Add("levels/TG_Levels", table ?? Table());
        resources.Add("Texts", "Code,EN\n");
        store ??= new MemoryStore();
        if (withHub)
            store.SetInt("game0", storedLevel);
        var game = GameWorld.Alone(Scene, _ => BuildScene(withHub), store, recordShell: !liveShell, resources: resources);
        Recorder = game.Shell ?? new RecordingShell();
        Keys = game.Finger;
        return game.World;
    }

    private static void BuildScene(bool withHub)
    {
        if (withHub && Hublo_GameManager.Instance is null)
            new Node("Hub").AddComponent<Hublo_GameManager>().currentGame = Game.CorrectSide;
        FrameScene.Build<TG_GameManager, TG_FadeFunctions, TG_TutorialScript>(new FrameSceneOptions());
    }

    public static TG_GameManager Manager => TG_GameManager.Instance ?? throw new InvalidOperationException("No test game.");

    /// <summary>Marks the tutorial as seen, so the scene opens its level at once.</summary>
    public static MemoryStore Seen()
    {
        var store = new MemoryStore();
        store.SetInt(TutorialKey, 1);
        return store;
    }

    /// <summary>Runs frames through the fade and the count-down, until the level is played.</summary>
    public static void UntilPlaying(World world)
    {
        for (var i = 0; i < 600 && Manager.inGameStatus_ != TG_InGameStatus.Playing; i++)
            world.RunFrame(Step);
        Assert.Equal(TG_InGameStatus.Playing, Manager.inGameStatus_);
    }

    public static void PressBack(World world)
    {
        Keys.Back = true;
        world.RunFrame(Step);
    }
}
