global using TC_Action = BrainGames.Frame.LevelAction;
global using TC_Layer = BrainGames.Frame.Layer;
global using TC_LevelStatus = BrainGames.Frame.LevelStatus;

using System.Collections;
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Memory.TapColors;

public enum TC_InGameStatus { Countdown = 0, ModelSequence = 1, Playing = 2, EndAnimation = 3, TutorialOpened = 4 }

/// <summary>
/// The colour-sequence game: each round shows one more colour of a hidden sequence, lit with its tone, and
/// the player taps the round back. A wrong tap loses at once; repeating the whole sequence wins.
/// </summary>
public sealed class TC_GameManager : LevelGameManager<TC_GameManager, TC_Level, TC_LevelLoader, TC_InGameStatus>
{
    public string PP_TampColors = GameCatalogue.Of(BrainGames.Shell.Game.TapColors).TutorialKey!;

    public AudioClip? yellowClip_, orangeClip_, redClip_, pinkClip_, purpleClip_, blueClip_, cyanClip_, greenClip_;
    public AudioClip? correctClip_, errorClip_, burbujasClip_;

    /// <summary>The in-game help button, shown only on the player's turn.</summary>
    public Node? inGameTutotialButton;
    /// <summary>Where the panel of each level is created, and the layer its sparkles fly on.</summary>
    public Node canvasGamePanel_ = null!;
    public Label? hintText_;
    public RoundBadge? roundBadge_;
    /// <summary>The starfish under the board, at the start of the hint, who takes the level's end to heart.</summary>
    public Character? starfishAnim;

    public float modelSequence_LightTime_ = 1f, modelSequence_DarkTime_ = 1f, colorPressLightTime_ = 0.2f,
        preModelSequenceTime_ = 1f, discoLightTIme_ = 0.2f;

    public int correctTaps_;
    /// <summary>The position in the sequence being shown or expected; -1 before the first round.</summary>
    public int sequenceIndex_ = -1;
    /// <summary>The index of the current round's last colour; -1 before the first round.</summary>
    public int currentSequenceMax_ = -1;

    public override FrameProfile Profile => FrameProfiles.TC;

    protected override string TutorialKey => PP_TampColors;

    public TC_GamePanel? Panel => currentLevel_?.panel_;

    /// <summary>The colour buttons answer only on the player's turn of a level still being played.</summary>
    public bool AcceptsTaps => activeLayer_ == Layer.Game && inGameStatus_ == TC_InGameStatus.Playing && !LevelEnded;

    public AudioClip? ClipOf(TC_GameColors color) => color switch
    {
        TC_GameColors.Yellow => yellowClip_,
        TC_GameColors.Green => greenClip_,
        TC_GameColors.Cyan => cyanClip_,
        TC_GameColors.Blue => blueClip_,
        TC_GameColors.Purple => purpleClip_,
        TC_GameColors.Pink => pinkClip_,
        TC_GameColors.Red => redClip_,
        TC_GameColors.Orange => orangeClip_,
        _ => null,
    };

    protected override void OnSceneStart()
    {
        if (burbujasClip_ != null)
            Shell.PlaySound(burbujasClip_, 1f);
    }

    protected override TC_Level MakeGeneratedLevel(int index) => TC_Level.Generated(index);

    public override void InitGame()
    {
        SetGamePanel();
        var panel = Panel!;
        panel.StopAllRoutines();
        panel.TurnAllOn();
        currentLevel_!.CreateSequence();
        correctTaps_ = 0;
        sequenceIndex_ = -1;
        currentSequenceMax_ = -1;
        inGameTutotialButton?.SetActive(false);
        roundBadge_?.Hide();
        ShowHint(null);
        isGameRunning = true;
        Countdown();
    }

    /// <summary>The get-ready dial has run out: the panel goes dark and the first round is shown.</summary>
    public override void StartPlaying()
    {
        Panel?.TurnAllOff();
        StartRoutine(MemorizePreTime());
    }

    public void SetGamePanel()
    {
        RemoveOldPanel();
        var panel = TC_GamePanel.Create(canvasGamePanel_, currentLevel_!.panelMode_, Palette.Darken(Palette.Memory, 0.5f));
        panel.discoLightTime_ = discoLightTIme_;
        foreach (var button in panel.Node.GetComponentsInChildren<TC_ColorButtonScript>())
            button.colorPressLightTime_ = colorPressLightTime_;
        currentLevel_.panel_ = panel;
    }

    public void RemoveOldPanel()
    {
        GameHud.RemoveChildren(canvasGamePanel_);
    }

    public IEnumerator MemorizePreTime()
    {
        inGameStatus_ = TC_InGameStatus.ModelSequence;
        ShowHint(TC_TextCodes.Watch);
        yield return Wait.Seconds(preModelSequenceTime_);
        sequenceIndex_ = 0;
        currentSequenceMax_++;
        ShowRound();
        yield return ShowNextSequenceColor();
    }

    public IEnumerator ShowNextSequenceColor()
    {
        var color = currentLevel_!.sequence_[sequenceIndex_];
        Panel?.TurnOn(color);
        if (ClipOf(color) is { } clip)
            Shell.PlaySound(clip, 1f);
        yield return Wait.Seconds(modelSequence_LightTime_);
        if (activeLayer_ != Layer.Game)
            yield break;
        Panel?.TurnOff(color);
        if (sequenceIndex_ + 1 > currentSequenceMax_)
            PlayersTurn();
        else
            yield return WaitBetweenSequenceColors();
    }

    public IEnumerator WaitBetweenSequenceColors()
    {
        yield return Wait.Seconds(modelSequence_DarkTime_);
        if (activeLayer_ != Layer.Game)
            yield break;
        sequenceIndex_++;
        yield return ShowNextSequenceColor();
    }

    public void PlayersTurn()
    {
        inGameTutotialButton?.SetActive(true);
        inGameStatus_ = TC_InGameStatus.Playing;
        sequenceIndex_ = 0;
        ShowHint(TC_TextCodes.YourTurn);
    }

    /// <summary>Judges one tap of the player's turn.</summary>
    public void PressColor(TC_GameColors pressedColor)
    {
        if (!AcceptsTaps)
            return;
        var level = currentLevel_!;
        switch (TC_Rules.Judge(level.sequence_, sequenceIndex_, currentSequenceMax_, level.maxPhase_, pressedColor))
        {
            case TC_TapResult.RoundGoesOn:
                correctTaps_++;
                sequenceIndex_++;
                break;
            case TC_TapResult.RoundRepeated:
                correctTaps_++;
                Shell.PlayFeedback(true);
                GoodSequence();
                break;
            case TC_TapResult.LevelWon:
                correctTaps_++;
                Panel?.Discoteque(level.panelMode_);
                ComputeFinalScore();
                EndAnimation(false);
                break;
            default:
                if (errorClip_ != null)
                    Shell.PlaySound(errorClip_, 1f);
                if (Panel?.Node.Find("Board") is { } board)
                    Juice.Shake(board.Rect, 22f, 0.4f);
                ComputeFinalScore();
                EndAnimation(true);
                break;
        }
    }

    public void GoodSequence()
    {
        inGameStatus_ = TC_InGameStatus.ModelSequence;
        inGameTutotialButton?.SetActive(false);
        Celebrate(8, 0.55f);
        if (correctClip_ != null)
            Shell.PlaySound(correctClip_, 1f);
        StartRoutine(MemorizePreTime());
    }

    public override void ComputeFinalScore() => score_ = TC_Rules.Score(correctTaps_, currentLevel_!.maxPhase_);

    protected override bool LevelWon() => score_ >= 100;

    /// <summary>Hands the level over once; no tap is taken after this.</summary>
    public void EndAnimation(bool fail)
    {
        inGameStatus_ = TC_InGameStatus.EndAnimation;
        inGameTutotialButton?.SetActive(false);
        ShowHint(fail ? TC_TextCodes.Wrong : TC_TextCodes.WellDone);
        if (fail)
        {
            starfishAnim?.SetTrigger(Starfish.Fail);
        }
        else
        {
            Celebrate(16, 0.62f);
            starfishAnim?.SetTrigger(Starfish.Win);
        }
        EndLevel(!fail);
    }

    public override void EndAnimation() => EndAnimation(!LevelWon());

    private void Celebrate(int count, float reach)
    {
        var side = TC_GamePanelResizer.PanelSide;
        Sparkles.Burst(canvasGamePanel_, Vector2.Zero, Palette.Gold, count, side * reach);
    }

    private void ShowRound() => roundBadge_?.Show(currentSequenceMax_ + 1, currentLevel_!.maxPhase_);

    private void ShowHint(string? code)
    {
        if (hintText_ is null)
            return;
        hintText_.Text = code is null ? "" : GameTextsContainer.Text(code);
    }
}
