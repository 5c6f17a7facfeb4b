namespace BrainGames.Games.Reasoning.Shapeline;

public enum SH_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

/// <summary>The game's manager on the level-game frame: a level is won by tapping the target as often as it asks.</summary>
public sealed class SH_GameManager : LevelGameManager<SH_GameManager, SH_Level, SH_LevelLoader, SH_InGameStatus>
{
    public Node target_ = null!;
    public int taps_;

    public override FrameProfile Profile => FrameProfiles.SH;

    public override void InitGame() => StartPlaying();

    public override void StartPlaying()
    {
        taps_ = 0;
        target_.SetActive(true);
        isGameRunning = true;
        inGameStatus_ = SH_InGameStatus.Playing;
        storedTime_ = 0;
        startTime_ = Now;
    }

    // A bound by pictures: one a row until the game has pictures of its own.
    protected override int PictureCount => Levels.Count;

    /// <summary>The target's tap handler.</summary>
    public void PressTarget()
    {
        if (!isGameRunning || LevelEnded || inGameStatus_ != SH_InGameStatus.Playing)
            return;
        taps_++;
        Juice.Pop(target_.Transform);
        if (SH_Rules.LevelDone(taps_, currentLevel_!.taps_))
            ChecKScoreAndEndAnimation();
    }

    public override void ComputeFinalScore() => score_ = 100;

    public override void EndAnimation()
    {
        inGameStatus_ = SH_InGameStatus.EndAnimation;
        base.EndAnimation();
    }
}
