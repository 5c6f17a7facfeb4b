global using SY_Action = BrainGames.Frame.LevelAction;
global using SY_Layer = BrainGames.Frame.Layer;
global using SY_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Reasoning.Symmetry;

public enum SY_InGameStatus
{
    Countdown = 0,
    TutorialMultiTap = 1,
    Playing = 2,
    ChangingPuzzle = 3,
    EndAnimation = 4,
    TutorialOpened = 5,
}

/// <summary>
/// The symmetry game: five panels in turn, each split by a mirror line into the model and an empty half
/// that the player fills by tapping its cells until it mirrors the model. The level is always won, scored
/// by the time the five panels took.
/// </summary>
public sealed class SY_GameManager : LevelGameManager<SY_GameManager, SY_Level, SY_LevelLoader, SY_InGameStatus>
{
    public const string ChangePanel = "SY_ChangePanel", PanelAtRest = "SY_PanelAtRest";
    /// <summary>Canvas units per unit of the size table, whose sides are for a screen half as wide.</summary>
    public const float CellUnits = 2f;

    public string PP_Symmetry = GameCatalogue.Of(BrainGames.Shell.Game.Symmetry).TutorialKey!;
    public AudioClip? winPuzleclip, musicaLoop, tocarClip;
    /// <summary>The half the player fills: always the second.</summary>
    public int editableSide = 1;
    public Node? victoryEffect, correctEffect;
    public Node V_Line = null!, H_Line = null!;
    public Animator gameAnimation_ = null!;
    public Color enabledShapeBackgroundColor_ = SY_Art.EditableCell, disabledShapeBackgroundColor_ = SY_Art.ModelCell;
    public SY_ChangingFactor changingFactor_;
    public Color baseColor_;
    public Sprite? baseShapeSprite_;
    public int sequenceLength_ = SY_Rules.SequenceLength;
    public List<Sprite> shapeSprites_ = [.. SY_Art.Shapes.Select(SY_Art.ShapeSprite)];
    public List<Color> colors_ = [.. SY_Art.Colors];
    /// <summary>The cells' parent, which carries the grid layout.</summary>
    public Node panel_ = null!;
    public GridLayout panelGrid_ = null!;
    /// <summary>Panels generated in this level; −1 before the first.</summary>
    public int sequenceIndex_ = -1;
    public Character? Kezanimator;
    /// <summary>The time and score, shown with the victory effect.</summary>
    public Node? endCard;

    /// <summary>The cells of the panel on screen, in layout order.</summary>
    public readonly List<SY_Shape> shapes_ = [];

    protected override string TutorialKey => PP_Symmetry;
    public override FrameProfile Profile => FrameProfiles.SY;

    // With the hub the level past the table is always the first step of the generated ramp.
    protected override SY_Level? MakeGeneratedLevel(int index) => SY_Level.Generated(Hublo_GameManager.Instance != null ? 0 : index);

    public override void InitGame()
    {
        panel_.SetActive(false);
        GameTimer_?.Node.SetActive(false);
        StartPlaying();
    }

    public override void StartPlaying()
    {
        sequenceIndex_ = 0;
        isGameRunning = true;
        inGameStatus_ = SY_InGameStatus.Playing;
        victoryEffect?.SetActive(false);
        endCard?.SetActive(false);
        gameAnimation_.Play(PanelAtRest);
        ClearGamePanel();
        GenerateNextPanel();
        getReadyText_?.SetActive(false);
        CountdownTimer_?.Node.SetActive(false);
        GameTimer_?.Node.SetActive(false);
        panel_.SetActive(true);
        startTime_ = Now;
        storedTime_ = 0;
    }

    public void ClearGamePanel()
    {
        panel_.DestroyChildren();
        shapes_.Clear();
    }

    /// <summary>A new panel of the level: its values drawn, the panel sized, its line shown and its cells made.</summary>
    public void GenerateNextPanel()
    {
        var level = currentLevel_!;
        var panel = SY_Rules.GeneratePanel(level, colors_, shapeSprites_, Rand.Shared);
        changingFactor_ = panel.Factor;
        baseShapeSprite_ = shapeSprites_[panel.BaseShape];
        baseColor_ = colors_[panel.BaseColor];
        editableSide = 1;
        SetPanelSize(panel.TotalCols, panel.TotalRows);
        var horizontal = level.orientation_ == SY_Orientation.HORIZONTAL;
        V_Line.SetActive(horizontal);
        H_Line.SetActive(!horizontal);
        for (var j = 0; j < panel.Cells.Length; j++)
        {
            var cell = SY_Shape.Create(panel_, this, "Cell_" + j.ToString(CultureInfo.InvariantCulture));
            cell.SetProperties(panel.Cells[j]);
            shapes_.Add(cell);
        }
        sequenceIndex_++;
    }

    /// <summary>Cells and spacing by the panel's columns and rows and the screen's shape; the lines run through its middle.</summary>
    public void SetPanelSize(int totalCols, int totalRows)
    {
        var key = SY_Rules.PanelKey(totalCols, totalRows);
        Log.Debug(key);
        var (cell, spacing) = SY_Rules.PanelSize(totalCols, totalRows, World.Screen.ShapeFactor);
        var side = cell * CellUnits;
        var gap = spacing * CellUnits;
        panelGrid_.CellSize = new Vector2(side);
        panelGrid_.Spacing = new Vector2(gap);
        panelGrid_.ConstraintCount = totalCols;
        var size = new Vector2(totalCols * side + (totalCols - 1) * gap, totalRows * side + (totalRows - 1) * gap);
        var frame = panel_.Parent!;
        frame.Rect.SizeDelta = size + new Vector2(2 * SymmetryScene.PanelPad);
        var thickness = Math.Max(gap, SymmetryScene.LineThickness);
        H_Line.Rect.SizeDelta = new Vector2(size.X + SymmetryScene.LineReach, thickness);
        V_Line.Rect.SizeDelta = new Vector2(thickness, size.Y + SymmetryScene.LineReach);
    }

    /// <summary>How value v shows on this panel: shape and colour both in easy mode, else by the panel's factor.</summary>
    public (Sprite Sprite, Color Color) Look(int v)
    {
        if (currentLevel_!.easyMode_)
            return (shapeSprites_[v], colors_[v]);
        return changingFactor_ == SY_ChangingFactor.SHAPE ? (shapeSprites_[v], baseColor_) : (baseShapeSprite_!, colors_[v]);
    }

    public void PlayTap()
    {
        if (tocarClip != null)
            Shell.PlaySound(tocarClip);
    }

    /// <summary>After a change: a solved panel brings the next one, or, the fifth, the end of the level.</summary>
    public void CheckFinal()
    {
        if (!SY_Rules.IsSolved(shapes_.Select(s => s.properties_)))
            return;
        if (sequenceIndex_ >= sequenceLength_)
        {
            ChecKScoreAndEndAnimation();
            return;
        }
        Shell.PlayFeedback(true);
        if (winPuzleclip != null)
            Shell.PlaySound(winPuzleclip);
        if (correctEffect != null)
            Juice.Show(correctEffect);
        inGameStatus_ = SY_InGameStatus.ChangingPuzzle;
        gameAnimation_.Play(ChangePanel);
    }

    /// <summary>The change's last event: the new panel takes taps.</summary>
    public void SetPlayingStatus()
    {
        if (inGameStatus_ == SY_InGameStatus.ChangingPuzzle)
            inGameStatus_ = SY_InGameStatus.Playing;
    }

    /// <summary>The time of the five panels, changes included, against ten times a panel's reference time.</summary>
    public override void ComputeFinalScore()
    {
        var t = PlayTime;
        score_ = SY_Rules.Score(t, currentLevel_!);
        inGameStatus_ = SY_InGameStatus.EndAnimation;
        PrintFinalTimeText((int)t);
        PrintFinalScore();
    }

    /// <summary>The narrator's bow, the victory effect with the time and the score, and the victory after its delay.</summary>
    public override void EndAnimation()
    {
        inGameStatus_ = SY_InGameStatus.EndAnimation;
        Kezanimator?.SetTrigger(Narrator.End);
        if (victoryEffect != null)
            Juice.Show(victoryEffect);
        if (endCard != null)
            Juice.Show(endCard);
        base.EndAnimation();
    }
}
