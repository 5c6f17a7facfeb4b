using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>
/// The lane-change screen: two roads scrolling down under the top bar, a car at the bottom of each, the
/// coins and barriers coming down their lanes, the count of hits against the hits needed at the top, and
/// each half of the screen a button for its car.
/// </summary>
public static class CambioCarrScene
{
    /// <summary>A car's size, in world units.</summary>
    public static readonly Vector2 RunnerSize = new(1.2f, 1.5f);
    /// <summary>A coin's and a barrier's size, in lane units.</summary>
    public static readonly Vector2 CoinSize = new(44, 44), ObstacleSize = new(62, 44);

    public static void Build(World world) =>
        FrameScene.Build<CL_GameManager, CL_FadeFunctions, CL_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = CL_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false, TutorialClip = DemoClip(),
            },
            parts => BuildDemo(parts.TutorialDemo),
            BuildRoads);

    private static void BuildRoads(CL_GameManager manager, FrameSceneParts parts)
    {
        parts.Content.AddComponent<RectClip>();
        // The shake moves a group of its own: the frame lays the content out again after this is built.
        var content = Ui.Group(parts.Content, "Shaker");
        var world = WorldView.Create(content);
        manager.world = world;
        manager.roadController = RoadController.Create(world.Node, CL_Art.Roads().Texture, new Vector2(1f, CL_Art.RoadTile), "roadController");
        manager.lIzq_cIzq = Lane(world.Node, "lIzq_cIzq");
        manager.lIzq_cDer = Lane(world.Node, "lIzq_cDer");
        manager.lDer_cIzq = Lane(world.Node, "lDer_cIzq");
        manager.lDer_cDer = Lane(world.Node, "lDer_cDer");
        manager.itemTemplate = Item;
        manager.playerIzq = Runner(world.Node, "playerIzq", manager.lIzq_cIzq, manager.lIzq_cDer, manager.runnerY, startLeft: false);
        manager.playerDer = Runner(world.Node, "playerDer", manager.lDer_cIzq, manager.lDer_cDer, manager.runnerY, startLeft: true);
        manager.players = [manager.playerIzq.animator, manager.playerDer.animator];
        manager.gameAnimation_ = EndGlow(content);
        TapArea(content, "LeftHalf", left: true);
        TapArea(content, "RightHalf", left: false);
        BuildCount(manager, parts.Game);

        manager.frameRojo = HitFlash.Create(parts.Game);
        manager.victoryEffect = GameEffects.Confetti(parts.Game);
        manager.cameraAnimator = CameraShake.AddTo(content, 0.3f, 16f);
        manager.particulasAcierto = at => Sparkles.Burst(content, world.ToArea(at), Palette.Gold, 12, 110f);
        manager.particulasFail = at => Sparkles.Burst(content, world.ToArea(at), Palette.Cloud, 10, 90f);
        manager.musicLoop = manager.musicaLoop = GameSounds.Music(Game.CambioCarr);
        manager.CoinClip = SoundKit.Effect(Sfx.Coin);
        manager.ObstacleClip = SoundKit.Effect(Sfx.Crash);
        manager.changeCarril = SoundKit.Effect(Sfx.Whoosh);
        manager.LayOutRoads();
    }

    /// <summary>A lane: items hang from it in lane units, counted up from the runners' height.</summary>
    private static Node Lane(Node world, string name)
    {
        var lane = Node.CreateUI(name, world);
        lane.Rect.Place(Anchors.Center, Vector2.Zero);
        lane.Transform.LocalScale = new Vector2(CL_GameManager.LaneScale);
        return lane;
    }

    /// <summary>An item in a lane: a coin and a barrier, one of which it shows.</summary>
    public static CL_obstaculo Item(Node lane)
    {
        var node = Node.CreateUI("Item", lane);
        node.Rect.Place(Anchors.Center, CoinSize);
        var coin = Ui.Image(node, null, size: CoinSize, name: "coin");
        coin.Rect.Place(Anchors.Center, CoinSize);
        coin.RaycastTarget = false;
        var obstacle = Ui.Image(node, CL_Art.Obstacle(), size: ObstacleSize, name: "obstacle");
        obstacle.Rect.Place(Anchors.Center, ObstacleSize);
        obstacle.RaycastTarget = false;
        var item = node.AddComponent<CL_obstaculo>();
        (item.coin, item.obstacle) = (coin.Node, obstacle.Node);
        return item;
    }

    private static CL_player Runner(Node world, string name, Node leftLane, Node rightLane, float y, bool startLeft)
    {
        var node = Node.CreateUI(name, world);
        node.Rect.Place(Anchors.Center, RunnerSize, new Vector2(0, y));
        var car = CL_Car.Create(node, "Car");
        var runner = node.AddComponent<CL_player>();
        (runner.objCarrilIzq, runner.objCarrilDer, runner.carrilIzq, runner.animator) = (leftLane, rightLane, startLeft, car);
        runner.paint = car.Node.Find(CL_Car.Paint)!.GetComponent<Image>()!;
        var badge = car.Node.Find(CL_Car.Badge)!;
        var shape = Ui.Image(badge, null, name: "Shape");
        shape.Rect.Stretch(16, 16, 16, 16);
        shape.PreserveAspect = true;
        shape.RaycastTarget = false;
        runner.shape = shape;
        return runner;
    }

    private static void TapArea(Node content, string name, bool left)
    {
        var half = Ui.Fill(content, Color.Clear, name);
        half.Rect.Region(new Vector2(left ? 0f : 0.5f, 0f), new Vector2(left ? 0.5f : 1f, 1f));
        half.Node.AddComponent<CL_TapArea>().left = left;
    }

    /// <summary>The hits so far against the hits needed, on a card where the clock of other games stands.</summary>
    private static void BuildCount(CL_GameManager manager, Node game)
    {
        var card = GamePieces.Card(game, "Count");
        card.Rect.Place(Anchors.Top, new Vector2(280, FrameScene.StatusHeight), new Vector2(0, -TopBar.Height));
        card.RaycastTarget = false;
        var coin = Ui.Image(card.Node, CL_Art.Coin(Shape.Star, Palette.Gold), name: "CoinIcon");
        coin.Rect.Place(Anchors.Left, new Vector2(64, 64), new Vector2(24, 0));
        coin.Rect.Pivot = new Vector2(0f, 0.5f);
        coin.RaycastTarget = false;
        manager.coinsText = CountLabel(card.Node, "coinsText", new Vector2(-14, 0), Alignment.MiddleRight);
        var slash = CountLabel(card.Node, "Slash", new Vector2(38, 0), Alignment.MiddleCenter);
        slash.Text = "/";
        manager.objectiveText = CountLabel(card.Node, "objectiveText", new Vector2(96, 0), Alignment.MiddleLeft);
    }

    private static Label CountLabel(Node card, string name, Vector2 at, Alignment alignment)
    {
        var label = Ui.Label(card, "", 50, Palette.TextDark, bold: true, name: name);
        label.Rect.Place(Anchors.Center, new Vector2(alignment == Alignment.MiddleCenter ? 30 : 84, 80), at);
        label.Alignment = alignment;
        label.Wrap = false;
        return label;
    }

    /// <summary>Over the roads at the end: a warm glow for a win, a grey veil for a loss; the reset clears both.</summary>
    private static ClipPlayer EndGlow(Node content)
    {
        var node = Node.CreateUI("GameAnimation", content);
        node.Rect.Stretch();
        var glow = Ui.Image(node, FxArt.EdgeGlow(), Palette.Gold.WithAlpha(0f), name: "Win");
        glow.Type = ImageType.Sliced;
        glow.Rect.Stretch();
        glow.RaycastTarget = false;
        var veil = Ui.Fill(node, Palette.Night.WithAlpha(0f), "Lose");
        veil.RaycastTarget = false;
        var player = node.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip(CL_GameManager.WinAnimationReset, 0f)
            .Curve("Win", AnimProperty.ColorA, new Keyframe(0f, 0f)).Curve("Lose", AnimProperty.ColorA, new Keyframe(0f, 0f)));
        player.AddClip(new AnimationClip(CL_GameManager.WinAnimation, 0.9f)
            .Curve("Win", AnimProperty.ColorA, new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(0.9f, 0.7f)));
        player.AddClip(new AnimationClip(CL_GameManager.LoseAnimation, 0.9f)
            .Curve("Lose", AnimProperty.ColorA, new Keyframe(0f, 0f), new Keyframe(0.9f, 0.35f)));
        return player;
    }

    // ---- the tutorial: each half's tap moves its car, onto a coin on the left, off a barrier on the right ----

    private const float DemoLength = 4.2f, DemoRunnerY = -150f, DemoTop = 170f, DemoStep = 260f;
    private const float LeftTap = 0.8f, RightTap = 2.1f, CoinArrives = 1.7f, BarrierArrives = 3.0f;
    private static readonly float[] DemoLanes = [-196f, -64f, 64f, 196f];
    private static readonly Vector2 DemoCarSize = new(96, 120);

    private static AnimationClip DemoClip()
    {
        var clip = TutorialClips.Taps(DemoLength,
            new DemoTap(LeftTap, new Vector2(-130, -40)),
            new DemoTap(RightTap, new Vector2(130, -40)));
        // The left car moves over to the coin's lane, the right one out of the barrier's.
        clip.Position(TutorialPanel.InDemo("DemoLeftCar"), new Vector2Key(0f, new(DemoLanes[0], DemoRunnerY), KeyInterpolation.Constant),
                new Vector2Key(LeftTap, new(DemoLanes[0], DemoRunnerY)), new Vector2Key(LeftTap + 0.25f, new(DemoLanes[1], DemoRunnerY)))
            .Position(TutorialPanel.InDemo("DemoRightCar"), new Vector2Key(0f, new(DemoLanes[2], DemoRunnerY), KeyInterpolation.Constant),
                new Vector2Key(RightTap, new(DemoLanes[2], DemoRunnerY)), new Vector2Key(RightTap + 0.25f, new(DemoLanes[3], DemoRunnerY)));
        Falling(clip, "DemoCoin", DemoLanes[1], CoinArrives);
        Falling(clip, "DemoBarrier", DemoLanes[2], BarrierArrives);
        return clip
            .Active(TutorialPanel.InDemo("DemoCoin"), (0f, true), (CoinArrives, false))
            .Active(TutorialPanel.InDemo("DemoMark"), (0f, false), (CoinArrives, true), (CoinArrives + 0.7f, false))
            .Curve(TutorialPanel.InDemo("DemoMark"), AnimProperty.Scale, new Keyframe(CoinArrives, 0.3f), new Keyframe(CoinArrives + 0.25f, 1.1f),
                new Keyframe(CoinArrives + 0.4f, 1f));
    }

    // An item falls at one speed from the top of the demonstration, level with the cars at the given time, and
    // goes just past them: the demonstration has no clip, so nothing may fall out of it onto the text.
    private static void Falling(AnimationClip clip, string name, float lane, float arrives)
    {
        var start = arrives - (DemoTop - DemoRunnerY) / DemoStep;
        var end = Math.Min(DemoLength, arrives + 0.12f);
        clip.Position(TutorialPanel.InDemo(name), new Vector2Key(0f, new(lane, DemoTop), KeyInterpolation.Constant),
                new Vector2Key(start, new(lane, DemoTop), KeyInterpolation.Linear),
                new Vector2Key(end, new(lane, DemoRunnerY - DemoStep * (end - arrives)), KeyInterpolation.Linear))
            .Active(TutorialPanel.InDemo(name), (0f, true), (end, false));
    }

    private static void BuildDemo(Node demo)
    {
        var roads = Ui.Image(demo, CL_Art.Roads(), size: TutorialPanel.DemoSize, name: "DemoRoads");
        roads.Rect.Place(Anchors.Center, TutorialPanel.DemoSize);
        roads.RaycastTarget = false;
        var coin = Ui.Image(demo, CL_Art.Coin(CL_Art.ShapeOf(0), CL_Art.ColourPairs[0]), name: "DemoCoin");
        coin.Rect.Place(Anchors.Center, new Vector2(70), new Vector2(DemoLanes[1], DemoTop));
        coin.RaycastTarget = false;
        var barrier = Ui.Image(demo, CL_Art.Obstacle(), name: "DemoBarrier");
        barrier.Rect.Place(Anchors.Center, new Vector2(98, 70), new Vector2(DemoLanes[2], DemoTop));
        barrier.RaycastTarget = false;
        DemoCar(demo, "DemoLeftCar", DemoLanes[0], CL_Art.ColourPairs[0], 0);
        DemoCar(demo, "DemoRightCar", DemoLanes[2], CL_Art.ColourPairs[1], 1);
        var mark = Ui.Image(demo, FxArt.Sparkle(), Palette.Gold, new Vector2(130), "DemoMark");
        mark.Rect.Place(Anchors.Center, new Vector2(130), new Vector2(DemoLanes[1], DemoRunnerY + 20));
        mark.RaycastTarget = false;
    }

    private static void DemoCar(Node demo, string name, float x, Color colour, int shape)
    {
        var node = Node.CreateUI(name, demo);
        node.Rect.Place(Anchors.Center, DemoCarSize, new Vector2(x, DemoRunnerY));
        var car = CL_Car.Create(node, "Car");
        car.Node.Find(CL_Car.Paint)!.GetComponent<Image>()!.Color = colour;
        var badge = Ui.Image(car.Node.Find(CL_Car.Badge)!, CL_Art.ShapeSprite(shape), colour, name: "Shape");
        badge.Rect.Stretch(16, 16, 16, 16);
        badge.PreserveAspect = true;
        badge.RaycastTarget = false;
    }
}
