using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>
/// Builds the tower scene on the frame: the target panel under its "Goal" title, the play panel under the move
/// counter with a finger area on each peg, the change between problems, and the tutorial's two-move solve.
/// </summary>
public static class LondonTowerScene
{
    /// <summary>The target is drawn a little smaller than the panel the player moves balls on.</summary>
    public const float TargetScale = 0.78f;
    /// <summary>The share of the game's height the target takes, from the top; the play panel takes the rest.</summary>
    private const float TargetShare = 0.44f;
    private const float ChangeHalf = 0.3f;

    public static void Build(World world) =>
        FrameScene.Build<LT_GameManager, LT_FadeFunctions, LT_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = LT_TextCodes.Tutorial, TutorialClip = DemoClip(), UsesCountdown = false, ShowsClock = false,
            },
            parts => BuildDemo(parts.TutorialDemo, (LT_TutorialScript)parts.TutorialParts.Script),
            Setup);

    private static void Setup(LT_GameManager game, FrameSceneParts parts)
    {
        game.previewClip = SoundKit.Effect(Sfx.Tick);
        game.placeClip = SoundKit.Effect(Sfx.Snap);
        game.takeClip = SoundKit.Effect(Sfx.Pick);
        game.releaseClip = SoundKit.Effect(Sfx.Release);
        game.finishPanel = SoundKit.Effect(Sfx.Complete);

        var content = parts.Content;
        content.AddComponent<CanvasGroup>();
        var target = Area(content, "TargetArea", 1f - TargetShare, 1f);
        game.targetPanel = Panel(target, "TargetPanel", TargetScale, LT_TextCodes.Goal, out _);
        var play = Area(content, "PlayArea", 0f, 1f - TargetShare);
        game.playPanel = Panel(play, "PlayPanel", 1f, null, out var counter);
        game.movementsText = counter;
        for (var peg = 0; peg < LT_Rules.Capacity.Length; peg++)
        {
            var area = Ui.Image(game.playPanel.Node, null, Color.Clear, name: "Touch_" + peg);
            var height = LT_PlayPanel.Size.Y - 80;
            area.Rect.Place(Anchors.Center, new Vector2(2 * LT_PlayPanel.PegReach, height),
                new Vector2(LT_PlayPanel.PegX[peg], -LT_PlayPanel.Size.Y / 2 + height / 2));
            area.Node.AddComponent<LT_PegTouch>().column = peg;
        }
        var drag = Node.CreateUI("DragPieceContainer", game.playPanel.Node);
        drag.Rect.Place(Anchors.Center, Vector2.Zero);
        game.dragPieceContainer = drag;

        game.gameAnimation_ = ChangeAnimator(content);
        game.victoryEffect = GameEffects.Confetti(parts.Canvas);
        game.victoryEffect.AddComponent<DisableInTime>().timeSeconds = 2.5f;
        game.failEffect = GameEffects.Gloom(parts.Canvas);
        game.blocker = GamePieces.Blocker(parts.Canvas);
        // Up from the solve to the end of the change, so the finger waits for the next problem.
        game.blocker.AddComponent<DisableInTime>().timeSeconds = LT_GameManager.ChangeDelay + 2 * ChangeHalf + 0.1f;
    }

    /// <summary>A rectangle of the game's content between two heights, given as shares of it.</summary>
    private static Node Area(Node content, string name, float bottom, float top)
    {
        var area = Node.CreateUI(name, content);
        area.Rect.Region(new Vector2(0, bottom), new Vector2(1, top));
        return area;
    }

    /// <summary>A panel at <paramref name="scale"/> that shrinks further to fit its area, under a title or the counter.</summary>
    private static LT_PlayPanel Panel(Node area, string name, float scale, string? titleCode, out Label title)
    {
        var fit = Node.CreateUI(name + "Fit", area);
        fit.Rect.Place(Anchors.Center, LT_PlayPanel.Size * scale);
        fit.AddComponent<ScaleToFit>();
        var holder = Node.CreateUI(name + "Scale", fit);
        holder.Rect.Place(Anchors.Center, LT_PlayPanel.Size);
        holder.Transform.LocalScale = new Vector2(scale);
        var panel = LT_PlayPanel.Create(holder, name);
        title = Ui.Label(panel.Node, titleCode is { } code ? GameTextsContainer.Text(code) : "", 52, Palette.TextLight, bold: true,
            name: "Title");
        title.Rect.Place(Anchors.Center, new Vector2(LT_PlayPanel.Size.X - 40, 70), new Vector2(0, LT_PlayPanel.HeaderY));
        title.AutoSize = true;
        title.MaxSize = 52;
        title.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
        if (titleCode != null)
            SetText.Bind(title, titleCode);
        return panel;
    }

    /// <summary>The change between problems fades the panels out, draws the next problem, fades them in and plays on.</summary>
    private static Animator ChangeAnimator(Node content)
    {
        content.AddComponent<LT_AnimationFunctions>();
        var reset = new AnimationClip(LT_GameManager.WinAnimationReset, 0.05f)
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0f, 1f))
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f));
        var change = new AnimationClip(LT_GameManager.ChangePanel, 2 * ChangeHalf + 0.05f)
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0f, 1f), new Keyframe(ChangeHalf, 0f), new Keyframe(2 * ChangeHalf, 1f))
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(ChangeHalf, 0.96f), new Keyframe(2 * ChangeHalf, 1f))
            .Event(ChangeHalf, nameof(LT_AnimationFunctions.GenerateNewPanel))
            .Event(2 * ChangeHalf + 0.05f, nameof(LT_AnimationFunctions.SetPlayingStatus));
        var controller = new AnimatorController();
        controller.AddState(reset.Name, reset);
        controller.AddState(change.Name, change);
        var animator = content.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    // The demonstration: all three balls on the tall peg; the goal has the top one on the middle peg and the
    // next on the short peg. Two moves solve it, and the counter follows. The goal is drawn smaller, as in play.
    private const int DemoStart = 11, DemoGoal = 15;
    private const float PlayDemoScale = 0.5f, GoalDemoScale = 0.34f, DemoGap = 14f, DemoBottom = -150f, DemoLength = 6f;

    /// <summary>Where a demonstration panel's middle goes: the play panel on the left, the goal on the right, on one floor.</summary>
    private static Vector2 DemoPanelAt(float scale, int side)
    {
        var width = LT_PlayPanel.Size.X * (PlayDemoScale + GoalDemoScale) + DemoGap;
        var left = -width / 2;
        var x = side < 0 ? left + LT_PlayPanel.Size.X * scale / 2 : left + width - LT_PlayPanel.Size.X * scale / 2;
        return new Vector2(x, DemoBottom + LT_PlayPanel.Size.Y * scale / 2);
    }

    /// <summary>A point of the demonstration's play panel in the demonstration's units.</summary>
    private static Vector2 InDemo(Vector2 panel) => DemoPanelAt(PlayDemoScale, -1) + panel * PlayDemoScale;

    private static void BuildDemo(Node demo, LT_TutorialScript script)
    {
        var start = LT_StateGraph.Shared.GetNode(DemoStart).columns_;
        foreach (var (side, name, scale) in new[] { (-1, "Play", PlayDemoScale), (1, "Goal", GoalDemoScale) })
        {
            var holder = Node.CreateUI(name, demo);
            holder.Rect.Place(Anchors.Center, LT_PlayPanel.Size, DemoPanelAt(scale, side));
            holder.Transform.LocalScale = new Vector2(scale);
            var panel = LT_PlayPanel.Create(holder, name + "Panel");
            panel.Initialize(LT_Art.Ball(0), LT_Art.Ball(1), LT_Art.Ball(2));
            if (side > 0)
                panel.SetState(DemoGoal);
            var title = Ui.Label(demo, "", 30, Palette.TextDark, bold: true, name: side < 0 ? "Counter" : "GoalTitle");
            title.Rect.Place(Anchors.Center, new Vector2(LT_PlayPanel.Size.X * scale, 44),
                DemoPanelAt(scale, side) + new Vector2(0, LT_PlayPanel.Size.Y * scale / 2 + 26));
            title.AutoSize = true;
            title.MaxSize = 30;
            if (side > 0)
                SetText.Bind(title, LT_TextCodes.Goal);
            else
                script.movementsText = title;
        }
        // The play panel's balls move on their own, so the hand can carry them.
        var play = demo.Find("Play")!;
        for (var slot = 0; slot < LT_Rules.Capacity[2]; slot++)
        {
            var ball = Ui.Image(play, LT_Art.Ball(start[2][slot] - 1), size: new Vector2(LT_PlayPanel.BallSide), name: "Ball" + start[2][slot]);
            ball.Rect.Place(Anchors.Center, new Vector2(LT_PlayPanel.BallSide), LT_PlayPanel.SlotCentre(2, slot));
            ball.RaycastTarget = false;
        }
        script.ResetMovements();
    }

    /// <summary>The hand takes the top ball to the middle peg, then the next one to the short peg.</summary>
    private static AnimationClip DemoClip()
    {
        // The hand carries the balls; the tap mark has no part here.
        var clip = new AnimationClip("Tutorial", DemoLength, loop: true).Event(0f, nameof(LT_TutorialScript.ResetAnimation))
            .Active(TutorialPanel.TapPath, (0f, false));
        var hand = new List<Vector2Key> { new(0f, TutorialClips.Rest) };
        var moves = new[] { (Ball: 3, From: LT_PlayPanel.SlotCentre(2, 2), To: LT_PlayPanel.SlotCentre(1, 0), At: 0.7f, Event: nameof(LT_TutorialScript.Movement1)),
            (Ball: 2, From: LT_PlayPanel.SlotCentre(2, 1), To: LT_PlayPanel.SlotCentre(0, 0), At: 2.5f, Event: nameof(LT_TutorialScript.Movement2)) };
        foreach (var (ball, from, to, at, done) in moves)
        {
            const float reach = 0.35f, carry = 0.8f;
            var (fromAt, toAt) = (InDemo(from), InDemo(to));
            hand.Add(new Vector2Key(at, TutorialClips.Rest));
            hand.Add(new Vector2Key(at + reach, fromAt));
            hand.Add(new Vector2Key(at + reach + 0.1f, fromAt));
            hand.Add(new Vector2Key(at + reach + 0.1f + carry, toAt));
            hand.Add(new Vector2Key(at + reach + 0.3f + carry, toAt));
            clip.Event(at + reach + 0.05f, nameof(TutorialScript.HandFingerDown))
                .Event(at + reach + 0.15f + carry, nameof(TutorialScript.HandFingerUp))
                .Event(at + reach + 0.15f + carry, done);
            var path = TutorialPanel.InDemo("Play/Ball" + ball);
            clip.Position(path, new Vector2Key(0f, from, KeyInterpolation.Constant), new Vector2Key(at + reach + 0.1f, from),
                new Vector2Key(at + reach + 0.1f + carry, to, KeyInterpolation.Constant));
        }
        hand.Add(new Vector2Key(moves[^1].At + 1.6f, TutorialClips.Rest));
        return clip.Position(TutorialPanel.HandPath, hand.ToArray());
    }
}
