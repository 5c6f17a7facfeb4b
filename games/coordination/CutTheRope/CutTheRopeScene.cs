using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>
/// The rope game's scene: the board the level hangs on, the cutting touch and its trail, the effects of a goal,
/// a loss and the win, and the tutorial's ball on one rope, cut by a swipe and dropped onto its star.
/// </summary>
public static class CutTheRopeScene
{
    private const string DemoBall = "DemoBall", DemoRopeCut = "DemoRopeCut", DemoStar = "DemoStar";
    private static readonly Vector2 DemoAnchorAt = new(0, 175), DemoBallAt = new(0, 35), DemoStarAt = new(0, -140);
    private const float DemoLink = 35f, DemoSwipeY = 88f, DemoSwipe = 1.0f, DemoSwipeTime = 0.4f;

    public static void Build(World world) =>
        FreeScene.Build<CR_GameManager>(Game.CutTheRope, CR_TextCodes.Tutorial, Setup, BuildDemo, DemoClip());

    private static void Setup(CR_GameManager game, FreeSceneParts parts)
    {
        game.musicLoopClip = GameSounds.Music(Game.CutTheRope);
        game.cutSound = SoundKit.Effect(Sfx.RopeCut);
        game.morirBolaClip = SoundKit.Effect(Sfx.Die);
        game.golpearboloClip = SoundKit.Effect(Sfx.Goal);
        game.coinClip = SoundKit.Effect(Sfx.Coin);
        var area = Node.CreateUI("Area", parts.Play);
        area.Rect.Stretch();
        game.area = area;
        var board = GamePieces.Card(area, "Board");
        board.RaycastTarget = false;
        board.Color = Palette.Lighten(Palette.Coordination, 0.86f);
        var level = Node.CreateUI("sceneLoadPoint", board.Node);
        level.Rect.Place(Anchors.Center, Vector2.Zero);
        game.sceneLoadPoint = level.AddComponent<CR_LevelView>();
        board.Node.AddComponent<CutterFeature>().manager = game;
        game.boloParticles = at => Sparkles.Burst(level, at, Palette.Gold, 14, 90f);
        game.dieParticles = at => Sparkles.Burst(level, at, Palette.Failure, 14, 90f);
        game.VictoryEffect = GameEffects.Confetti(parts.Play);
        Trail(parts.Content, game);
    }

    private static void Trail(Node parent, CR_GameManager game)
    {
        var node = Node.CreateUI("Trail", parent);
        node.Rect.Place(Anchors.Center, Vector2.Zero);
        var line = node.AddComponent<TrailRenderer>();
        line.Time = 0.22f;
        line.StartWidth = 14f;
        line.MinVertexDistance = 4f;
        // The category's colour, deep enough to read on the pale board.
        var ink = Palette.Darken(Palette.Coordination, 0.15f);
        line.StartColor = ink.WithAlpha(0.85f);
        line.EndColor = ink.WithAlpha(0f);
        line.Emitting = false;
        var follow = node.AddComponent<TrialFollowMouse>();
        (follow.manager, follow.line) = (game, line);
    }

    // One rope from its anchor to the ball, the links below the swipe in their own group, and the star below.
    private static void BuildDemo(Node demo)
    {
        Piece(demo, DemoStar, CR_Art.Goal(), DemoStarAt, new Vector2(96));
        var cut = Node.CreateUI(DemoRopeCut, demo);
        cut.Rect.Place(Anchors.Center, Vector2.Zero);
        var links = (int)MathF.Round((DemoAnchorAt.Y - DemoBallAt.Y) / DemoLink);
        for (var i = 0; i < links; i++)
        {
            var top = DemoAnchorAt - new Vector2(0, i * DemoLink);
            var link = Piece(top.Y - DemoLink > DemoSwipeY ? demo : cut, "Link" + i, CR_Art.Link(), top, new Vector2(14, DemoLink * 1.08f));
            link.Rect.Pivot = new Vector2(0.5f, 1f);
        }
        Piece(demo, "DemoAnchor", CR_Art.Anchor(), DemoAnchorAt, new Vector2(40));
        Piece(demo, DemoBall, CR_Art.Ball(), DemoBallAt, new Vector2(84));
    }

    private static Image Piece(Node parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var image = Ui.Image(parent, sprite, name: name);
        image.RaycastTarget = false;
        image.Rect.Place(Anchors.Center, size, at);
        return image;
    }

    // The hand swipes across the rope; the links below the swipe go, the ball falls onto the star and the star pops.
    private static AnimationClip DemoClip()
    {
        const float length = 4.2f;
        var crossed = DemoSwipe + DemoSwipeTime / 2;
        var landed = crossed + 0.45f;
        return TutorialClips.Drags(length, new DemoDrag(DemoSwipe, DemoSwipeTime, new Vector2(-130, DemoSwipeY), new Vector2(130, DemoSwipeY)))
            .Active(TutorialPanel.InDemo(DemoRopeCut), (0f, true), (crossed, false))
            .Curve(TutorialPanel.InDemo(DemoBall), AnimProperty.PositionY, new Keyframe(0f, DemoBallAt.Y), new Keyframe(crossed, DemoBallAt.Y),
                new Keyframe(crossed + 0.25f, DemoBallAt.Y - 55f), new Keyframe(landed, DemoStarAt.Y + 10f))
            .Curve(TutorialPanel.InDemo(DemoStar), AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(landed, 1f),
                new Keyframe(landed + 0.15f, 1.35f), new Keyframe(landed + 0.35f, 0.01f), new Keyframe(length - 0.3f, 0.01f), new Keyframe(length, 1f));
    }
}
