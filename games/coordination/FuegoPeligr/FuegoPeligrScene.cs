/*
 * Builds the fire game's screen in code and wires it to FR_GameManager. Build gives the frame two
 * callbacks, one for the tutorial's demonstration and one for the field. The field callback fills
 * in the manager's references: a shrunken physics tree, a parallel tree of pictures, and two
 * factories that the manager holds for making drops and flames. Picture ties each body to its
 * image through FR_Mirror, so game code moves only bodies. The demonstration has no physics:
 * DemoClip animates, by node name, the images that BuildDemo lays out, and both read the same
 * position arrays.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>
/// The fire game's screen: the field under the top band with the firefighter in its bubble, the numbered drops
/// and the flames. Each piece is two nodes: its body in the physics' copy of the field and its picture on the
/// screen, both placed in the field's units.
/// </summary>
public static class FuegoPeligrScene
{
    /// <summary>The pictures drawn over the bodies, in the field's units.</summary>
    public static readonly Vector2 PlayerSize = new(64, 74), DropSize = new(30, 35), FlameSize = new(34, 42);
    /// <summary>
    /// Thickness of the walls, in the field's units; it also sets how far the top and bottom walls
    /// overhang the corners.
    /// </summary>
    private const float Wall = 60f;

    public static void Build(World world) =>
        FrameScene.Build<FR_GameManager, FR_FadeFunctions, FR_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = FR_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false, TutorialClip = DemoClip(),
            },
            parts => BuildDemo(parts.TutorialDemo),
            BuildField);

    /// <summary>
    /// Whatever hangs under the shaker moves with the camera shake. The red flash, confetti and
    /// gloom hang from parts.Game instead, so the shake leaves them still.
    /// </summary>
    private static void BuildField(FR_GameManager manager, FrameSceneParts parts)
    {
        // The shake moves a group of its own: the frame lays the content out again after this is built.
        var shaker = Ui.Group(parts.Content, "Shaker");
        var screen = Ui.Image(shaker, FR_Art.Field(), name: "screen");
        screen.Type = ImageType.Sliced;
        screen.RaycastTarget = false;
        // The image is 24 units larger than the field, which leaves a border of 12 on each side.
        // Its centre stays the origin of the field's units.
        screen.Rect.Place(Anchors.Center, FR_Rules.Field + new Vector2(24));
        // Sits at the centre of the screen image with no size of its own, so a centred child's
        // position reads the same as its body's local position under the physics node.
        var pictures = Node.CreateUI("Pictures", screen.Node);
        pictures.Rect.Place(Anchors.Center, Vector2.Zero);
        // FR_player turns the pointer into this node's local space to drag the character, so its
        // origin and scale must stay those of the field.
        manager.screen = screen.Node;

        var physics = new Node("Physics");
        // Bodies below this node are placed and sized in the field's units, and this scale brings
        // them down to the physics' units. Velocities are not local values: FR_maloSol's cruising
        // speed is in physics units.
        physics.Transform.LocalScale = new Vector2(1f / FR_Rules.PhysicsUnits);
        Walls(physics);
        manager.nodoObjetos = new Node("nodoObjetos", physics);
        manager.campoFuerza = Bubble(physics, pictures);
        manager.player = Player(physics, pictures);
        // The caller chooses only the parent of the body; the picture goes under the captured
        // pictures node, outside the scaled physics tree.
        manager.tokenTemplate = parent => Drop(parent, pictures);
        manager.flameTemplate = parent => Flame(parent, pictures);

        manager.gameAnimation_ = screen.Node.AddComponent<ClipPlayer>().AddClip(new AnimationClip(FR_GameManager.WinAnimationReset, 0f)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f)));
        manager.frameRojo = HitFlash.Create(parts.Game);
        manager.victoryEffect = GameEffects.Confetti(parts.Game);
        manager.defeatEffect = GameEffects.Gloom(parts.Game);
        manager.cameraShake = CameraShake.AddTo(shaker, 0.3f, 16f);
        // Bursts are spawned under the pictures node, so the point handed to them must be in the
        // field's units, not the physics'.
        manager.particulasNum = at => Sparkles.Burst(pictures, at, Color.FromHex("#7FD0FF"), 12, 60f);
        manager.particulasBurbuja = at => Sparkles.Burst(pictures, at, Palette.White, 16, 80f);
        manager.musicLoop = manager.musicLoopClip = GameSounds.Music(Game.FuegoPeligr);
        manager.pompaClip = SoundKit.Effect(Sfx.Bubble);
        manager.golpeClip = SoundKit.Effect(Sfx.Hiss);
        manager.gotaClip = SoundKit.Effect(Sfx.Drip);
    }

    /// <summary>Four walls just outside the field keep the flames in.</summary>
    private static void Walls(Node physics)
    {
        // Each centre lies half a thickness beyond the edge, so the inner face falls exactly on
        // it: with a height of 600, the top wall would be centred at 330 and span 300 to 360. The
        // top and bottom walls run 60 further at each end to close the corners.
        var (w, h) = (FR_Rules.Field.X, FR_Rules.Field.Y);
        foreach (var (name, at, size) in new[]
        {
            ("Top", new Vector2(0, (h + Wall) / 2), new Vector2(w + 2 * Wall, Wall)),
            ("Bottom", new Vector2(0, -(h + Wall) / 2), new Vector2(w + 2 * Wall, Wall)),
            ("Left", new Vector2(-(w + Wall) / 2, 0), new Vector2(Wall, h)),
            ("Right", new Vector2((w + Wall) / 2, 0), new Vector2(Wall, h)),
        })
        {
            var wall = new Node("Wall" + name, physics);
            wall.Transform.LocalPosition = at;
            var box = wall.AddComponent<BoxCollider2D>();
            box.Size = size;
            // No friction and full restitution, as on the flames themselves, so that a bounce
            // turns a flame without draining its speed; FR_maloSol makes up what is still lost.
            box.Friction = 0f;
            box.Restitution = 1f;
        }
    }

    /// <summary>A picture on the field that follows its body.</summary>
    private static Node Picture(Node pictures, Node body, string name, Vector2 size)
    {
        // The picture starts at the body's present position, so a body with a fixed place, such as
        // the bubble or the player, must be placed before this is called.
        var picture = Node.CreateUI(name, pictures);
        picture.Rect.Place(Anchors.Center, size, body.Transform.LocalPosition);
        body.AddComponent<FR_Mirror>().picture = picture;
        return picture;
    }

    private static Node Bubble(Node physics, Node pictures)
    {
        // FR_player recognises the bubble by this tag when its trigger leaves the circle, and then
        // tells the manager.
        var bubble = new Node("campoFuerza", physics) { Tag = FR_GameManager.BubbleTag };
        bubble.Transform.LocalPosition = FR_Rules.Bubble;
        var circle = bubble.AddComponent<CircleCollider2D>();
        circle.Radius = FR_Rules.BubbleRadius;
        circle.Friction = 0f;
        circle.Restitution = 1f;
        // The picture is 8 units wider than the circle's diameter, so it reaches 4 units past the
        // collider all round.
        var picture = Picture(pictures, bubble, "Bubble", new Vector2(2 * FR_Rules.BubbleRadius + 8));
        Ui.Image(picture, FR_Art.Bubble(), name: "Image").Rect.Stretch();
        return bubble;
    }

    private static FR_player Player(Node physics, Node pictures)
    {
        var node = new Node("player", physics);
        node.Transform.LocalPosition = FR_Rules.Bubble;
        var body = node.AddComponent<Rigidbody2D>();
        // Kinematic, because dragging sets the position directly and no force or collision may
        // push the character. Its collider is a trigger, so touching a flame or a drop is reported
        // to FR_player without a bounce.
        body.BodyType = RigidbodyType2D.Kinematic;
        node.AddComponent<CircleCollider2D>().IsTrigger = true;
        node.GetComponent<CircleCollider2D>()!.Radius = FR_Rules.PlayerRadius;
        var picture = Picture(pictures, node, "Player", PlayerSize);
        var player = node.AddComponent<FR_player>();
        player.playerAnim = FR_Bombero.Create(picture, "Bombero");
        player.hit1 = BurnMark(picture, 1);
        player.hit2 = BurnMark(picture, 2);
        player.hit3 = BurnMark(picture, 3);
        return player;
    }

    /// <summary>Soot over the character with smoke curling from it; the burns so far choose how much.</summary>
    private static Node BurnMark(Node picture, int burns)
    {
        var soot = Ui.Image(picture, FR_Art.Soot(burns), name: "hit" + burns);
        soot.Rect.Stretch(4, 8, 4, 16);
        soot.RaycastTarget = false;
        var smoke = Ui.Image(soot.Node, FR_Art.Smoke(), name: "Smoke");
        smoke.Rect.Place(Anchors.Top, new Vector2(30, 30), new Vector2(8, -4));
        smoke.RaycastTarget = false;
        var controller = new AnimatorController();
        controller.AddState("Still", new AnimationClip("Still", 0f));
        // Each mark carries the smoke of every burn count, since OnEnableSetupHitAnim picks the
        // state from the manager's count when the mark first shows. The states must keep the names
        // that FR_Rules.MarkAnimation returns.
        for (var n = 1; n <= FR_Rules.Lives; n++)
            controller.AddState(FR_Rules.MarkAnimation(n)!, SmokeClip(n));
        var mark = soot.Node.AddComponent<OnEnableSetupHitAnim>();
        mark.anim = soot.Node.AddComponent<Animator>();
        // Unscaled time keeps the smoke moving while the game's time scale is zero.
        mark.anim.UnscaledTime = true;
        mark.anim.Controller = controller;
        soot.Node.SetActive(false);
        return soot.Node;
    }

    /// <summary>Smoke that rises and fades over and over; more and higher the more burns there have been.</summary>
    private static AnimationClip SmokeClip(int burns)
    {
        // One burn gives a loop of 1.2 seconds rising 18 units, three give 0.8 seconds rising 34.
        // The length would reach zero at seven burns, so a larger number of lives needs another
        // formula.
        var length = 1.4f - 0.2f * burns;
        var rise = 10f + 8f * burns;
        return new AnimationClip("hit" + burns, length, loop: true)
            .Curve("Smoke", AnimProperty.PositionY, new Keyframe(0f, -4f), new Keyframe(length, -4f + rise))
            .Curve("Smoke", AnimProperty.Scale, new Keyframe(0f, 0.5f), new Keyframe(length, 0.9f + 0.2f * burns))
            .Curve("Smoke", AnimProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(length * 0.25f, 0.9f), new Keyframe(length, 0f));
    }

    private static FR_numero Drop(Node parent, Node pictures)
    {
        var node = new Node("Numero", parent) { Tag = FR_numero.Tag };
        var trigger = node.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = FR_Rules.DropRadius;
        var picture = Picture(pictures, node, "Drop", DropSize);
        var image = Ui.Image(picture, FR_Art.Drop(), name: "Image");
        image.Rect.Stretch();
        image.RaycastTarget = false;
        var label = Ui.Label(picture, "", 19, Palette.TextLight, bold: true, name: "texto");
        label.Rect.Stretch(0, 0, 0, 6);
        label.Shadow = new TextShadow(Color.FromHex("#1F5FAE"), new Vector2(0, -1.5f));
        label.Wrap = false;
        var token = node.AddComponent<FR_numero>();
        token.texto = label;
        // The animator sits on the picture, not the body, because the pulse clip looks for its
        // child called Image.
        token.pulse = picture.AddComponent<Animator>();
        token.pulse.Controller = DropPulse;
        return token;
    }

    /// <summary>
    /// One controller serves all the drops; FR_numero.Start gives each its own starting point in
    /// the loop.
    /// </summary>
    private static readonly AnimatorController DropPulse = MakeDropPulse();

    private static AnimatorController MakeDropPulse()
    {
        var controller = new AnimatorController();
        controller.AddState(FR_numero.Pulse, new AnimationClip(FR_numero.Pulse, 1.6f, loop: true)
            .Curve("Image", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.8f, 1.08f), new Keyframe(1.6f, 1f)));
        return controller;
    }

    private static FR_maloSol Flame(Node parent, Node pictures)
    {
        var node = new Node("Llama", parent) { Tag = FR_maloSol.Tag };
        var body = node.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FixedRotation = true;
        body.LinearDamping = 0f;
        // The launch is a force over one physics step, so the speed it gives, which becomes the
        // cruising speed, is inversely proportional to this mass: doubling it halves the speed.
        body.Mass = FR_Rules.FlameMass;
        var circle = node.AddComponent<CircleCollider2D>();
        circle.Radius = FR_Rules.FlameRadius;
        circle.Friction = 0f;
        circle.Restitution = 1f;
        var picture = Picture(pictures, node, "Flame", FlameSize);
        var glow = Ui.Image(picture, FR_Art.Spark(), Color.FromHex("#FFD23F").WithAlpha(0.7f), name: "hit");
        glow.Rect.Stretch(-14, -14, -14, -10);
        glow.RaycastTarget = false;
        // FR_maloSol only switches the glow on, at each change of direction; this component ends
        // the flash after 0.15 seconds.
        glow.Node.AddComponent<DisableInTime>().timeSeconds = 0.15f;
        glow.Node.SetActive(false);
        var image = Ui.Image(picture, FR_Art.Flame(), name: "Image");
        image.Rect.Stretch();
        image.RaycastTarget = false;
        picture.AddComponent<Animator>().Controller = Flicker;
        var flame = node.AddComponent<FR_maloSol>();
        (flame.body, flame.hit) = (body, glow.Node);
        return flame;
    }

    private static readonly AnimatorController Flicker = MakeFlicker();

    private static AnimatorController MakeFlicker()
    {
        var controller = new AnimatorController();
        // The flame narrows as it stretches and widens as it sinks. The first and last keys are
        // equal, so the loop has no jump.
        controller.AddState("Flicker", new AnimationClip("Flicker", 0.5f, loop: true)
            .Curve("Image", AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.17f, 0.9f), new Keyframe(0.34f, 1.06f), new Keyframe(0.5f, 1f))
            .Curve("Image", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.17f, 1.08f), new Keyframe(0.34f, 0.95f), new Keyframe(0.5f, 1f)));
        return controller;
    }

    // ---- the tutorial: out of the bubble, round a flame, onto drop 1, then drop 2 -------------------

    private const float DemoScale = 0.62f, DemoLength = 5.2f;
    // High enough that the hand, gripping under the player, stays inside the demonstration.
    private static readonly Vector2 DemoStart = new(0, -65);
    private static readonly Vector2[] DemoDrops = [new(-150, 60), new(140, 120), new(170, -100)];
    /// <summary>
    /// Paired by index with DemoFlameTo, so both arrays need the same length.
    /// </summary>
    private static readonly Vector2[] DemoFlameFrom = [new(-40, 150), new(200, -150)];
    private static readonly Vector2[] DemoFlameTo = [new(-220, -40), new(-60, 170)];

    private static AnimationClip DemoClip()
    {
        // The hand is drawn 25 units below the player's centre: the first drag takes the hand from
        // (0, -90) to (-150, 35) while the player goes from (0, -65) to (-150, 60).
        var grip = new Vector2(0, -25);
        var firstLeg = new DemoDrag(0.9f, 1.1f, DemoStart + grip, DemoDrops[0] + grip, "DemoPlayer", DemoStart);
        var secondLeg = new DemoDrag(2.5f, 1.2f, DemoDrops[0] + grip, DemoDrops[1] + grip, "DemoPlayer", DemoDrops[0]);
        var clip = TutorialClips.Drags(DemoLength, firstLeg, secondLeg)
            .Active(TutorialPanel.InDemo("DemoBubble"), (0f, true), (1.2f, false))
            .Active(TutorialPanel.InDemo("DemoDrop1"), (0f, true), (firstLeg.End, false))
            .Active(TutorialPanel.InDemo("DemoDrop2"), (0f, true), (secondLeg.End, false));
        // Each flame goes out for 2.6 seconds and is back at its start at 5.2, so the clip can
        // begin again without a jump.
        for (var i = 0; i < DemoFlameFrom.Length; i++)
            clip.Position(TutorialPanel.InDemo("DemoFlame" + i), new Vector2Key(0f, DemoFlameFrom[i], KeyInterpolation.Linear),
                new Vector2Key(DemoLength / 2, DemoFlameTo[i], KeyInterpolation.Linear), new Vector2Key(DemoLength, DemoFlameFrom[i]));
        return clip;
    }

    private static void BuildDemo(Node demo)
    {
        var field = Ui.Image(demo, FR_Art.Field(), name: "DemoField");
        field.Type = ImageType.Sliced;
        field.Rect.Place(Anchors.Center, TutorialPanel.DemoSize);
        field.RaycastTarget = false;
        for (var i = 0; i < DemoDrops.Length; i++)
        {
            // Names count from 1 for drops but from 0 for flames, and DemoClip finds them by these
            // names. It hides only the first two drops; the third stays.
            var drop = Ui.Image(demo, FR_Art.Drop(), name: "DemoDrop" + (i + 1));
            // Sizes are divided by 0.62, so a drop of 30 by 35 becomes about 48 by 56, while the
            // positions are already in the demonstration's own units.
            drop.Rect.Place(Anchors.Center, DropSize / DemoScale, DemoDrops[i]);
            drop.RaycastTarget = false;
            var label = Ui.Label(drop.Node, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30, Palette.TextLight, bold: true, name: "Text");
            label.Rect.Stretch(0, 0, 0, 8);
        }
        for (var i = 0; i < DemoFlameFrom.Length; i++)
        {
            var flame = Ui.Image(demo, FR_Art.Flame(), name: "DemoFlame" + i);
            flame.Rect.Place(Anchors.Center, FlameSize / DemoScale, DemoFlameFrom[i]);
            flame.RaycastTarget = false;
        }
        var bubble = Ui.Image(demo, FR_Art.Bubble(), name: "DemoBubble");
        bubble.Rect.Place(Anchors.Center, new Vector2(2 * FR_Rules.BubbleRadius + 8) / DemoScale, DemoStart);
        bubble.RaycastTarget = false;
        var player = Node.CreateUI("DemoPlayer", demo);
        player.Rect.Place(Anchors.Center, PlayerSize / DemoScale, DemoStart);
        FR_Bombero.Create(player, "Bombero");
    }
}
