/*
 * Runs a level of the shining-cells game from the first show to the final score. InitGame resets
 * the counters, builds a grid and starts ShowLitCells, which lights the cells and hands over to
 * TurnOffAllCells; once they are dark, taps are accepted. Cells report to PressCell, and
 * CheckFinal closes the round, then either starts SiguienteRonda for a fresh grid or scores the
 * level. pressedCells_ and errors_ belong to the current round, while sumaCeldas and sumaErroes
 * add up over the level.
 */
global using SC_Action = BrainGames.Frame.LevelAction;
global using SC_Layer = BrainGames.Frame.Layer;
global using SC_LevelStatus = BrainGames.Frame.LevelStatus;

using System.Collections;
using System.Globalization;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Memory.ShinnigCells;

public enum SC_InGameStatus { Starting = 0, ShowTime = 1, Playing = 2, TutorialOpened = 3 }

/// <summary>
/// The shining-cells game: each round some cells of a grid shine for a moment; the player then taps as many
/// cells as shone. Over four rounds, the share of right taps is the score; over half wins.
/// </summary>
public sealed class SC_GameManager : LevelGameManager<SC_GameManager, SC_Level, SC_LevelLoader, SC_InGameStatus>
{
    public string PP_TUT = GameCatalogue.Of(BrainGames.Shell.Game.ShinnigCells).TutorialKey!;

    public AudioClip? finishClip_, gameOverClip_, correctClip_, failClip_;

    /// <summary>The area the grid fills, and the grid's own node.</summary>
    public Node cellArea_ = null!, cellContainer_ = null!;
    public Dial? showTime_;
    public Node? inGameTutotialButton;
    public Label? leftSquaresText_Text, hintText_;
    public RoundBadge? roundBadge_;
    /// <summary>The narrator, who watches each round's show and sees the level out.</summary>
    public Character? _Kezanimator;

    /// <summary>The dark and the open look of each picture theme, and the look of a wrong tap.</summary>
    public readonly List<Sprite> closedSpriteList = new(), openSpriteList = new();
    public Sprite? wrongSprite;

    public readonly List<SC_Cell> cellsInGame_ = new();
    public int pressedCells_, errors_;
    public bool canPressCell_;
    /// <summary>
    /// rondaAct counts from 1 and can pass numRondas, since a wrong last tap adds extra rounds.
    /// </summary>
    public int numRondas = 4, rondaAct = 1, sumaCeldas, sumaErroes;

    public override FrameProfile Profile => FrameProfiles.SC;

    protected override string TutorialKey => PP_TUT;

    /// <summary>
    /// canPressCell_ is needed beside the status: after a round's last tap the status stays Playing
    /// until the next round is set up, yet no more taps may count.
    /// </summary>
    public bool AcceptsCells => canPressCell_ && activeLayer_ == Layer.Game && inGameStatus_ == SC_InGameStatus.Playing && !LevelEnded;

    public override void InitGame()
    {
        showTime_?.Node.SetActive(false);
        inGameStatus_ = SC_InGameStatus.Starting;
        errors_ = pressedCells_ = 0;
        rondaAct = 1;
        sumaCeldas = sumaErroes = 0;
        canPressCell_ = false;
        PopulatePanel();
        inGameTutotialButton?.SetActive(false);
        isGameRunning = true;
        StartRoutine(ShowLitCells());
    }

    /// <summary>Play starts when the cells go dark; nothing else starts it.</summary>
    public override void StartPlaying() { }

    protected override void GameUpdate()
    {
        // The dial moves only during the show and only while the game layer is on top.
        if (activeLayer_ != Layer.Game)
            return;
        if (inGameStatus_ == SC_InGameStatus.ShowTime && showTime_ != null)
            PrintShowTime(showTime_, currentLevel_!.showTime_);
    }

    public void PopulatePanel()
    {
        ClearCellsPanel();
        var level = currentLevel_!;
        var side = level.Side;
        var grid = CardGrid.Fit(side * side, side, cellArea_.Rect.Size, gap: 14f);
        var lit = SC_Rules.LitLayout(side, level.litCells_, Rand.Shared);
        // One theme serves the whole grid. The same index reads both lists, so they must be filled
        // in step and hold at least one theme.
        var theme = Rand.Range(0, openSpriteList.Count);
        for (var i = 0; i < lit.Length; i++)
        {
            var c = SC_Cell.Create(cellContainer_, "Cell_" + i.ToString(CultureInfo.InvariantCulture), grid.Side);
            c.Node.Rect.Place(Anchors.Center, grid.CellSize, grid.CellCentre(i, lit.Length));
            // Green and yellow share the open picture, so only the tile's colour tells a right tap
            // from a lit or missed cell.
            c.Initialize(lit[i], closedSpriteList[theme], openSpriteList[theme], openSpriteList[theme], wrongSprite!);
            Juice.PopIn(c.Transform, 0.02f * i);
            cellsInGame_.Add(c);
        }
        // Extra rounds raise the total as well: round 5 of a level set to 4 is shown with a total
        // of 5, not 4.
        roundBadge_?.Show(rondaAct, Math.Max(numRondas, rondaAct));
        leftSquaresText_Text?.Node.SetActive(false);
    }

    public void ClearCellsPanel()
    {
        GameHud.RemoveChildren(cellContainer_);
        cellsInGame_.Clear();
    }

    public IEnumerator ShowLitCells()
    {
        startTime_ = Now;
        _Kezanimator?.SetTrigger(Narrator.Start);
        ShowHint(SC_TextCodes.Remember);
        yield return Wait.Seconds(0.5f);
        // If another layer has come up during the wait, the routine ends here with the cells still
        // dark and the status still Starting.
        if (activeLayer_ != Layer.Game)
            yield break;
        showTime_?.Node.SetActive(true);
        foreach (var cell in cellsInGame_)
            cell.ShowValueToMemorize();
        inGameStatus_ = SC_InGameStatus.ShowTime;
        yield return TurnOffAllCells();
    }

    public IEnumerator TurnOffAllCells()
    {
        // Restarts the clock, so the half second spent before the cells lit up is not taken from
        // the show.
        startTime_ = Now;
        yield return Wait.Seconds(currentLevel_!.showTime_);
        _Kezanimator?.SetTrigger(Narrator.Finish);
        if (activeLayer_ != Layer.Game)
            yield break;
        showTime_?.Node.SetActive(false);
        foreach (var cell in cellsInGame_)
            cell.TurnOff();
        canPressCell_ = true;
        startTime_ = Now;
        inGameStatus_ = SC_InGameStatus.Playing;
        inGameTutotialButton?.SetActive(true);
        ShowHint(null);
        PrintLeftSquares();
    }

    /// <summary>Counts a tap of a cell, right or wrong, and ends the round at its last tap.</summary>
    public void PressCell(bool fail, SC_Cell cell)
    {
        var clip = fail ? failClip_ : correctClip_;
        if (clip != null)
            Shell.PlaySound(clip, 1f);
        if (!fail)
            Sparkles.Burst(cellContainer_, cell.Node.Rect.AnchoredPosition, Palette.Gold, 6, cell.Node.Rect.Width * 0.8f);
        pressedCells_++;
        if (fail)
            errors_++;
        PrintLeftSquares();
        CheckFinal(fail);
    }

    public void PrintLeftSquares()
    {
        if (leftSquaresText_Text is null)
            return;
        leftSquaresText_Text.Node.SetActive(inGameStatus_ == SC_InGameStatus.Playing);
        // Wrong taps use up the allowance too: with 5 lit cells, one right and one wrong tap leave
        // 3.
        leftSquaresText_Text.Text = GameTextsContainer.Text(SC_TextCodes.TapsLeft) + ": "
            + (currentLevel_!.litCells_ - pressedCells_).ToString(CultureInfo.InvariantCulture);
    }

    public void CheckFinal(bool fail)
    {
        if (pressedCells_ != currentLevel_!.litCells_)
            return;
        // Closes the grid at once, because the next one is built only after a pause.
        canPressCell_ = false;
        inGameTutotialButton?.SetActive(false);
        // Reveals the lit cells the player missed: with 5 lit, 3 right and 2 wrong taps, two cells
        // turn yellow.
        foreach (var cell in cellsInGame_)
            if (cell.value_ && !cell.isPressed_)
                cell.SetYellow();
        // Added before the choice below, so the last round is part of the final score.
        sumaCeldas += currentLevel_.litCells_;
        sumaErroes += errors_;
        // With 4 set rounds, rounds 1 to 3 lead on whatever the taps; rounds 4 to 7 lead on only
        // if the last tap was wrong, and round 8 ends the level.
        if (SC_Rules.AnotherRound(rondaAct, numRondas, fail))
        {
            Shell.PlayFeedback(!fail);
            if (!fail)
                Sparkles.Burst(cellContainer_, System.Numerics.Vector2.Zero, Palette.Gold, 14, cellArea_.Rect.Width * 0.45f);
            StartRoutine(SiguienteRonda());
            return;
        }
        // The score comes first, because EndAnimation asks LevelWon, which reads score_.
        ComputeFinalScore();
        EndAnimation();
    }

    public IEnumerator SiguienteRonda()
    {
        yield return Wait.Seconds(1.5f);
        showTime_?.Node.SetActive(false);
        inGameStatus_ = SC_InGameStatus.Starting;
        errors_ = pressedCells_ = 0;
        // Raised before PopulatePanel, which shows the number on the round badge.
        rondaAct++;
        PopulatePanel();
        isGameRunning = true;
        yield return ShowLitCells();
    }

    /// <summary>
    /// Whole-number division drops the fraction: 20 lit cells with 6 errors give 70, and 12 with 5
    /// give 58.
    /// </summary>
    public override void ComputeFinalScore() => score_ = SC_Rules.Score(sumaCeldas, sumaErroes);

    /// <summary>
    /// A score of exactly 50 loses.
    /// </summary>
    protected override bool LevelWon() => score_ > SC_Rules.WinningScore;

    public override void EndAnimation()
    {
        _Kezanimator?.SetTrigger(Narrator.Finish);
        leftSquaresText_Text?.Node.SetActive(false);
        var won = LevelWon();
        if (won)
            Sparkles.Burst(cellContainer_, System.Numerics.Vector2.Zero, Palette.Gold, 20, cellArea_.Rect.Width * 0.55f);
        if ((won ? finishClip_ : gameOverClip_) is { } clip)
            Shell.PlaySound(clip, 1f);
        base.EndAnimation();
    }

    /// <summary>
    /// A null code clears the line.
    /// </summary>
    private void ShowHint(string? code)
    {
        if (hintText_ != null)
            hintText_.Text = code is null ? "" : GameTextsContainer.Text(code);
    }
}
