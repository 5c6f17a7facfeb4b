namespace BrainGames.Games.Reasoning.Symmetry;

public enum SY_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

/// <summary>The game's manager on the level-game frame: a level is won by tapping the target as often as it asks.</summary>
public sealed class SY_GameManager : LevelGameManager<SY_GameManager, SY_Level, SY_LevelLoader, SY_InGameStatus>
{
    public Node target_ = null!;
    public int taps_;

    public override FrameProfile Profile => FrameProfiles.SY;

    public override void InitGame() => StartPlaying();

    public override void StartPlaying()
    {
        taps_ = 0;
        target_.SetActive(true);
        isGameRunning = true;
        inGameStatus_ = SY_InGameStatus.Playing;
        storedTime_ = 0;
        startTime_ = Now;
    }

    protected override SY_Level? MakeGeneratedLevel(int index) => SY_Level.Generated(index);

    /// <summary>The target's tap handler.</summary>
    public void PressTarget()
    {
        if (!isGameRunning || LevelEnded || inGameStatus_ != SY_InGameStatus.Playing)
            return;
        taps_++;
        Juice.Pop(target_.Transform);
        if (SY_Rules.LevelDone(taps_, currentLevel_!.taps_))
            ChecKScoreAndEndAnimation();
    }

    public override void ComputeFinalScore() => score_ = 100;

    public override void EndAnimation()
    {
        inGameStatus_ = SY_InGameStatus.EndAnimation;
        base.EndAnimation();
    }
}
