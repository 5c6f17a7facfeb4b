/*
 * Builds the play board and the tutorial's demonstration, and hands the nodes to the manager and
 * the tutorial script that drive them. BuildBoard fills the manager's fields once; from then on
 * the manager calls AnswerButton for each button of each new item. A press goes through
 * WC_ColorButton to the manager, and after a wrong one the ShowColor clip's closing event leads
 * back to it through WC_AnimationFunctions. The demonstration is built whole and shown item by
 * item: BuildDemo and TutorialClip both read DemoItems, DemoButtonAt, DemoRight and DemoMarkName,
 * so the hand and the ticks meet the right buttons.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.WordsAndColors;

/// <summary>The words-and-colours scene: the item's badge in the top band, the word on its card, and the answer buttons under it.</summary>
public static class WordsAndColorsScene
{
    /// <summary>
    /// The manager plays WinReset and ShowColor as states by name, while Win names both a trigger
    /// and the state it leads to.
    /// </summary>
    public const string WinReset = "WC_WinAnimationReset", Win = "Win", ShowColor = "WC_ShowColor";
    /// <summary>
    /// How long a wrong answer holds the play: the next item comes 0.2 s after this clip's closing
    /// event, about 1.3 s in all, against 1 s after a right answer.
    /// </summary>
    public const float ShowColorLength = 1.1f;
    public const float WordOutline = 4f;
    public const float CardHeight = 300f, ButtonHeight = 124f, ButtonGap = 22f, MaxButtonWidth = 460f;

    /// <summary>
    /// TutorialClip() is evaluated before the demonstration's nodes are built, so the clip can
    /// reach them only by name and path, never by reference.
    /// </summary>
    public static void Build(World world) =>
        FrameScene.Build<WC_GameManager, WC_FadeFunctions, WC_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = WC_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false, TutorialClip = TutorialClip(),
            },
            BuildDemo,
            BuildBoard);

    private static void BuildBoard(WC_GameManager manager, FrameSceneParts parts)
    {
        // The card, the buttons and the blocker all hang under this node, so the victory animation
        // scales them together.
        var board = Ui.Group(parts.Content, "Board");
        manager.VictoryAnim = board.AddComponent<Animator>();
        manager.VictoryAnim.Controller = BoardController();

        var card = Ui.Image(board, WC_Art.Card(), name: "WordCard");
        card.Type = ImageType.Sliced;
        card.Rect.StretchWidth(CardHeight, -30, anchorY: 1, margin: 36);
        card.RaycastTarget = false;
        manager.colorBackground_ = card;
        // Text, ink and outline stay unset until SetColorWord writes the first item. Long colour
        // names have to fit on one line, hence AutoSize with wrapping off.
        var word = Ui.Label(card.Node, "", 120, Palette.Ink, bold: true, name: "ColorWord");
        word.Rect.Stretch(40, 40, 40, 40);
        word.AutoSize = true;
        word.MaxSize = 120;
        word.Wrap = false;
        manager.ColorWord_ = word;

        var buttons = Node.CreateUI("Buttons", board);
        // The last inset follows CardHeight, so a taller card pushes the buttons' area down
        // instead of covering it.
        buttons.Rect.Stretch(30, 30, 30, CardHeight + 70);
        // ShowColor's event calls a method of this component by name, so it sits on the same node
        // as the animator that plays the clip.
        buttons.AddComponent<WC_AnimationFunctions>();
        manager.ShowColorAnimator_ = buttons.AddComponent<Animator>();
        manager.ShowColorAnimator_.Controller = ShowColorController();
        manager.buttonContainer_ = buttons;
        // Kept as a method and not as a node to copy: SetColorWord empties the container and calls
        // this once per label, two to six times an item in the shipped levels.
        manager.buttonTemplate = AnswerButton;
        manager.transparentButtonSprite_ = WC_Art.TransparentButton();
        manager.colorButtonSprite_ = WC_Art.ColorButton();

        // PressColorButton raises it on a wrong answer and SetColorWord lowers it when the next
        // item is ready.
        manager.blocker = GamePieces.Blocker(board);
        manager.correctEffect = CorrectEffect(card.Node);
        manager.itemBadge = RoundBadge.Create(parts.Game, WC_TextCodes.Item, parts.Category);
        manager.musicLoop = SoundKit.Music(nameof(Game.WordsAndColors));
        manager.sonidoCorrectoClip = SoundKit.Effect(Sfx.Correct);
        manager.sonidoFalloClip = SoundKit.Effect(Sfx.Wrong);
    }

    /// <summary>Where button <paramref name="index"/> of <paramref name="count"/> stands in an area: one column up to three, two beyond.</summary>
    public static (Vector2 Centre, Vector2 Size) ButtonPlace(int index, int count, Vector2 area)
    {
        // With five buttons in an area of 1000 by 600 there are 2 columns and 3 rows; the width is
        // min(460, 489) = 460 and the height min(124, 185) = 124.
        var cols = count <= 3 ? 1 : 2;
        var rows = (count + cols - 1) / cols;
        var width = MathF.Min(MaxButtonWidth, (area.X - ButtonGap * (cols - 1)) / cols);
        var height = MathF.Min(ButtonHeight, (area.Y - ButtonGap * (rows - 1)) / rows);
        var (col, row) = (index % cols, index / cols);
        // A last row that is not full is centred on its own count: the fifth of five buttons has
        // inRow 1 and so x 0, while the first has inRow 2 and x -241.
        var inRow = row == rows - 1 && count % cols != 0 ? count % cols : cols;
        var x = (col - (inRow - 1) / 2f) * (width + ButtonGap);
        // Row 0 is the top one and y grows upwards: with three rows of height 124 the rows stand
        // at 146, 0 and -146.
        var y = ((rows - 1) / 2f - row) * (height + ButtonGap);
        return (new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>
    /// An answer button: a clear root that takes the press, its content (hidden when the button is wrong and an
    /// answer is in), and in it the face that wobbles, with the labels.
    /// </summary>
    private static WC_ColorButton AnswerButton(Node parent, int index, int count)
    {
        // The container's size is read now, so a later change of size reaches the buttons only
        // when the next item builds new ones.
        var (centre, size) = ButtonPlace(index, count, parent.Rect.Size);
        var root = Ui.Image(parent, null, Color.Clear, size, "ColorButton");
        root.Rect.Place(Anchors.Center, size, centre);
        // Content must stay the root's first child and the face the content's first child:
        // WC_ColorButton finds its animator, and the part to hide, by those positions.
        var content = Ui.Group(root.Node, "Content");
        var face = Ui.Image(content, null, name: "Face");
        face.Type = ImageType.Sliced;
        face.Rect.Stretch();
        face.RaycastTarget = false;
        // Made at the first button and then shared by all of them, so it must not be altered for a
        // single button.
        face.Node.AddComponent<Animator>().Controller = wobbleController ??= WobbleController();
        var normal = ButtonLabel(face.Node, "Text");
        var alternative = ButtonLabel(face.Node, "TextAlternativo");
        alternative.Node.SetActive(false);
        // Added after the content and the face, because its Awake looks the face's animator up in
        // the tree and leaves _anim null when it finds none.
        var button = root.Node.AddComponent<WC_ColorButton>();
        (button.face, button.txtNormal, button.txtAlternativo) = (face, normal, alternative);
        root.Node.AddComponent<Button>().OnClick += button.PressButton;
        return button;
    }

    /// <summary>
    /// Serves both the game's buttons and the demonstration's; BuildDemo overrides the insets and
    /// the largest size afterwards.
    /// </summary>
    private static Label ButtonLabel(Node face, string name)
    {
        var label = Ui.Label(face, "", 46, Palette.White, bold: true, name: name);
        label.Rect.Stretch(18, 16, 18, 8);
        label.AutoSize = true;
        label.MaxSize = 46;
        label.Wrap = false;
        return label;
    }

    /// <summary>Sparkles round the word's card, played each time the node is shown.</summary>
    private static Node CorrectEffect(Node card)
    {
        var effect = GameEffects.Sparkles(card, "CorrectEffect", Palette.Gold, 16, new FloatRange(260f, 420f), new FloatRange(0.4f, 0.7f), 120f);
        // The manager hides and shows the node on each right answer; with PlayOnEnable that
        // restarts the burst, and the inactive start keeps it from playing before any answer.
        effect.PlayOnEnable = true;
        effect.Node.SetActive(false);
        return effect.Node;
    }

    private static AnimatorController? wobbleController;

    private static AnimatorController WobbleController()
    {
        // The swings shrink from 7 to 6 to 3 degrees and end at 0, the angle Idle holds, so the
        // return to Idle makes no jump.
        var controller = new AnimatorController().AddTrigger(WC_ColorButton.Wobble);
        controller.AddState("Idle", new AnimationClip("Idle", 0.1f).Curve("", AnimProperty.Rotation, new Keyframe(0f, 0f)));
        controller.AddState("Wobble", new AnimationClip("Wobble", 0.4f).Curve("", AnimProperty.Rotation,
            new Keyframe(0f, 0f), new Keyframe(0.08f, -7f), new Keyframe(0.18f, 6f), new Keyframe(0.28f, -3f), new Keyframe(0.4f, 0f)));
        controller.AddAnyStateTransition("Wobble").OnTrigger(WC_ColorButton.Wobble).AllowSelf();
        controller.AddTransition("Wobble", "Idle").AfterExitTime(1f);
        return controller;
    }

    /// <summary>The right answer, left alone on the buttons, pulses three times; the event hands the play back.</summary>
    private static AnimatorController ShowColorController()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 0.1f).Curve("", AnimProperty.Scale, new Keyframe(0f, 1f)));
        var pulses = new List<Keyframe>();
        // Each pulse takes a third of the clip: scale 1 at 0, 0.37 and 0.73 s, peaks of 1.06 at
        // 0.18, 0.55 and 0.92 s, and a closing 1 at 1.1 s.
        for (var k = 0; k < 3; k++)
        {
            var t = k * ShowColorLength / 3f;
            pulses.Add(new Keyframe(t, 1f));
            pulses.Add(new Keyframe(t + ShowColorLength / 6f, 1.06f));
        }
        pulses.Add(new Keyframe(ShowColorLength, 1f));
        // The event is what ends the Shaking status. Without it no next item would be scheduled,
        // and the blocker would stay up.
        controller.AddState(ShowColor, new AnimationClip(ShowColor, ShowColorLength)
            .Curve("", AnimProperty.Scale, pulses.ToArray())
            .Event(ShowColorLength, nameof(WC_AnimationFunctions.BackFromShakingAnimation)));
        controller.AddTransition(ShowColor, "Idle").AfterExitTime(1f);
        return controller;
    }

    /// <summary>At rest the board stands still; on a win it jumps for joy.</summary>
    private static AnimatorController BoardController()
    {
        var controller = new AnimatorController().AddTrigger(Win);
        controller.AddState(WinReset, new AnimationClip(WinReset, 0.1f).Curve("", AnimProperty.Scale, new Keyframe(0f, 1f)));
        controller.AddState(Win, new AnimationClip(Win, 0.8f).Curve("", AnimProperty.Scale,
            new Keyframe(0f, 1f), new Keyframe(0.2f, 1.06f), new Keyframe(0.4f, 0.98f), new Keyframe(0.6f, 1.03f), new Keyframe(0.8f, 1f)));
        // Nothing leads out of Win: the board rests on its last key, scale 1, until InitGame plays
        // WinReset for the next level.
        controller.AddAnyStateTransition(Win).OnTrigger(Win);
        return controller;
    }

    // ---- the demonstration ------------------------------------------------------------------

    /// <summary>An item of the tutorial: the colour named, its ink, and the three buttons' labels from the top.</summary>
    public readonly record struct DemoItem(WC_GameColors Name, WC_GameColors Ink, WC_GameColors[] Labels);

    /// <summary>
    /// Every item needs its ink among its labels, or DemoRight gives -1, and as many labels as the
    /// first item, whose count sets the number of buttons. The right places here are 1 and 2,
    /// counted from the left.
    /// </summary>
    public static readonly DemoItem[] DemoItems =
    [
        new(WC_GameColors.Blue, WC_GameColors.Red, [WC_GameColors.Green, WC_GameColors.Red, WC_GameColors.Blue]),
        new(WC_GameColors.Yellow, WC_GameColors.Green, [WC_GameColors.Yellow, WC_GameColors.Red, WC_GameColors.Green]),
    ];

    // The buttons in a row under the card, high enough that the hand pressing them stays clear of the rule's text.
    private static readonly Vector2 DemoCard = new(440, 140), DemoButton = new(166, 80);
    /// <summary>
    /// A step of 174 leaves 8 between buttons 166 wide.
    /// </summary>
    private const float DemoCardY = 100f, DemoButtonsY = -30f, DemoButtonStep = 174f;

    /// <summary>
    /// Centres exactly three buttons, at x -174, 0 and 174; another count would need another
    /// offset.
    /// </summary>
    private static Vector2 DemoButtonAt(int i) => new((i - 1) * DemoButtonStep, DemoButtonsY);

    /// <summary>The place of the button that names the ink of demonstration item <paramref name="item"/>.</summary>
    public static int DemoRight(int item) => Array.IndexOf(DemoItems[item].Labels, DemoItems[item].Ink);

    /// <summary>
    /// The item's number keeps the ticks apart even if two items share a right button.
    /// </summary>
    private static string DemoMarkName(int item) => "DemoMark_" + item;

    private static void BuildDemo(FrameSceneParts parts)
    {
        var demo = parts.TutorialDemo;
        var script = parts.TutorialParts.Script.GetComponent<WC_TutorialScript>()!;
        var card = Ui.Image(demo, WC_Art.Card(), Palette.Paper, DemoCard, "DemoCard");
        card.Type = ImageType.Sliced;
        card.Rect.Place(Anchors.Center, DemoCard, new Vector2(0, DemoCardY));
        card.RaycastTarget = false;
        var count = DemoItems[0].Labels.Length;
        script.buttons = new Node[count];
        for (var i = 0; i < count; i++)
        {
            var face = Ui.Image(demo, WC_Art.ColorButton(), parts.Accent, DemoButton, "DemoButton_" + i);
            face.Type = ImageType.Sliced;
            face.Rect.Place(Anchors.Center, DemoButton, DemoButtonAt(i));
            face.RaycastTarget = false;
            script.buttons[i] = face.Node;
        }
        script.words = new Label[DemoItems.Length];
        script.labels = new Label[DemoItems.Length][];
        for (var k = 0; k < DemoItems.Length; k++)
        {
            var item = DemoItems[k];
            // The ink is looked up by its enum value, which works only while the palette lists its
            // colours in the enum's order.
            var word = Ui.Label(card.Node, WC_GameManager.GetColorName(item.Name), 64, WC_Rules.Palette[(int)item.Ink].color_, bold: true, name: "DemoWord");
            word.Rect.Stretch(24, 20, 24, 20);
            word.AutoSize = true;
            word.MaxSize = 64;
            word.Wrap = false;
            word.Outline = new TextOutline(WC_Rules.OutlineFor(word.Color), 3f);
            script.words[k] = word;
            script.labels[k] = new Label[count];
            for (var i = 0; i < count; i++)
            {
                // Both items' labels lie on the same buttons, and ShowItem leaves one set visible.
                // As children they vanish with a button that Answer hides.
                var label = ButtonLabel(script.buttons[i], "Text");
                label.Text = WC_GameManager.GetColorName(item.Labels[i]);
                // The demonstration's buttons are narrow: their names take the face's width nearly to its rim.
                label.Rect.Stretch(8, 12, 8, 6);
                label.MaxSize = 36;
                script.labels[k][i] = label;
            }
            GamePieces.Mark(script.buttons[DemoRight(k)], true, 46).Name = DemoMarkName(k);
        }
        // Without this, both items' words and labels would lie on top of each other until the
        // script or the clip first shows an item.
        script.ShowItem(0);
    }

    /// <summary>
    /// For each item the hand presses the button that names the ink, never the word; its tick pops in, and the next
    /// item comes with its own buttons.
    /// </summary>
    public static AnimationClip TutorialClip()
    {
        // The taps fall at 1.2 and 3.4 s and the clip ends at 5.6 s. The 2 matches the number of
        // DemoItems: a third would be tapped only at the very end.
        const float first = 1.2f, step = 2.2f, length = first + 2 * step;
        var taps = new DemoTap[DemoItems.Length];
        for (var k = 0; k < DemoItems.Length; k++)
            taps[k] = new DemoTap(first + k * step, DemoButtonAt(DemoRight(k)), nameof(WC_TutorialScript.Answer), Argument: k);
        // Showing item 0 at the start also clears what an earlier run left: item 1 with its right
        // button alone.
        var clip = TutorialClips.Taps(length, taps).Event(0.02f, nameof(WC_TutorialScript.ShowItem), 0);
        for (var k = 0; k < DemoItems.Length; k++)
        {
            var tick = TutorialPanel.InDemo($"DemoButton_{DemoRight(k)}/{DemoMarkName(k)}");
            var shown = taps[k].Time + 0.05f;
            // The next item comes 0.9 s before its tap, here at 2.5 s, and the old tick goes at
            // that same moment; the last tick stays to the clip's end.
            var gone = k + 1 < DemoItems.Length ? taps[k + 1].Time - 0.9f : length;
            if (k + 1 < DemoItems.Length)
                clip.Event(gone, nameof(WC_TutorialScript.ShowItem), k + 1);
            // BuildDemo leaves the ticks as Mark made them, so the key at 0 is what hides each
            // until 0.05 s after its tap.
            clip.Active(tick, (0f, false), (shown, true), (gone, false))
                .Curve(tick, AnimProperty.Scale, new Keyframe(shown, 0.01f), new Keyframe(shown + 0.2f, 1.15f), new Keyframe(shown + 0.3f, 1f));
        }
        return clip;
    }
}
