global using MM_Action = BrainGames.Frame.LevelAction;
global using MM_Layer = BrainGames.Frame.Layer;
global using MM_LevelStatus = BrainGames.Frame.LevelStatus;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell;

namespace BrainGames.Games.Reasoning.ColorMaster;

public enum MM_InGameStatus
{
    Countdown = 0,
    Playing = 1,
    EndAnimation = 2,
    TutorialOpened = 3,
}

/// <summary>
/// The code-breaker: a secret row of distinct colours, ten guess rows painted from the palette, and pegs for
/// each checked row. A right row wins and a wrong tenth loses; then the last row glides under the secret, the
/// others sweep aside and the secret is uncovered.
/// </summary>
public sealed class MM_GameManager : LevelGameManager<MM_GameManager, MM_Level, MM_LevelLoader, MM_InGameStatus>
{
    public string PP_LeftRight = GameCatalogue.Of(BrainGames.Shell.Game.ColorMaster).TutorialKey!;

    public AudioClip? ambienteClip, seleccionarClip, plantarClip, aparecerButtonClip;
    public Node checkButton = null!;
    public Node? vicotryEffect;
    /// <summary>Stacks the ten rows, the first at the bottom; the end animation moves them itself.</summary>
    public VerticalLayout chance_VLG = null!;
    /// <summary>Plays "MM_WinAnimation" or "MM_LoseAnimation" over the secret.</summary>
    public Animator? gameAnimation_;
    public Node colorButtonContainer = null!, solutionContainer = null!;
    public Func<Node, Node> paletteRowTemplate = null!;
    public Func<Node, MM_ColorButton> colorButtonTemplate = null!;
    public Func<Node, MM_SolutionColorHole> solutionHoleTemplate = null!;
    /// <summary>The ten guess rows, the first one played first.</summary>
    public MM_Chance[] chances = [];

    public MM_ColorDeck deck = new();
    public readonly List<MM_SolutionColorHole> solutionColors = new();
    public readonly List<MM_ColorButton> colorButtons = new();
    /// <summary>The level in play: the secret, the rows' colours, the picked colour and the checks.</summary>
    public MM_Board? board;
    public bool youWin;
    public readonly MM_EndAnimation endAnim = new();

    /// <summary>Seconds until the next ambient sound, and when the last one played.</summary>
    public float tiempoEntreAmbientes, ambienteStart;

    protected override string TutorialKey => PP_LeftRight;
    public override FrameProfile Profile => FrameProfiles.MM;

    /// <summary>The row being played.</summary>
    public MM_Chance CurrentChance => chances[board?.currentChance ?? 0];

    /// <summary>The colour list starts again in the colours' own order.</summary>
    protected override void InitializeExtras(bool fromFade) => deck = new MM_ColorDeck();

    // ---- the level --------------------------------------------------------------------------

    public override void InitGame() => StartPlaying();

    public override void StartPlaying()
    {
        isGameRunning = true;
        inGameStatus_ = MM_InGameStatus.Playing;
        ClearSolution();
        ClearColorButtons();
        vicotryEffect?.SetActive(false);
        gameAnimation_?.Play("Idle");
        foreach (var chance in chances)
            PlaceRow(chance, Vector2.Zero, 1f);
        chance_VLG.Enabled = true;
        chance_VLG.MarkDirty();
        GenerateGamePanel();
        CurrentChance.SetActive();
        startTime_ = Now;
        storedTime_ = 0;
    }

    /// <summary>The palette, the covered secret and ten empty rows for the level's numbers.</summary>
    public void GenerateGamePanel()
    {
        var level = currentLevel_!;
        var secret = deck.Deal(level.colorsAmount_, level.size_, Rand.Shared);
        board = new MM_Board(secret);
        var (first, second) = MM_Rules.PaletteRows(level.colorsAmount_);
        AddPaletteRow(0, first);
        if (second > 0)
            AddPaletteRow(first, second);
        for (var k = 0; k < secret.Length; k++)
        {
            var hole = solutionHoleTemplate(solutionContainer);
            hole.SetColor(secret[k]);
            hole.SetOK();
            hole.Hide();
            solutionColors.Add(hole);
        }
        foreach (var chance in chances)
            chance.Initialize(level.size_);
    }

    private void AddPaletteRow(int from, int count)
    {
        var row = paletteRowTemplate(colorButtonContainer);
        for (var k = from; k < from + count; k++)
        {
            var button = colorButtonTemplate(row);
            button.color = deck.Palette[k];
            button.colorImage.Sprite = MM_Art.Peg(button.color);
            button.selector.SetActive(false);
            colorButtons.Add(button);
        }
    }

    public void ClearSolution()
    {
        GameHud.RemoveChildren(solutionContainer);
        solutionColors.Clear();
    }

    public void ClearColorButtons()
    {
        GameHud.RemoveChildren(colorButtonContainer);
        colorButtons.Clear();
    }

    // ---- play -------------------------------------------------------------------------------

    /// <summary>A palette colour was picked: it sounds and its ring shows, unless picking is over or it is picked already.</summary>
    public void ClickOnColor(MM_Color color)
    {
        if (board is null || !board.ClickOnColor(color))
            return;
        if (seleccionarClip != null)
            Shell.PlaySound(seleccionarClip, 1f);
        foreach (var button in colorButtons)
            button.selector.SetActive(button.color == color);
    }

    /// <summary>A tap on a hole: while the level is played it takes the picked colour, if it changes it.</summary>
    public void PaintHole(MM_ColorHole hole)
    {
        if (inGameStatus_ != MM_InGameStatus.Playing || board is null)
            return;
        var painted = board.Paint(hole.chance_, hole.index_);
        if (painted == MM_PaintResult.Ignored)
            return;
        hole.anim?.SetTrigger("Select");
        hole.SetColor(board.selectedColor);
        CheckPaintColor(painted);
    }

    /// <summary>A painted hole sounds; the row's last empty hole brings the check button.</summary>
    public void CheckPaintColor(MM_PaintResult painted)
    {
        if (plantarClip != null)
            Shell.PlaySound(plantarClip, 1f);
        if (painted != MM_PaintResult.RowFilled)
            return;
        CurrentChance.EnableCheckButton();
        if (aparecerButtonClip != null)
            Shell.PlaySound(aparecerButtonClip, 1f);
    }

    /// <summary>The check button: the row's pegs, then the next row, or the end of the level.</summary>
    public void CheckChance()
    {
        if (inGameStatus_ != MM_InGameStatus.Playing || board is not { Outcome: MM_Outcome.Playing } || !board.isAllFilled[board.currentChance])
            return;
        var checkedRow = CurrentChance;
        board.CheckChance();
        checkedRow.ShowResults(board.results[checkedRow.index_]!);
        if (board.Outcome == MM_Outcome.Playing)
        {
            CurrentChance.SetActive();
            return;
        }
        DisableColorPicking();
        ComputeFinalScore();
        ShowFinalResultAnimation(board.Outcome == MM_Outcome.Won);
    }

    /// <summary>No colour is picked any more, and none can be.</summary>
    public void DisableColorPicking()
    {
        foreach (var button in colorButtons)
            button.selector.SetActive(false);
    }

    /// <summary>The share of exact hits of the last checked row.</summary>
    public override void ComputeFinalScore() => score_ = board?.score_ ?? 0;

    protected override void GameUpdate()
    {
        if (activeLayer_ != MM_Layer.Game)
            return;
        if (inGameStatus_ == MM_InGameStatus.Playing)
            Ambient();
        else if (inGameStatus_ == MM_InGameStatus.EndAnimation && !endAnim.endAnimFinished)
            UpdateEndAnimation();
    }

    private void Ambient()
    {
        if (Now - ambienteStart < tiempoEntreAmbientes)
            return;
        if (ambienteClip != null)
            Shell.PlaySound(ambienteClip, 1f);
        ambienteStart = Now;
        tiempoEntreAmbientes = Rand.Range(3f, 6f);
    }

    // ---- the end ----------------------------------------------------------------------------

    /// <summary>Marks the secret's holes the last row missed, covers the secret and starts the end animation.</summary>
    public void ShowFinalResultAnimation(bool win)
    {
        youWin = win;
        var current = CurrentChance;
        endAnim.Start(Now, current.Transform.LocalPosition.Y);
        chance_VLG.Enabled = false;
        current.HideSidePanels();
        var wrong = board!.WrongMarks();
        for (var k = 0; k < solutionColors.Count; k++)
        {
            if (wrong[k])
                solutionColors[k].SetWrong();
            solutionColors[k].Hide();
        }
        inGameStatus_ = MM_InGameStatus.EndAnimation;
    }

    /// <summary>One frame of the end: the last row glides under the secret, the others sweep aside and fade, the covers fade.</summary>
    public void UpdateEndAnimation()
    {
        var t = endAnim.Progress(Now);
        var current = board!.currentChance;
        for (var i = 0; i < chances.Length; i++)
        {
            var at = chances[i].Transform.LocalPosition;
            if (i == current)
                PlaceRow(chances[i], at with { Y = endAnim.CurrentRowY(t) }, 1f);
            else
                PlaceRow(chances[i], at with { X = endAnim.OtherRowX(i, t) }, 1f - MathUtil.SmoothStep(0f, 1f, t));
        }
        var cover = Color.White.WithAlpha(MM_EndAnimation.CoverAlpha(t));
        foreach (var hole in solutionColors)
            hole.hidingImageIMG.Color = cover;
        if (endAnim.endAnimFinished)
            EndAnimation();
    }

    private static void PlaceRow(MM_Chance row, Vector2 at, float alpha)
    {
        row.Transform.LocalPosition = at;
        if (row.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = alpha;
    }

    /// <summary>The win or the loss shows over the secret and goes to the end-of-level flow; no words are spoken.</summary>
    public override void EndAnimation()
    {
        gameAnimation_?.Play(youWin ? "MM_WinAnimation" : "MM_LoseAnimation");
        if (youWin)
            vicotryEffect?.SetActive(true);
        EndLevel(youWin);
    }
}
