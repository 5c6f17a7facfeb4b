namespace BrainGames.Frame;

public abstract partial class LevelGameManager<TSelf, TLevel, TLoader, TStatus>
{
    /// <summary>What the help panel paused, to be put back exactly when it closes by any route.</summary>
    private sealed record HelpPause(Layer Layer, bool PausedLevel, bool HidGame, bool StoppedTime);

    private HelpPause? help;

    /// <summary>True while the help panel holds the scene.</summary>
    public bool HelpOpen => help != null;

    // ---- step 6: tutorial and help ----------------------------------------------------------

    /// <summary>First play: shows the tutorial. Later (a help button): opens the help panel over the level.</summary>
    public virtual void OpenTutorial()
    {
        if (!TutorialSeen)
        {
            if (Profile.FirstOpenClicks)
                Shell.Click();
            Tutorial.SetActive(true);
            return;
        }
        if (!HelpAccepted())
            return;
        Shell.Click();
        OpenHelp(hideGame: false);
    }

    /// <summary>First play: stores the tutorial as seen and opens the level. Later: closes the help panel.</summary>
    public virtual void CloseTutorial()
    {
        if (!TutorialSeen)
        {
            if (Profile.FirstCloseClicks)
                Shell.Click();
            Gate.MarkSeen();
            LoadGame();
            if (Profile.FirstCloseSetsPlaying)
                inGameStatus_ = FrameStatus<TStatus>.Playing;
            Tutorial.SetActive(false);
            return;
        }
        if (help is null)
        {
            Tutorial.SetActive(false);
            return;
        }
        Shell.Click();
        CloseHelp();
    }

    /// <summary>The in-game help button.</summary>
    public virtual void PressTutorialButton()
    {
        if (Profile.Help != HelpMode.None && HelpAccepted())
            OpenHelp(hideGame: false);
    }

    /// <summary>The help panel's close button.</summary>
    public virtual void PressCloseTutorialButton()
    {
        if (activeLayer_ == Layer.Tutorial)
            CloseHelp();
    }

    public virtual void ClickDailyHowTo() => PressTutorialButton();

    public virtual void ClickDailyPlay() { }

    /// <summary>Help opens with no level on screen, or in a level being played (or in the game's extra status).</summary>
    private bool HelpAccepted()
    {
        if (help != null || Tutorial.ActiveInHierarchy)
            return false;
        if (activeLayer_ == Layer.LevelSelector)
            return true;
        if (activeLayer_ != Layer.Game)
            return false;
        var status = inGameStatus_;
        if (!LevelEnded && EqualityComparer<TStatus>.Default.Equals(status, FrameStatus<TStatus>.Playing))
            return true;
        return FrameStatus<TStatus>.Find(Profile.HelpAlsoAccepts) is { } extra && EqualityComparer<TStatus>.Default.Equals(status, extra);
    }

    /// <summary>Shows the help panel; a running level keeps its play time, status and layer until it closes.</summary>
    private void OpenHelp(bool hideGame)
    {
        if (help != null)
            return;
        var pausing = isGameRunning && !LevelEnded;
        var stopTime = pausing && Profile.Help == HelpMode.TimeScalePause;
        help = new HelpPause(activeLayer_, pausing, hideGame && isGameRunning, stopTime);
        if (pausing)
        {
            storedTime_ += Now - startTime_;
            savedStatus_ = inGameStatus_;
            inGameStatus_ = FrameStatus<TStatus>.TutorialOpened;
            isGameRunning = false;
            if (stopTime)
                Time.TimeScale = 0f;
            OnHelpPaused();
        }
        if (help.HidGame)
            Game.SetActive(false);
        activeLayer_ = Layer.Tutorial;
        Tutorial.SetActive(true);
    }

    /// <summary>Hides the help panel and puts back what it paused.</summary>
    private void CloseHelp()
    {
        if (help is not { } paused)
            return;
        help = null;
        Tutorial.SetActive(false);
        if (paused.HidGame)
            Game.SetActive(true);
        activeLayer_ = paused.Layer;
        if (!paused.PausedLevel)
            return;
        if (paused.StoppedTime)
            Time.TimeScale = 1f;
        inGameStatus_ = savedStatus_;
        isGameRunning = true;
        startTime_ = Now;
        OnHelpResumed();
    }

    // ---- step 7: clocks ---------------------------------------------------------------------

    /// <summary>Starts the get-ready count-down.</summary>
    public virtual void Countdown()
    {
        startTime_ = Now;
        if (FrameStatus<TStatus>.Countdown is { } countdown)
            inGameStatus_ = countdown;
        getReadyText_?.SetActive(true);
        CountdownTimer_?.Node.SetActive(true);
        shownSeconds = -1;
    }

    private int shownSeconds = -1;

    /// <summary>Each frame of the count-down: the dial and its seconds, then play once it runs out.</summary>
    protected void PrintCountdown()
    {
        var rest = getReadyTime_ - (Now - startTime_);
        var seconds = (int)rest + 1;
        CountdownTimer_?.Show(rest / getReadyTime_, seconds);
        if (rest <= 0f)
        {
            CountdownTimer_?.Node.SetActive(false);
            getReadyText_?.SetActive(false);
            Shell.PlaySound(GameSounds.Go, 1f);
            StartPlaying();
            return;
        }
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            Shell.PlaySound(GameSounds.Tick, 1f);
        }
    }

    /// <summary>The memorising clock over s seconds, on a dial like the count-down's.</summary>
    protected void PrintShowTime(Dial timer, float s)
    {
        var left = startTime_ - Now + s;
        timer.Show(left / s, (int)left + 1);
    }

    private int clockSeconds = -1;

    /// <summary>The play clock: counts play time, shows it, and ends the level when a time limit runs out.</summary>
    protected void GameTimer()
    {
        if (!runGameTimer_)
            return;
        elapsedGameTime_ = PlayTime;
        var limit = Profile.LevelTimeEndsLevel ? levelTime_ : 0f;
        var shown = (int)(limit > 0 ? MathF.Ceiling(MathF.Max(0, limit - elapsedGameTime_)) : elapsedGameTime_);
        // Written only when the second changes: a new text each frame would allocate each frame.
        if (GameTimer_ != null && shown != clockSeconds)
        {
            clockSeconds = shown;
            GameTimer_.Text = FrameScores.TimeText(shown);
        }
        if (limit > 0 && elapsedGameTime_ >= limit)
        {
            runGameTimer_ = false;
            TimeOver();
        }
    }

    protected override void Update()
    {
        GameUpdate();
        if (activeLayer_ == Layer.Game)
        {
            if (FrameStatus<TStatus>.Countdown is { } countdown && EqualityComparer<TStatus>.Default.Equals(inGameStatus_, countdown)
                && CountdownTimer_ != null)
                PrintCountdown();
            else if (isGameRunning)
                GameTimer();
        }
        if (Input.BackPressed)
            BackKey();
    }

    // ---- step 8: end of the level -----------------------------------------------------------

    public virtual void TimeOver()
    {
        ComputeFinalScore();
        EndAnimation();
    }

    public virtual void ChecKScoreAndEndAnimation()
    {
        ComputeFinalScore();
        EndAnimation();
    }

    /// <summary>Sets <see cref="score_"/> by the game's rule; the shared rules are in <see cref="FrameScores"/>.</summary>
    public virtual void ComputeFinalScore() { }

    /// <summary>Decides the level and hands it over.</summary>
    public virtual void EndAnimation() => EndLevel(LevelWon());

    public void PrintFinalTimeText(int totalTime)
    {
        if (finalTimeText_ != null)
            finalTimeText_.Text = FrameScores.TimeText(totalTime);
    }

    public void PrintFinalScore()
    {
        if (scoreText_ != null)
            scoreText_.Text = FrameScores.ScoreText(score_);
    }

    public virtual void PrintEndText() { }

    /// <summary>
    /// Hands a win or a loss to the end-of-level flow once per level: spoken feedback (where the game has it),
    /// then the victory or defeat after the game's delay. A game without a defeat wins every level. Play stops here.
    /// </summary>
    protected void EndLevel(bool won)
    {
        if (LevelEnded)
            return;
        LevelEnded = true;
        if (isGameRunning)
            storedTime_ += Now - startTime_;
        isGameRunning = false;
        runGameTimer_ = false;
        var defeat = Profile.DefeatDelay;
        won |= defeat is null;
        if (Profile.SpokenFeedback)
            Shell.PlayFeedback(won);
        if (won)
            Shell.LoadVictoryInSeconds(Profile.VictoryDelay);
        else
            Shell.LoadDefeatInSeconds(defeat!.Value);
    }

    // ---- step 9 and 10: back key, buttons, handlers of the scene ----------------------------

    private void BackKey()
    {
        switch (Profile.Back)
        {
            case BackKeyMode.Layered when activeLayer_ == Layer.Game:
                PressLevelSelectorButton();
                break;
            case BackKeyMode.Layered when activeLayer_ == Layer.Tutorial:
                PressCloseTutorialButton();
                break;
            case BackKeyMode.TutorialOrMenu when Tutorial.ActiveInHierarchy:
                CloseTutorial();
                break;
            case BackKeyMode.TutorialOrMenu:
            case BackKeyMode.Ignore:
            case BackKeyMode.GameOnly when activeLayer_ == Layer.Game:
                LeaveToMenu();
                break;
        }
    }

    /// <summary>Leaves a level for the menu, where the game leaves that way.</summary>
    public virtual void PressLevelSelectorButton()
    {
        if (activeLayer_ == Layer.Game && Profile.LevelSelectorLeaves)
            LeaveToMenu();
    }

    public virtual void PressHomeButton()
    {
        if (Profile.HomeButtonLeaves)
            LeaveToMenu();
    }

    /// <summary>The one way out: play stops, game time runs again, and the shell loads the menu.</summary>
    protected void LeaveToMenu()
    {
        isGameRunning = false;
        help = null;
        Time.TimeScale = 1f;
        Shell.LoadMainMenu();
    }

    void IFrameSceneTarget.Attach(FrameSceneParts parts, FrameSceneOptions options)
    {
        Tutorial = parts.Tutorial;
        Game = parts.Game;
        content = parts.Content;
        FadeInOut = parts.FadeInOut;
        lvlNumber = options.LevelWithoutHub;
        if (options.UsesCountdown)
        {
            CountdownTimer_ = parts.Countdown;
            getReadyText_ = parts.GetReady.Node.Parent;
        }
        if (options.ShowsClock)
            GameTimer_ = parts.Clock;
    }

    // The help button opens the help panel in every game: by the help operation where it works, else by the tutorial's.
    void IFrameSceneTarget.PressHelp()
    {
        if (Profile.Help == HelpMode.None)
            OpenTutorial();
        else
            PressTutorialButton();
    }

    // Kept for the scene's buttons: the frame has no level list.
    public virtual void PopulateLevels() { }
    public virtual void ClearLevelsContainer() { }
    public virtual void SetGameLevelLabel() { }
    public virtual void PressRestartButton() { }
    public virtual void PressNextLevelButton() { }
}
