/*
 * Builds the code-breaking game's nodes and the tutorial that plays it. Build passes Setup and
 * Demo to the frame builder as callbacks; Setup lays out the board and gives the manager finished
 * guess rows, but only template methods for secret holes, palette rows and colour buttons, whose
 * number is not fixed here. Demo and TutorialClip each run the solver on the same palette and
 * secret, one to make the pieces and the other to time the taps. They fit together only while the
 * solver gives the same guesses for the same input. The sprite arrays and two animator controllers
 * are static and shared by the pieces.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>
/// The code-breaker's scene: the covered secret at the top, the ten guess rows from the bottom up, the palette
/// under them, and a demonstration that breaks a small secret as the game's own solver does.
/// </summary>
public static class ColorMasterScene
{
    public const float BoardWidth = 600f, BoardHeight = 1080f;
    public const float SecretHeight = 112f, SecretHole = 80f;
    public const float RowWidth = 560f, RowHeight = 68f, RowGap = 6f, Hole = 58f, Peg = 26f;
    public const float PaletteButton = 92f;
    private const float RowsTop = SecretHeight + 16f, PaletteTop = RowsTop + RowsHeight + 18f;
    /// <summary>
    /// There is one gap fewer than there are rows: ten chances give 680 + 54 = 734. PaletteTop is
    /// then 128 + 734 + 18 = 880, which leaves 200 of the board's height for the palette.
    /// </summary>
    public const float RowsHeight = MM_Rules.Chances * RowHeight + (MM_Rules.Chances - 1) * RowGap;

    public static void Build(World world) =>
        FrameScene.Build<MM_GameManager, MM_FadeFunctions, MM_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = MM_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false, TutorialClip = TutorialClip(),
            },
            parts => Demo(parts.Tutorial.GetComponent<MM_TutorialScript>()!, parts.TutorialDemo),
            Setup);

    private static void Setup(MM_GameManager manager, FrameSceneParts parts)
    {
        var area = Node.CreateUI("BoardArea", parts.Content);
        area.Rect.Stretch(24, 24, 24, 8);
        var board = Node.CreateUI("Board", area);
        // Every position on the board is worked out in this fixed 600 by 1080 space, and
        // ScaleToFit is left to adapt it to the area.
        board.Rect.Place(Anchors.Center, new Vector2(BoardWidth, BoardHeight));
        board.AddComponent<ScaleToFit>();

        // The tray fits the secret's holes, whatever their number.
        var secret = Ui.Image(board, MM_Art.Board(), size: new Vector2(BoardWidth, SecretHeight), name: "Secret");
        secret.Type = ImageType.Sliced;
        secret.Rect.Place(Anchors.Top, secret.Rect.SizeDelta, new Vector2(0, -SecretHeight / 2));
        // Moving the pivot after Place keeps the anchored position, so the centre now lies 56
        // below the top and the tray fills 0 to 112. The end animation then scales it about its
        // middle.
        secret.Rect.Pivot = Anchors.Center;
        secret.RaycastTarget = false;
        var holes = secret.Node.AddComponent<HorizontalLayout>();
        holes.Spacing = 12f;
        holes.Padding = new Padding(30, 30, 0, 0);
        holes.ChildAlignment = Alignment.MiddleCenter;
        // Only the width follows the content: four holes take 4 * 80 + 3 * 12 + 60 of padding =
        // 416. The height stays at SecretHeight, on which RowsTop relies.
        var fit = secret.Node.AddComponent<ContentSizeFitter>();
        (fit.HorizontalFit, fit.VerticalFit) = (FitMode.PreferredSize, FitMode.Unconstrained);
        manager.solutionContainer = secret.Node;
        // A method is handed over, not a piece, so no secret hole exists until the manager calls
        // it with a parent.
        manager.solutionHoleTemplate = SolutionHole;
        manager.gameAnimation_ = secret.Node.AddComponent<Animator>();
        manager.gameAnimation_.Controller = EndController();

        var rows = Node.CreateUI("Chances", board);
        // The origin sits so that a row at the fixed height of the end animation fills the top place, under the secret.
        var pivotY = (RowsHeight - RowHeight / 2 - manager.endAnim.endAnimEndY) / RowsHeight;
        // From the pivot, the centre of the top row is at exactly endAnimEndY. Were that 300,
        // pivotY would be (734 - 34 - 300) / 734, about 0.545. The manager's endAnim must
        // therefore exist before Setup runs.
        rows.Rect.Anchor(Anchors.Top, new Vector2(0.5f, pivotY));
        rows.Rect.SizeDelta = new Vector2(RowWidth, RowsHeight);
        // Cancels the pivot's shift, so the top edge stays RowsTop below the board's top whatever
        // pivotY is. In the same example the pivot lies at -(128 + 334) = -462.
        rows.Rect.AnchoredPosition = new Vector2(0, -RowsTop - (1 - pivotY) * RowsHeight);
        var stack = rows.AddComponent<VerticalLayout>();
        stack.Spacing = RowGap;
        stack.ChildAlignment = Alignment.UpperCenter;
        manager.chance_VLG = stack;
        manager.chances = new MM_Chance[MM_Rules.Chances];
        // Laid out from the top, so the last row is made first: the first row is at the bottom, by the palette.
        for (var i = MM_Rules.Chances - 1; i >= 0; i--)
            manager.chances[i] = Chance(rows, i);

        // One check button serves all the rows, and it starts hidden. Its click is wired here, so
        // the manager needs only the node.
        var check = Ui.Image(rows, MM_Art.CheckButton(), size: new Vector2(64, 64), name: "CheckButton");
        check.Rect.Anchor(Anchors.Center);
        check.Node.AddComponent<Button>().OnClick += manager.CheckChance;
        check.Node.SetActive(false);
        manager.checkButton = check.Node;

        var palette = Node.CreateUI("Palette", board);
        // The box takes what is left of the board. Two rows of buttons need 2 * 92 + 12 = 196 of
        // its 200, so a third would not fit.
        palette.Rect.Place(Anchors.Top, new Vector2(BoardWidth, BoardHeight - PaletteTop), new Vector2(0, -PaletteTop));
        var paletteStack = palette.AddComponent<VerticalLayout>();
        paletteStack.Spacing = 12f;
        paletteStack.ChildAlignment = Alignment.MiddleCenter;
        manager.colorButtonContainer = palette;
        // Five buttons with these gaps take 548 of the row's 600; six would need 662.
        manager.paletteRowTemplate = parent => Row(parent, "PaletteRow", new Vector2(BoardWidth, PaletteButton), 22f).Node;
        manager.colorButtonTemplate = ColorButton;

        manager.vicotryEffect = GameEffects.Confetti(parts.Content);
        manager.ambienteClip = SoundKit.Effect(Sfx.Bubbles);
        manager.seleccionarClip = SoundKit.Effect(Sfx.Select);
        manager.plantarClip = SoundKit.Effect(Sfx.Pop);
        manager.aparecerButtonClip = SoundKit.Effect(Sfx.Ding);
    }

    /// <summary>A horizontal row of pieces, centred in its box.</summary>
    private static HorizontalLayout Row(Node parent, string name, Vector2 size, float spacing)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Place(Anchors.Center, size);
        var row = node.AddComponent<HorizontalLayout>();
        row.Spacing = spacing;
        row.ChildAlignment = Alignment.MiddleCenter;
        return row;
    }

    /// <summary>A guess row: its strip, its number, its holes and its right side with the pegs.</summary>
    private static MM_Chance Chance(Node rows, int index)
    {
        var node = Node.CreateUI("Chance_" + index.ToString(CultureInfo.InvariantCulture), rows);
        node.Rect.SizeDelta = new Vector2(RowWidth, RowHeight);
        node.AddComponent<CanvasGroup>();
        var chance = node.AddComponent<MM_Chance>();
        // The index counts from 0 at the bottom row, while the number painted on the strip counts
        // from 1.
        chance.index_ = index;
        var number = index + 1;
        (chance.currentStrip, chance.otherStrip, chance.bareStrip) =
            (MM_Art.RowStrip(MM_RowLook.Current, number), MM_Art.RowStrip(MM_RowLook.Other, number), MM_Art.RowStrip(MM_RowLook.Bare, number));
        // A single image carries the strip, and the three looks are made beforehand, so changing
        // the row's look is only a change of sprite. Each row starts with the look of a row not in
        // play.
        chance.strip = Ui.Image(node, chance.otherStrip, name: "Strip");
        chance.strip.Rect.Stretch();
        chance.strip.RaycastTarget = false;

        chance.colorsContainer = Row(node, "Colors", new Vector2(400, Hole), 0f);
        chance.colorsContainer.Rect.AnchoredPosition = new Vector2(-22, 0);
        chance.holeTemplate = ColorHole;

        // Over the well that the strip paints in its right end.
        var right = Node.CreateUI("RightPanel", node);
        // Positions count from the row's centre, so its right end is at RowWidth / 2, and half of
        // StripRight back from there is the middle of the well.
        right.Rect.Place(Anchors.Center, new Vector2(104, 46), new Vector2(RowWidth / 2 - MM_Art.StripRight / 2, 0));
        chance.rightPanelRT = right.Rect;
        chance.resultPanel = Ui.Group(right, "ResultPanel");
        var pegs = Node.CreateUI("Results", chance.resultPanel);
        pegs.Rect.Stretch();
        var pegRows = pegs.AddComponent<VerticalLayout>();
        pegRows.Spacing = 2f;
        pegRows.ChildAlignment = Alignment.MiddleCenter;
        chance.resultsContainer = pegs;
        // Three pegs take 3 * 26 + 2 * 4 = 86 of the 104 in width; a fourth would make 116.
        chance.resultRowTemplate = parent => Row(parent, "ResultRow", new Vector2(104, Peg), 4f).Node;
        chance.resultTemplate = Result;
        return chance;
    }

    private static MM_ColorHole ColorHole(Node parent)
    {
        var image = Ui.Image(parent, MM_Art.Hole(MM_Color.NONE), size: new Vector2(Hole, Hole), name: "Hole");
        var hole = image.Node.AddComponent<MM_ColorHole>();
        hole.colorImage = image;
        hole.colorSpritesEnterrada = PaintedHoles;
        hole.anim = image.Node.AddComponent<Animator>();
        // The controller is made for the first hole and reused by later ones, in later builds too,
        // while each hole has its own Animator. A change to it reaches all the holes.
        hole.anim.Controller = holeController ??= HoleController();
        return hole;
    }

    private static MM_Result Result(Node parent)
    {
        var image = Ui.Image(parent, MM_Art.Result(MM_ResultTypes.EMPTY), size: new Vector2(Peg, Peg), name: "Result");
        image.RaycastTarget = false;
        var result = image.Node.AddComponent<MM_Result>();
        result.resultImage = image;
        result.correctResultSprite = MM_Art.Result(MM_ResultTypes.OK);
        result.incorrectResultSprite = MM_Art.Result(MM_ResultTypes.WRONG);
        result.emptyResultSprite = MM_Art.Result(MM_ResultTypes.EMPTY);
        return result;
    }

    private static MM_SolutionColorHole SolutionHole(Node parent)
    {
        // The sprite stays empty because the colour is not known here; the hole gets the whole
        // Pegs array to choose from.
        var image = Ui.Image(parent, null, size: new Vector2(SecretHole, SecretHole), name: "SolutionHole");
        image.RaycastTarget = false;
        var hole = image.Node.AddComponent<MM_SolutionColorHole>();
        hole.colorImage = image;
        hole.colorSprites = Pegs;
        var cover = Ui.Image(image.Node, MM_Art.Cover(), name: "Cover");
        // Negative margins let the cover reach 4 past each side, 88 over a hole of 80, so no rim
        // of the colour shows.
        cover.Rect.Stretch(-4, -4, -4, -4);
        cover.RaycastTarget = false;
        (hole.hidingImage, hole.hidingImageIMG) = (cover.Node, cover);
        var mark = Ui.Image(image.Node, MM_Art.WrongMark(), size: new Vector2(44, 44), name: "Wrong");
        mark.Rect.Place(Anchors.TopRight, new Vector2(44, 44), new Vector2(8, 8));
        mark.RaycastTarget = false;
        hole.xImage = mark.Node;
        return hole;
    }

    private static MM_ColorButton ColorButton(Node parent)
    {
        var node = Node.CreateUI("ColorButton", parent);
        node.Rect.SizeDelta = new Vector2(PaletteButton, PaletteButton);
        // The ring is made before the peg to lie behind it, and being 14 wider it shows a rim of 7
        // all round.
        var ring = Ui.Image(node, UiArt.TapRing(), Palette.Gold, new Vector2(PaletteButton + 14, PaletteButton + 14), "Selector");
        ring.Rect.Anchor(Anchors.Center);
        ring.RaycastTarget = false;
        var peg = Ui.Image(node, null, size: new Vector2(PaletteButton, PaletteButton), name: "Peg");
        peg.Rect.Anchor(Anchors.Center);
        var button = node.AddComponent<MM_ColorButton>();
        (button.colorImage, button.selector) = (peg, ring.Node);
        // The Animator sits on the outer node and its clips address the child by the name "Peg".
        // Renaming that child would break the animation; the ring, outside that path, keeps its
        // size.
        node.AddComponent<Animator>().Controller = buttonController ??= ButtonController();
        var press = peg.Node.AddComponent<Button>();
        press.OnClick += button.ClickOnColor;
        return button;
    }

    /// <summary>
    /// Both arrays are indexed by the colour's number, so MM_Color must count from 0 without gaps
    /// and end with NONE. Pegs stops before NONE, while PaintedHoles has it as its last entry, the
    /// empty hole.
    /// </summary>
    private static readonly Sprite[] Pegs = Enumerable.Range(0, (int)MM_Color.NONE).Select(c => MM_Art.Peg((MM_Color)c)).ToArray();
    private static readonly Sprite[] PaintedHoles = Enumerable.Range(0, (int)MM_Color.NONE + 1).Select(c => MM_Art.Hole((MM_Color)c)).ToArray();

    // ---- animations -------------------------------------------------------------------------

    private static AnimatorController? holeController, buttonController;

    private static AnimatorController HoleController()
    {
        var controller = new AnimatorController().AddTrigger("Select");
        controller.AddState("Idle", new AnimationClip("Idle", 0.1f).Curve("", AnimProperty.Scale, new Keyframe(0f, 1f)));
        controller.AddState("Select", new AnimationClip("Select", 0.3f)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 0.8f), new Keyframe(0.15f, 1.12f), new Keyframe(0.3f, 1f)));
        // AllowSelf lets a hole painted twice in a row pulse again. No way back to Idle is needed,
        // as Select ends at Idle's scale of 1.
        controller.AddAnyStateTransition("Select").OnTrigger("Select").AllowSelf();
        return controller;
    }

    private static AnimatorController ButtonController()
    {
        var controller = new AnimatorController().AddBool("Selected");
        controller.AddState("Idle", new AnimationClip("Idle", 0.15f).Curve("Peg", AnimProperty.Scale, new Keyframe(0f, 1.1f), new Keyframe(0.15f, 1f)));
        controller.AddState("Selected", new AnimationClip("Selected", 0.25f)
            .Curve("Peg", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.12f, 1.18f), new Keyframe(0.25f, 1.1f)));
        // Selected ends at 1.1, where Idle begins, so letting a button go shrinks it without a
        // jump. AllowSelf is left out because the bool stays set, and re-entering would keep
        // restarting the clip.
        controller.AddAnyStateTransition("Selected").WhenBool("Selected", true);
        controller.AddAnyStateTransition("Idle").WhenBool("Selected", false);
        return controller;
    }

    /// <summary>Over the uncovered secret: a joyful bounce for a win, a shake of the head for a loss.</summary>
    private static AnimatorController EndController()
    {
        // There are no parameters or transitions, so the win and lose states are reached only by
        // playing them by name; keep the names in step with the callers.
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 0.1f).Curve("", AnimProperty.Scale, new Keyframe(0f, 1f)));
        controller.AddState("MM_WinAnimation", new AnimationClip("MM_WinAnimation", 0.9f)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.2f, 1.12f), new Keyframe(0.4f, 0.97f),
                new Keyframe(0.6f, 1.05f), new Keyframe(0.9f, 1f)));
        controller.AddState("MM_LoseAnimation", new AnimationClip("MM_LoseAnimation", 0.6f)
            .Curve("", AnimProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.1f, -16f), new Keyframe(0.2f, 14f),
                new Keyframe(0.3f, -10f), new Keyframe(0.4f, 6f), new Keyframe(0.6f, 0f)));
        return controller;
    }

    // ---- the demonstration ------------------------------------------------------------------

    /// <summary>The demonstration's palette and secret; its rows are those the solver guesses.</summary>
    public static readonly MM_Color[] DemoPalette = [MM_Color.RED, MM_Color.YELLOW, MM_Color.BLUE];
    /// <summary>
    /// Each colour here must also be in DemoPalette, and the lengths of the two arrays must match
    /// DemoHoleX and DemoPaletteX, which are read by the same indexes.
    /// </summary>
    public static readonly MM_Color[] DemoSecret = [MM_Color.RED, MM_Color.BLUE, MM_Color.YELLOW];

    private const float DemoHole = 50f, DemoRowWidth = 430f, DemoRowHeight = 60f;
    private static readonly float[] DemoHoleX = [-140f, -80f, -20f];
    private static readonly float[] DemoPaletteX = [-90f, 0f, 90f];
    private const float DemoRowX = -28f, DemoSecretY = 160f, DemoPaletteY = -72f;
    private const float DemoPegsX = DemoRowX + DemoRowWidth / 2 - MM_Art.StripRight / 2;

    /// <summary>
    /// Rows go upward: row 0 is at 12 and row 1 at 84. The secret's tray reaches down to 120, so
    /// there is room for two guesses; a third, at 156, would lie on it.
    /// </summary>
    private static float DemoRowY(int row) => 12f + row * (DemoRowHeight + 12f);

    private static Vector2 DemoHoleAt(int row, int hole) => new(DemoHoleX[hole], DemoRowY(row));

    private static void Demo(MM_TutorialScript script, Node demo)
    {
        var guesses = MM_Solver.Solve(DemoPalette, DemoSecret);
        script.palette = DemoPalette;
        // The pegs come from the game's own rules, so the demo's answers follow any change to
        // them.
        script.results = guesses.Select(guess =>
        {
            var (corrects, incorrects) = MM_Rules.Check(DemoSecret, guess);
            return MM_Rules.Pegs(DemoSecret.Length, corrects, incorrects);
        }).ToArray();
        script.holeSprites = PaintedHoles;
        // The sprites stand in the order of the enum's values, so a result's number serves as its
        // index as long as those values run from 0.
        script.resultSprites = Enum.GetValues<MM_ResultTypes>().Select(MM_Art.Result).ToArray();
        var secret = Ui.Image(demo, MM_Art.Board(), size: new Vector2(300, 80), name: "Secret");
        secret.Type = ImageType.Sliced;
        secret.Rect.Place(Anchors.Center, secret.Rect.SizeDelta, new Vector2(-88, DemoSecretY));
        secret.RaycastTarget = false;
        script.covers = new Node[DemoSecret.Length];
        for (var k = 0; k < DemoSecret.Length; k++)
        {
            var peg = DemoImage(demo, MM_Art.Peg(DemoSecret[k]), new Vector2(DemoHoleX[k], DemoSecretY), DemoHole + 6);
            // The cover is a child of its peg and slightly larger, 60 over 56, so hiding the cover
            // alone reveals the colour.
            script.covers[k] = DemoImage(peg.Node, MM_Art.Cover(), Vector2.Zero, DemoHole + 10).Node;
        }
        script.holes = new Image[guesses.Count][];
        script.pegs = new Image[guesses.Count][];
        script.checkSpots = new Node[guesses.Count];
        for (var row = 0; row < guesses.Count; row++)
        {
            // DemoImage makes squares only, so the strip is made with size 0 and gets its real
            // size on the next line; its centre does not move.
            var strip = DemoImage(demo, MM_Art.RowStrip(MM_RowLook.Other, row + 1), new Vector2(DemoRowX, DemoRowY(row)), 0);
            strip.Rect.SizeDelta = new Vector2(DemoRowWidth, DemoRowHeight);
            script.holes[row] = Enumerable.Range(0, DemoSecret.Length)
                .Select(k => DemoImage(demo, MM_Art.Hole(MM_Color.NONE), DemoHoleAt(row, k), DemoHole)).ToArray();
            // Subtracting 1 centres three pegs at -30, 0 and 30 around DemoPegsX, which holds only
            // for a secret of three.
            script.pegs[row] = Enumerable.Range(0, DemoSecret.Length)
                .Select(k => DemoImage(demo, MM_Art.Result(MM_ResultTypes.EMPTY), new Vector2(DemoPegsX + (k - 1) * 30f, DemoRowY(row)), 26)).ToArray();
            // An empty node marks the place of each row's check button, the same point where
            // TutorialClip makes the hand tap.
            script.checkSpots[row] = Node.CreateUI("CheckSpot", demo);
            script.checkSpots[row].Rect.Place(Anchors.Center, Vector2.Zero, new Vector2(DemoPegsX, DemoRowY(row)));
        }
        script.checkButton = DemoImage(demo, MM_Art.CheckButton(), Vector2.Zero, 56).Node;
        script.selectors = new Node[DemoPalette.Length];
        for (var k = 0; k < DemoPalette.Length; k++)
        {
            // The ring's index is the colour's place in DemoPalette, the same number that the clip
            // passes to PickDemo.
            script.selectors[k] = DemoImage(demo, UiArt.TapRing(), new Vector2(DemoPaletteX[k], DemoPaletteY), 78).Node;
            script.selectors[k].GetComponent<Image>()!.Color = Palette.Gold;
            DemoImage(demo, MM_Art.Peg(DemoPalette[k]), new Vector2(DemoPaletteX[k], DemoPaletteY), 66);
        }
        // This must stay last, since the script's arrays are complete only now. The clip calls it
        // again at the start of each round.
        script.ResetDemo();
    }

    private static Image DemoImage(Node parent, Sprite sprite, Vector2 at, float size)
    {
        var image = Ui.Image(parent, sprite, size: new Vector2(size, size), name: "DemoPiece");
        image.Rect.Place(Anchors.Center, image.Rect.SizeDelta, at);
        // The demo's pieces take no presses; the clip's events drive them.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The hand plays the solver's rows: for each hole it picks the colour (when another is picked) and paints
    /// the hole, then presses the check; after the right row the secret is uncovered and it all starts again.
    /// </summary>
    public static AnimationClip TutorialClip()
    {
        const float start = 1f, step = 0.55f;
        var taps = new List<DemoTap>();
        // NONE is no colour of the palette, so the first hole gets a pick. The value is kept from
        // row to row: a row that begins with the colour just used needs no new pick.
        var picked = MM_Color.NONE;
        var time = start;
        var guesses = MM_Solver.Solve(DemoPalette, DemoSecret);
        for (var row = 0; row < guesses.Count; row++)
        {
            for (var hole = 0; hole < DemoSecret.Length; hole++)
            {
                var colour = guesses[row][hole];
                if (colour != picked)
                {
                    // A colour missing from DemoPalette would give -1 and fail on the next line.
                    var index = Array.IndexOf(DemoPalette, colour);
                    taps.Add(new DemoTap(time, new Vector2(DemoPaletteX[index], DemoPaletteY), nameof(MM_TutorialScript.PickDemo), Argument: index));
                    time += step;
                    picked = colour;
                }
                // Row and hole travel in one number: row 1, hole 2 gives 12. This works for fewer
                // than ten holes, and PaintDemo must split it the same way.
                taps.Add(new DemoTap(time, DemoHoleAt(row, hole), nameof(MM_TutorialScript.PaintDemo), Argument: row * 10 + hole));
                time += step;
            }
            taps.Add(new DemoTap(time, new Vector2(DemoPegsX, DemoRowY(row)), nameof(MM_TutorialScript.CheckDemo), Argument: row));
            // The pause after a check is longer, to let the pegs be seen. A first row of three
            // different colours taps from 1 to 3.75, is checked at 4.3, and the next row starts at
            // 5.15.
            time += step + 0.3f;
        }
        // The secret is uncovered 0.2 after the last pause and stays so for the remaining 2
        // seconds. The reset at 0.02 comes well before the first tap at 1.
        return TutorialClips.Taps(time + 2.2f, taps.ToArray())
            .Event(0.02f, nameof(MM_TutorialScript.ResetDemo))
            .Event(time + 0.2f, nameof(MM_TutorialScript.RevealDemo));
    }
}
