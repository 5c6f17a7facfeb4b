namespace BrainGames.Games.Reasoning.Puzzles;

public enum PZ_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

/// <summary>The game's manager on the level-game frame: a level is won by tapping the target as often as it asks.</summary>
public sealed class PZ_GameManager : LevelGameManager<PZ_GameManager, PZ_Level, PZ_LevelLoader, PZ_InGameStatus>
{
    public Node target_ = null!;
    public int taps_;

    public override FrameProfile Profile => FrameProfiles.PZ;

    public override void InitGame() => StartPlaying();

    public override void StartPlaying()
    {
        taps_ = 0;
        target_.SetActive(true);
        isGameRunning = true;
        inGameStatus_ = PZ_InGameStatus.Playing;
        storedTime_ = 0;
        startTime_ = Now;
    }

    /// <summary>The target's tap handler.</summary>
    public void PressTarget()
    {
        if (!isGameRunning || LevelEnded || inGameStatus_ != PZ_InGameStatus.Playing)
            return;
        taps_++;
        Juice.Pop(target_.Transform);
        if (PZ_Rules.LevelDone(taps_, currentLevel_!.taps_))
            ChecKScoreAndEndAnimation();
    }

    public override void ComputeFinalScore() => score_ = 100;

    public override void EndAnimation()
    {
        inGameStatus_ = PZ_InGameStatus.EndAnimation;
        base.EndAnimation();
    }
}
