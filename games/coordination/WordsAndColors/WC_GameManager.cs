global using WC_Action = BrainGames.Frame.LevelAction;
global using WC_Layer = BrainGames.Frame.Layer;
global using WC_LevelStatus = BrainGames.Frame.LevelStatus;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Coordination.WordsAndColors;

public enum WC_InGameStatus
{
    Countdown = 0,
    /// <summary>An item is shown and answers are taken.</summary>
    Playing = 1,
    /// <summary>A wrong answer: the right one is being shown.</summary>
    Shaking = 2,
    EndAnimation = 3,
    TutorialOpened = 4,
    /// <summary>An answer is in; the next item follows and no press counts until then.</summary>
    Answered = 5,
}

/// <summary>
/// Words and colours: a colour's name written in the ink of a colour, and buttons labelled with colour names; the
/// player presses the one that names the ink. A wrong answer shows the right one, and a wrong answer on the last
/// item adds another. The level is lost when the errors exceed half the items shown.
/// </summary>
public sealed class WC_GameManager : LevelGameManager<WC_GameManager, WC_Level, WC_LevelLoader, WC_InGameStatus>
{
    public string PP_WordsAndColors = GameCatalogue.Of(BrainGames.Shell.Game.WordsAndColors).TutorialKey!;

    public AudioClip? sonidoCorrectoClip, sonidoFalloClip;
    /// <summary>Shown on a right answer.</summary>
    public Node correctEffect = null!;
    /// <summary>The board's animator: "WC_WinAnimationReset" at rest, the trigger "Win" on a victory.</summary>
    public Animator VictoryAnim = null!;
    public Sprite transparentButtonSprite_ = null!, colorButtonSprite_ = null!;
    /// <summary>Shows the right answer after a wrong one; its event comes back to <see cref="BackFromShaking"/>.</summary>
    public Animator ShowColorAnimator_ = null!;
    public Label ColorWord_ = null!;
    public Node buttonContainer_ = null!;
    public Func<Node, int, int, WC_ColorButton> buttonTemplate = null!;
    /// <summary>The painted card behind the word in HARD; the plain card otherwise.</summary>
    public Image colorBackground_ = null!;
    public Color plainCardColor = Palette.Paper;
    /// <summary>Catches presses while a wrong answer is shown.</summary>
    public Node blocker = null!;
    public RoundBadge itemBadge = null!;

    public IReadOnlyList<WC_Color> AllColors_ = WC_Rules.Palette;
    public readonly List<WC_GameColors> usedColors_ = new();
    public bool timeOver_, fromFail;
    public int errors_, hits_;
    public int sequenceIndex_ = -1;

    protected override string TutorialKey => PP_WordsAndColors;
    public override FrameProfile Profile => FrameProfiles.WC;

    protected override WC_Level? MakeGeneratedLevel(int index) => WC_Level.Generated(index);

    // ---- the level --------------------------------------------------------------------------

    public override void InitGame()
    {
        Game.SetActive(true);
        VictoryAnim.Play(WordsAndColorsScene.WinReset);
        currentLevel_!.CreateNewSequence(AllColors_, Rand.Shared);
        ClearButtonContainer();
        errors_ = hits_ = 0;
        timeOver_ = fromFail = false;
    }

    /// <summary>The first item at once; the level has no clock, so a level never ends by waiting.</summary>
    public override void StartPlaying()
    {
        isGameRunning = true;
        storedTime_ = 0;
        getReadyText_?.SetActive(false);
        CountdownTimer_?.Node.SetActive(false);
        inGameStatus_ = WC_InGameStatus.Playing;
        startTime_ = Now;
        errors_ = hits_ = 0;
        sequenceIndex_ = 0;
        SetColorWord();
    }

    /// <summary>The next item, or the end after the last one answered right.</summary>
    public void SetColorWord()
    {
        if (LevelEnded)
            return;
        var level = currentLevel_!;
        if (sequenceIndex_ >= level.colorAmount_)
        {
            if (!fromFail)
            {
                ChecKScoreAndEndAnimation();
                return;
            }
            level.sequence_.Add(WC_Rules.RandomItem(AllColors_, Rand.Shared));
        }
        var item = level.sequence_[sequenceIndex_];
        ColorWord_.Text = GetColorName(item.nameColor_.colorName_);
        ColorWord_.Color = item.fontColor_.color_;
        ColorWord_.Outline = new TextOutline(WC_Rules.OutlineFor(item.fontColor_.color_), WordsAndColorsScene.WordOutline);
        colorBackground_.Color = level.gameType_ == WC_GameType.HARD ? item.backColor_.color_ : plainCardColor;

        ClearButtonContainer();
        var (right, labels) = WC_Rules.Labels(item.fontColor_.colorName_, level.buttonAmount_, AllColors_, Rand.Shared, usedColors_);
        for (var i = 0; i < labels.Length; i++)
        {
            var button = buttonTemplate(buttonContainer_, i, labels.Length);
            button.correctAnswer_ = i == right;
            if (level.gameType_ == WC_GameType.EASY)
            {
                button.face.Sprite = transparentButtonSprite_;
                button.face.Color = Palette.White;
                button.txtNormal.Color = Palette.White;
            }
            else
            {
                var paint = AllColors_[Rand.Range(0, AllColors_.Count)].color_;
                button.face.Sprite = colorButtonSprite_;
                button.face.Color = paint;
                button.txtNormal.Color = WC_Rules.TextOn(paint);
            }
            button.SetText(GetColorName(labels[i]));
        }
        sequenceIndex_++;
        itemBadge.Show(sequenceIndex_, Math.Max(level.colorAmount_, sequenceIndex_));
        blocker.SetActive(false);
        inGameStatus_ = WC_InGameStatus.Playing;
    }

    /// <summary>A colour's name in the language being played (the hub's, or the stored one without it).</summary>
    public static string GetColorName(WC_GameColors gameColor) => GameTextsContainer.Text(WC_Rules.NameCode(gameColor));

    public bool IsInUsedColors(WC_GameColors gameColor) => usedColors_.Contains(gameColor);

    public void ClearButtonContainer() => GameHud.RemoveChildren(buttonContainer_);

    // ---- answers ----------------------------------------------------------------------------

    public void PressColorButton(bool correctAnswer)
    {
        if (correctAnswer)
        {
            Shell.PlayFeedback(true);
            if (sonidoCorrectoClip != null)
                Shell.PlaySound(sonidoCorrectoClip, 1f);
            hits_++;
            correctEffect.SetActive(false);
            correctEffect.SetActive(true);
            inGameStatus_ = WC_InGameStatus.Answered;
            fromFail = false;
            Invoke(nameof(SetColorWord), 1f);
            return;
        }
        blocker.SetActive(true);
        Shell.PlayFeedback(false);
        if (sonidoFalloClip != null)
            Shell.PlaySound(sonidoFalloClip, 1f);
        inGameStatus_ = WC_InGameStatus.Shaking;
        errors_++;
        ShowColorAnimator_.Play(WordsAndColorsScene.ShowColor);
    }

    /// <summary>The right answer has been shown: the next item follows shortly, and a wrong last item brings one more.</summary>
    public void BackFromShaking()
    {
        if (timeOver_ || inGameStatus_ != WC_InGameStatus.Shaking)
            return;
        fromFail = true;
        inGameStatus_ = WC_InGameStatus.Answered;
        Invoke(nameof(SetColorWord), 0.2f);
    }

    // ---- the end ----------------------------------------------------------------------------

    public override void TimeOver()
    {
        timeOver_ = true;
        base.TimeOver();
    }

    public override void ComputeFinalScore()
    {
        inGameStatus_ = WC_InGameStatus.EndAnimation;
        runGameTimer_ = false;
        score_ = WC_Rules.Score(hits_, errors_, currentLevel_!.colorAmount_);
    }

    protected override bool LevelWon() => !WC_Rules.Lost(errors_, sequenceIndex_);

    public override void EndAnimation()
    {
        var won = LevelWon();
        if (won)
            VictoryAnim.SetTrigger(WordsAndColorsScene.Win);
        EndLevel(won);
    }
}
