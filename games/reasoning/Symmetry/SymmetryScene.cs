using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>
/// The symmetry scene: the narrator in the top band's free corner, and under it the panel on its board, split
/// by the mirror line, as large as the screen allows; the panel shrinks away and the next grows in between panels.
/// </summary>
public static class SymmetryScene
{
    /// <summary>The narrator's corner of the top band, left of the help button.</summary>
    public static readonly Vector2 NarratorSize = new(150, 140);
    /// <summary>The board's margin around its cells.</summary>
    public const float PanelPad = 14f;
    /// <summary>The mirror line's least thickness, and how far it reaches past the cells.</summary>
    public const float LineThickness = 18f, LineReach = 2 * PanelPad;
    public const float ChangeLength = 0.8f;

    public static void Build(World world) =>
        FrameScene.Build<SY_GameManager, SY_FadeFunctions, SY_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = SY_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false,
                TutorialClip = DemoClip(),
            },
            parts => BuildDemo(parts.TutorialDemo),
            BuildBoard);

    private static void BuildBoard(SY_GameManager manager, FrameSceneParts parts)
    {
        var kez = Node.CreateUI("Kez", parts.Game);
        kez.Rect.Place(Anchors.TopLeft, NarratorSize, new Vector2(24, -6));
        manager.Kezanimator = Narrator.Create(kez);

        var area = Node.CreateUI("BoardArea", parts.Content);
        area.Rect.Stretch(16, 24, 16, 4);
        var game = Ui.Group(area, "GamePanel");
        game.AddComponent<SY_ChangePanelAnimFunctions>();
        var animator = game.AddComponent<Animator>();
        animator.Controller = PanelAnimations();
        manager.gameAnimation_ = animator;

        var frame = Node.CreateUI("PanelFrame", game);
        frame.Rect.Anchor(Anchors.Center);
        frame.AddComponent<ScaleToFit>();
        var back = Ui.Image(frame, UiArt.Panel(PanelStyle.Plain, SY_Art.Board), name: "Board");
        back.Rect.Stretch();
        back.RaycastTarget = false;
        var panel = Node.CreateUI("Panel", frame);
        panel.Rect.Stretch(PanelPad, PanelPad, PanelPad, PanelPad);
        var grid = panel.AddComponent<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ChildAlignment = Alignment.MiddleCenter;
        manager.panel_ = panel;
        manager.panelGrid_ = grid;
        manager.H_Line = MirrorLine(frame, "H_Line");
        manager.V_Line = MirrorLine(frame, "V_Line");
        manager.correctEffect = Correct(frame);

        manager.victoryEffect = GameEffects.Confetti(parts.Content);
        (manager.endCard, manager.finalTimeText_, manager.scoreText_) = EndCard.Build(parts.Content, parts.Accent, Vector2.Zero);
        manager.musicLoop = manager.musicaLoop = SoundKit.Music(nameof(Game.Symmetry));
        manager.tocarClip = SoundKit.Effect(Sfx.Tap);
        manager.winPuzleclip = SoundKit.Effect(Sfx.Complete);
    }

    private static Node MirrorLine(Node frame, string name)
    {
        var line = Ui.Image(frame, SY_Art.Line(), name: name);
        line.Rect.Anchor(Anchors.Center);
        line.RaycastTarget = false;
        return line.Node;
    }

    /// <summary>A tick over the middle of the board, gone again before the panel changes.</summary>
    private static Node Correct(Node frame)
    {
        var tick = Ui.Image(frame, GameArt.Badge(true), size: new Vector2(150), name: "CorrectEffect");
        tick.Rect.Place(Anchors.Center, new Vector2(150));
        tick.RaycastTarget = false;
        tick.Node.AddComponent<DisableInTime>().timeSeconds = ChangeLength * 0.45f;
        tick.Node.SetActive(false);
        return tick.Node;
    }

    /// <summary>The panel at rest, and the change: it shrinks away, the next is built, it grows back and takes taps.</summary>
    private static AnimatorController PanelAnimations()
    {
        var rest = new AnimationClip(SY_GameManager.PanelAtRest, 0f).Curve("", AnimProperty.Scale, new Keyframe(0, 1));
        var half = ChangeLength / 2f;
        var change = new AnimationClip(SY_GameManager.ChangePanel, ChangeLength)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.12f, 1.05f), new Keyframe(half, 0.01f),
                new Keyframe(ChangeLength - 0.1f, 1.04f), new Keyframe(ChangeLength, 1f))
            .Event(half, nameof(SY_ChangePanelAnimFunctions.ClearPanel))
            .Event(half + 0.02f, nameof(SY_ChangePanelAnimFunctions.ChangePanel))
            .Event(ChangeLength, nameof(SY_ChangePanelAnimFunctions.SetPlayingStatus));
        var controller = new AnimatorController();
        controller.AddState(SY_GameManager.PanelAtRest, rest);
        controller.AddState(SY_GameManager.ChangePanel, change);
        return controller;
    }

    // ---- the tutorial: a half of 3 x 2 over the line, copied in four taps -----------------------

    private const float DemoCell = 70f, DemoGap = 6f, DemoLength = 6.2f;
    // The model's values, row by row, and the taps that mirror them below the line: row, column, taps to its value.
    private static readonly int[] DemoModel = [1, 0, 2, 0, 1, 0];
    private static readonly (int Row, int Col)[] DemoTaps = [(2, 1), (3, 0), (3, 2), (3, 2)];
    // High enough that the hand on the lowest row stays clear of the rule under the demonstration.
    private static readonly Vector2 DemoCentre = new(-30, 40);
    private static readonly Vector2 DemoTapOffset = new(0, 14);
    private const float FirstTap = 1.0f, TapStep = 0.9f;

    private static Vector2 DemoAt(int row, int col) =>
        DemoCentre + new Vector2((col - 1) * (DemoCell + DemoGap), (1.5f - row) * (DemoCell + DemoGap));

    private static string DemoName(int row, int col) => "DemoCell_" + (row * 3 + col);

    private static IReadOnlyList<(Sprite, Color)> DemoValues =>
        [(SY_Art.ShapeSprite(SY_Art.Shapes[3]), SY_Art.Colors[4]), (SY_Art.ShapeSprite(SY_Art.Shapes[5]), SY_Art.Colors[0])];

    private static void BuildDemo(Node demo)
    {
        var size = new Vector2(3 * DemoCell + 2 * DemoGap + 2 * PanelPad, 4 * DemoCell + 3 * DemoGap + 2 * PanelPad);
        var board = Ui.Image(demo, UiArt.Panel(PanelStyle.Plain, SY_Art.Board), size: size, name: "DemoBoard");
        board.Rect.Place(Anchors.Center, size, DemoCentre);
        board.RaycastTarget = false;
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 3; c++)
            {
                var model = r < 2;
                var cell = SY_Shape.Picture(demo, DemoName(r, c), DemoCell, model ? SY_Art.ModelCell : SY_Art.EditableCell, DemoValues);
                cell.Rect.AnchoredPosition = DemoAt(r, c);
            }
        var line = Ui.Image(demo, SY_Art.Line(), size: new Vector2(size.X, LineThickness), name: "DemoLine");
        line.Rect.Place(Anchors.Center, line.Rect.SizeDelta, DemoCentre);
        line.RaycastTarget = false;
        var tick = Ui.Image(demo, GameArt.Badge(true), size: new Vector2(110), name: "DemoSolved");
        tick.Rect.Place(Anchors.Center, new Vector2(110), DemoCentre + new Vector2(size.X / 2 + 20, 0));
        tick.RaycastTarget = false;
    }

    /// <summary>
    /// The hand taps the empty half's cells below the line: each tap moves a cell on to its next value, until
    /// the half mirrors the model; the board pops and a tick shows, and the panel starts again empty.
    /// </summary>
    private static AnimationClip DemoClip()
    {
        var taps = DemoTaps.Select((t, i) => new DemoTap(FirstTap + i * TapStep, DemoAt(t.Row, t.Col) + DemoTapOffset, Pops: DemoName(t.Row, t.Col))).ToArray();
        var clip = TutorialClips.Taps(DemoLength, taps);
        var solved = taps[^1].Time + 0.3f;
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 3; c++)
            {
                // Each value's image shows while the cell holds that value.
                var shown = new int[taps.Length + 1];
                shown[0] = r < 2 ? DemoModel[r * 3 + c] : 0;
                for (var i = 0; i < taps.Length; i++)
                    shown[i + 1] = (DemoTaps[i].Row, DemoTaps[i].Col) == (r, c) ? SY_Rules.NextValue(shown[i], 2) : shown[i];
                for (var v = 1; v <= 2; v++)
                {
                    var keys = new List<(float, bool)> { (0f, shown[0] == v) };
                    for (var i = 0; i < taps.Length; i++)
                        keys.Add((taps[i].Time + 0.05f, shown[i + 1] == v));
                    clip.Active(TutorialPanel.InDemo(DemoName(r, c) + "/Body/Value_" + v), [.. keys]);
                }
            }
        return clip
            .Curve(TutorialPanel.InDemo("DemoBoard"), AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(solved, 1f),
                new Keyframe(solved + 0.15f, 1.05f), new Keyframe(solved + 0.4f, 1f))
            .Active(TutorialPanel.InDemo("DemoSolved"), (0f, false), (solved, true), (DemoLength - 0.3f, false))
            .Curve(TutorialPanel.InDemo("DemoSolved"), AnimProperty.Scale, new Keyframe(solved, 0.01f), new Keyframe(solved + 0.2f, 1.15f),
                new Keyframe(solved + 0.3f, 1f));
    }
}
