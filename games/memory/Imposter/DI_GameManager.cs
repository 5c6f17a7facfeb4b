/*
 * Runs the level from grid to result. LoadGame resets the state and BuildRound fills the grid; a
 * tapped cell calls Check, which lets DI_Level judge and turns the returned step into effects and
 * the next move. A decided round that is not the last invokes LoadNextRound after a short delay,
 * while Win and Lose ask the shell for the end screen. Blockers cover the waits, and cells,
 * columns and rows must describe the same grid, because LayOut computes positions from all three.
 */
using System.Numerics;

namespace BrainGames.Games.Memory.Imposter;

/// <summary>
/// The odd-one-out grid game: copies of one picture with a single look-alike among them. Three rounds make a
/// level and only the last decides it; the grid grows with the level.
/// </summary>
public sealed class DI_GameManager : FreeGame
{
    public const float RoundDelay = 0.5f;
    public const float VictoryDelay = 1.5f;
    public const float DefeatDelay = 0.5f;
    public const float Padding = 14f;
    public const float Spacing = 8f;

    /// <summary>
    /// Filled in Start and cleared in OnDestroy; outside that span Instance may be null, which
    /// DI_Button checks before using it.
    /// </summary>
    private static readonly InstanceSlot<DI_GameManager> Slot = new();
    public static DI_GameManager? Instance => Slot.Value;

    public AudioClip? musicLoop, wrongClip, correctClip;
    public RectTransform? canvasRect;
    /// <summary>The grid: its children are the cells.</summary>
    public Node? gameGridLayout;
    /// <summary>The board behind the grid, fitted to it each frame.</summary>
    public RectTransform? box;
    public arrayEjemploDifferente? itemList;
    public int lvlNumber;
    /// <summary>Makes one cell in the grid.</summary>
    public Func<Node, DI_Button>? cellTemplate;
    /// <summary>The caps of the grid's rows and columns.</summary>
    public int maxX = 9, maxY = 7;
    public Node? victoryeffect;
    /// <summary>Makes the burst shown where a round was won.</summary>
    public Func<Node, Node>? secuenceVicEffect;
    public int errors;
    public Node? blocker, finalBlocker;
    public RectTransform? cameraShake;
    public readonly List<Pair> pairList = new();
    public readonly string PP_ColorMaster = GameCatalogue.Of(BrainGames.Shell.Game.Imposter).TutorialKey!;
    /// <summary>
    /// The round counted from 0, copied from the level after NextRound; it picks the pair, and the
    /// label shows it plus one.
    /// </summary>
    public int ronda;
    public bool setWidth;
    public Label? roundLabel;

    private DI_Level level = new();
    private readonly List<DI_Button> cells = new();
    private int columns, rows;

    protected override string TutorialKey => PP_ColorMaster;
    protected override Node? LayoutArea => gameGridLayout;
    public IReadOnlyList<DI_Button> Cells => cells;
    public DI_Level Level => level;
    public (int Columns, int Rows) GridSize => (columns, rows);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start()
    {
        DI_Rules.Validate(itemList!.spriteList.Length);
        pairList.Clear();
        // Sprites 2k and 2k + 1 form pair k, so the list must hold the odd twin first: sp1 becomes
        // the odd cell and sp2 the rest.
        for (var k = 0; k < itemList.spriteList.Length / 2; k++)
            pairList.Add(new Pair(itemList.spriteList[2 * k], itemList.spriteList[2 * k + 1]));
        Slot.Set(this);
        Begin(musicLoop, banner: true);
    }

    public override void LoadGame()
    {
        // Without a hub, lvlNumber keeps the value it already has.
        if (Hublo_GameManager.Instance is { } hub)
            lvlNumber = hub.LoadLvlNum();
        level = new DI_Level();
        ronda = 0;
        errors = 0;
        BuildRound();
    }

    public void LoadNextRound()
    {
        level.NextRound();
        errors = 0;
        ronda = level.Round;
        BuildRound();
    }

    private void BuildRound()
    {
        gameGridLayout!.DestroyChildren();
        cells.Clear();
        // The blocker of the round just ended goes with it, so the new grid takes taps at once.
        if (blocker != null)
        {
            // HoldBlocker switched this timer off; it is restored here so that the blocker shown
            // after a plain miss can time out by itself again.
            blocker.RequireComponent<DisableInTime>().Enabled = true;
            blocker.SetActive(false);
        }
        (columns, rows) = DI_Rules.Grid(lvlNumber, maxX, maxY);
        // The upper bound is exclusive, so a 4 by 3 grid draws from 0 to 11 and exactly one cell
        // is odd.
        var odd = Rand.Range(0, columns * rows);
        var block = DI_Rules.Block(lvlNumber, pairList.Count, Rand.Shared);
        // Pairs lie in blocks of three, one for each round: block 4 covers pairs 12, 13 and 14.
        // Even if Block gives a different block next round, the index leaves ronda as its
        // remainder by 3, so no pair comes twice in a level.
        var pair = pairList[3 * block + ronda];
        for (var i = 0; i < columns * rows; i++)
        {
            var cell = cellTemplate!(gameGridLayout);
            cell.Node.Name = "Cell_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.isCorrect = i == odd;
            // The delay grows with column plus row, so cells pop in as a diagonal wave; on a full
            // 9 by 7 grid the last one waits 0.02 * (8 + 6) = 0.28.
            cell.SetUpImage(i == odd ? pair.sp1 : pair.sp2, 0.02f * (i % columns + i / columns));
            cells.Add(cell);
        }
        if (roundLabel != null)
            roundLabel.Text = GameTextsContainer.Text(DI_TextCodes.Round) + " " + (ronda + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + DI_Rules.Rounds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Relayout();
    }

    protected override void LayOut()
    {
        var area = gameGridLayout!.Rect.Size;
        // Before the first round there are no cells, and columns and rows are still 0.
        if (cells.Count == 0)
            return;
        var (side, byWidth) = DI_Rules.CellSide(area.X, area.Y, Padding, Spacing, columns, rows);
        setWidth = byWidth;
        var width = columns * side + (columns - 1) * Spacing;
        var height = rows * side + (rows - 1) * Spacing;
        for (var i = 0; i < cells.Count; i++)
        {
            // Centres are measured from the middle of the grid, row by row from the top left. With
            // 3 columns, side 100 and spacing 8 the width is 316, giving x of -108, 0 and 108.
            var x = -width / 2f + (i % columns) * (side + Spacing) + side / 2f;
            var y = height / 2f - (i / columns) * (side + Spacing) - side / 2f;
            cells[i].Rect.Place(Anchors.Center, new Vector2(side), new Vector2(x, y));
        }
        box?.Place(Anchors.Center, new Vector2(width + 2 * Padding, height + 2 * Padding));
    }

    /// <summary>Judges a tapped cell.</summary>
    public void Check(bool win)
    {
        // The level does the judging, and errors is just a copy of its count. A step that matches
        // no case below has no effect here.
        var step = level.Check(win);
        errors = level.Errors;
        switch (step)
        {
            case DI_Step.RoundWon:
                RoundVictory();
                break;
            case DI_Step.Won:
                Win();
                break;
            case DI_Step.Miss or DI_Step.RoundLost or DI_Step.Lost:
                Fail(step);
                break;
        }
    }

    private void RoundVictory()
    {
        Shell.PlayFeedback(true);
        ShowBurst();
        HoldBlocker();
        if (correctClip != null)
            Shell.PlaySound(correctClip);
        // Invoked by name after the delay, so the finished grid and its burst stay visible until
        // LoadNextRound destroys the cells.
        Invoke(nameof(LoadNextRound), RoundDelay);
    }

    private void Fail(DI_Step step)
    {
        Shell.PlayFeedback(false);
        if (wrongClip != null)
            Shell.PlaySound(wrongClip);
        Log.Debug("Imposter errors: " + errors.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // After a plain miss the blocker is left to its own timer and the round goes on; a lost
        // round holds it through RoundLose, and a lost level adds the final blocker.
        blocker?.SetActive(true);
        if (cameraShake != null)
            Juice.Shake(cameraShake);
        if (step == DI_Step.Lost)
            Lose();
        else if (step == DI_Step.RoundLost)
            RoundLose();
    }

    private void RoundLose()
    {
        // Replaces the timed blocking begun in Fail, since the wait now lasts until BuildRound.
        HoldBlocker();
        Invoke(nameof(LoadNextRound), RoundDelay);
    }

    private void Win()
    {
        Shell.PlayFeedback(true);
        // No next round is scheduled from here, so the final blocker stays up while the shell's
        // delayed victory screen is pending.
        finalBlocker?.SetActive(true);
        if (victoryeffect != null)
            Juice.Show(victoryeffect);
        ShowBurst();
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }

    private void Lose()
    {
        Shell.PlayFeedback(false);
        finalBlocker?.SetActive(true);
        Shell.LoadDefeatInSeconds(DefeatDelay);
    }

    // Until the next round is built: its own timer would let the old grid take a tap just before.
    private void HoldBlocker()
    {
        if (blocker == null)
            return;
        blocker.SetActive(true);
        blocker.RequireComponent<DisableInTime>().Enabled = false;
    }

    private void ShowBurst()
    {
        // The burst is made in the odd cell's own node, so it is destroyed with the grid when the
        // next round is built.
        var odd = cells.Find(c => c.isCorrect);
        if (odd != null && secuenceVicEffect != null)
            secuenceVicEffect(odd.Node);
    }
}
