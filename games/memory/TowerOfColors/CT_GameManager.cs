/*
 * Runs one level of the tower game, from the start-up checks to victory or defeat. LoadGame makes
 * a fresh CT_Level and InitGame deals a sequence through CT_Rules, shows the sample and builds the
 * options, which LayOut places in a grid. A tap reaches CheckAnswer from
 * CT_OptionButton.CheckResult; CT_Level decides what follows, and either LoadNextSequence deals
 * again after a delay or the shell is told to end the level. The blocker stays up from an answer
 * until the next deal, so a sequence takes a single answer.
 */
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.TowerOfColors;

/// <summary>
/// The colour tower game: a sample tower and option towers seen from above; the player taps the option with
/// the tower's colours in its order. Four sequences make a level, then one more after each wrong answer in the
/// fourth or later; at most two wrong answers win it.
/// </summary>
public sealed class CT_GameManager : FreeGame
{
    public const float NextSequenceDelay = 1f;
    public const float EndDelay = 1.5f;
    public const float CellSpacing = 22f;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy; CT_OptionButton finds the game through Instance and
    /// ignores taps while it is null.
    /// </summary>
    private static readonly InstanceSlot<CT_GameManager> Slot = new();
    public static CT_GameManager? Instance => Slot.Value;

    public AudioClip? correctoClip, incorrectoClip, musicaLoop;
    public Node? victoryEffect, sequenceVictory, blocker;
    /// <summary>
    /// Indexed by colour id, like coloresPila: entry i of both must show the same colour, or the
    /// sample would match no option.
    /// </summary>
    public readonly List<Sprite> coloresPilaSP = new();
    public readonly List<Color> coloresPila = new();
    public readonly List<int> solucionColoresId = new();
    public Node? muestra;
    public Node? zonaOpciones;
    /// <summary>Makes one option under the options area.</summary>
    public Func<Node, CT_OptionButton>? buttonOption;
    /// <summary>Makes one square image inside an option.</summary>
    public Func<Node, Image>? imageBotonPila;
    /// <summary>
    /// Copy of level.SequencesLeft, refreshed after an answer. The fourth answer brings it to 0,
    /// and it goes negative when wrong answers add further sequences.
    /// </summary>
    public int secuenceNum;
    public int numeroDeColores, numeroOpciones;
    public readonly string PP_LeftRight = GameCatalogue.Of(BrainGames.Shell.Game.TowerOfColors).TutorialKey!;
    public int lvlNumber;
    public int errores;
    /// <summary>What shakes on a wrong answer.</summary>
    public RectTransform? cameraShake;
    /// <summary>
    /// The pool of colour ids. A deal shuffles this list in place, so its order carries no meaning,
    /// but its ids must stay distinct.
    /// </summary>
    public readonly List<int> idBaseList = new();
    /// <summary>The small dots that show how the sequences went.</summary>
    public readonly List<Image> sequenceDots = new();

    private CT_Level level = new();
    private readonly List<CT_OptionButton> options = new();
    private int answered;

    public CT_Level Level => level;
    public IReadOnlyList<CT_OptionButton> Options => options;
    protected override string TutorialKey => PP_LeftRight;
    protected override Node? LayoutArea => zonaOpciones;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start()
    {
        // Validate comes first because it rejects an empty pool, on which Max() would throw a less
        // telling error. The largest id then sets the length of the colour and picture lists: ids
        // 0 to 6 need seven entries in each.
        CT_Rules.Validate(idBaseList, CT_Rules.MaxColours);
        if (coloresPila.Count < idBaseList.Max() + 1 || coloresPilaSP.Count < idBaseList.Max() + 1 || muestra!.ChildCount < CT_Rules.MaxColours)
            throw new InvalidOperationException("The tower scene lacks colours, layer pictures or sample layers.");
        Begin(musicaLoop, banner: true);
    }

    public override void LoadGame()
    {
        // Without a hub, lvlNumber keeps the value it already has.
        if (Hublo_GameManager.Instance is { } hub)
            lvlNumber = hub.LoadLvlNum();
        secuenceNum = CT_Rules.SequencesPerLevel;
        level = new CT_Level();
        answered = 0;
        foreach (var dot in sequenceDots)
            dot.Color = Palette.White.WithAlpha(0.35f);
        InitGame();
    }

    /// <summary>Builds one sequence: the sample tower and the options.</summary>
    public void InitGame()
    {
        blocker?.SetActive(false);
        solucionColoresId.Clear();
        // Level 0 gives 3 colours and 4 options; the size grows until level 13, where it is held
        // at 7 colours and 8 options.
        var size = CT_Rules.SizeFor(lvlNumber);
        numeroDeColores = size.Colours;
        numeroOpciones = size.Options;
        var deal = CT_Rules.Deal(idBaseList, size, EnumUtil.rng, Rand.Shared);
        solucionColoresId.AddRange(deal.Solution);
        ShowSample(size);
        zonaOpciones!.DestroyChildren();
        options.Clear();
        for (var m = 0; m < numeroOpciones; m++)
        {
            var option = buttonOption!(zonaOpciones);
            option.Node.Name = "Option_" + m.ToString(System.Globalization.CultureInfo.InvariantCulture);
            option.isCorrect = m == deal.RightIndex;
            // The squares must exist before the options are laid out, since SizeSquares derives
            // each side from their count.
            Fill(option, deal.Options[m]);
            options.Add(option);
            Juice.PopIn(option.Transform, 0.15f + 0.05f * m);
        }
        Relayout();
    }

    private void ShowSample(CT_LevelSize size)
    {
        var n = size.Colours;
        var tiers = muestra!;
        var tierHeight = TowerOfColorsScene.TierHeight;
        var baseWidth = TowerOfColorsScene.TierBaseWidth;
        for (var k = 0; k < tiers.ChildCount; k++)
        {
            var tier = tiers.GetChild(k);
            var show = k < n;
            tier.SetActive(show);
            if (!show)
                continue;
            var image = tier.RequireComponent<Image>();
            // Layer 0 is the bottom tier while the solution runs from the top down, hence the
            // reversed index: with n = 3, layer 0 shows entry 2.
            image.Sprite = coloresPilaSP[solucionColoresId[n - 1 - k]];
            // Widths shrink going up but stay above 30% of the base: for n = 3 they are 400, about
            // 307 and about 213.
            var width = baseWidth * (0.3f + 0.7f * (n - k) / n);
            tier.Rect.Place(Anchors.Bottom, new Vector2(width, tierHeight), new Vector2(0, k * TowerOfColorsScene.TierStep));
            // The tiers land one after another from the bottom up.
            var rest = tier.Rect.AnchoredPosition;
            tier.Rect.AnchoredPosition = rest + new Vector2(0, 260);
            image.Color = Palette.White.WithAlpha(0f);
            image.FadeTo(1f, 0.15f).SetDelay(0.07f * k);
            tier.Rect.AnchoredMoveTo(rest, 0.4f).SetEase(Ease.OutBounce).SetDelay(0.07f * k);
        }
        // The tower shrinks with its height, and a little more where the stage is short.
        var stage = tiers.Parent!.Rect.Height;
        // The top edge of the highest tier: n - 1 steps of 60 plus one tier of 72, so 192 for
        // three tiers. Of the 50 taken off the stage below, 30 is the sample's lift from the
        // stage's bottom edge, which leaves 20 free above the tower.
        var height = n * TowerOfColorsScene.TierStep + 12;
        var fit = Math.Min(1f, (stage - 50f) / (height * size.SampleScale));
        tiers.Transform.LocalScale = new Vector2(size.SampleScale * fit);
    }

    // Squares from the largest (the tower's bottom) to the smallest, so the smallest is drawn on top.
    private void Fill(CT_OptionButton option, IReadOnlyList<int> ids)
    {
        option.squares.Clear();
        for (var i = ids.Count - 1; i >= 0; i--)
        {
            var square = imageBotonPila!(option.squareHolder!);
            square.Color = coloresPila[ids[i]];
            option.squares.Add(square);
        }
        option.ids = ids;
    }

    protected override void LayOut()
    {
        var area = zonaOpciones!.Rect.Size;
        if (options.Count == 0)
            return;
        var grid = CT_Rules.Grid(area.X, area.Y, options.Count, CellSpacing);
        // From the top of the area, close under the sample.
        var top = area.Y / 2f;
        for (var m = 0; m < options.Count; m++)
        {
            var row = m / grid.Columns;
            var column = m % grid.Columns;
            // The last row may be short and is centred on its own count. Five options in three
            // columns leave two there, so with a side of 200 their centres are at x = -111 and
            // 111.
            var inRow = Math.Min(grid.Columns, options.Count - row * grid.Columns);
            var left = -(inRow * grid.Side + (inRow - 1) * CellSpacing) / 2f;
            var x = left + column * (grid.Side + CellSpacing) + grid.Side / 2f;
            var y = top - row * (grid.Side + CellSpacing) - grid.Side / 2f;
            options[m].Rect.Place(Anchors.Center, new Vector2(grid.Side), new Vector2(x, y));
            options[m].SizeSquares(grid.Side);
        }
    }

    /// <summary>Judges a tap on an option.</summary>
    public void CheckAnswer(bool answer)
    {
        if (level.Ended || blocker is { ActiveSelf: true })
            return;
        blocker?.SetActive(true);
        // Read before Answer, which lowers SequencesLeft: read afterwards, the third answer would
        // already pass for the deciding one.
        var deciding = level.IsDeciding;
        var step = level.Answer(answer);
        secuenceNum = level.SequencesLeft;
        errores = level.Errors;
        MarkDot(answer);
        if (answer)
        {
            Shell.PlayFeedback(true);
            if (correctoClip != null)
                Shell.PlaySound(correctoClip);
        }
        else
        {
            Shell.PlayFeedback(false);
            if (incorrectoClip != null)
                Shell.PlaySound(incorrectoClip);
            if (cameraShake != null)
                Juice.Shake(cameraShake);
        }
        // Won and Lost come only from a deciding sequence, and both return before Invoke, so
        // nothing more is dealt and the blocker stays up. A wrong answer here gives NextSequence
        // and goes on to Invoke.
        if (deciding)
        {
            if (victoryEffect != null)
                Juice.Show(victoryEffect);
            if (step == CT_Step.Won)
            {
                Shell.LoadVictoryInSeconds(EndDelay);
                return;
            }
            if (step == CT_Step.Lost)
            {
                Shell.LoadDefeatInSeconds(EndDelay);
                return;
            }
        }
        else if (answer && sequenceVictory != null)
            Juice.Show(sequenceVictory);
        Invoke(nameof(LoadNextSequence), NextSequenceDelay);
    }

    private void MarkDot(bool right)
    {
        if (sequenceDots.Count == 0)
            return;
        // Answers past the last dot repaint it: a wrong fourth answer followed by a right fifth
        // turns the fourth dot from the failure colour to the success one.
        var dot = sequenceDots[Math.Min(answered, sequenceDots.Count - 1)];
        answered++;
        dot.Color = right ? Palette.Success : Palette.Failure;
        Juice.Pop(dot.Transform, 1.4f);
    }

    /// <summary>
    /// Runs NextSequenceDelay after an answer that did not end the level. victoryEffect has to be
    /// hidden here because InitGame leaves it alone.
    /// </summary>
    public void LoadNextSequence()
    {
        blocker?.SetActive(false);
        solucionColoresId.Clear();
        victoryEffect?.SetActive(false);
        InitGame();
    }
}
