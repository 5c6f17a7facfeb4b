/*
 * Builds the plane game's screen and its tutorial, and wires both to the game's components. Build
 * hands FreeScene the Setup and BuildDemo callbacks and a finished demo clip. Setup creates the
 * sky, spawn point, plane, HUD and effects and stores them in the PO_GameManager, which later
 * calls back through nubePf for each cloud and layOut for each layout. Some nodes are found again
 * by name, the wisps in LayOut and the demo's pieces in DemoClip, so those names must change
 * together.
 */
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>
/// The plane game's screen: a sky under the top bar with the target and the score bar at its top, clouds
/// falling from behind them, wisps of sky drifting down with the clouds, and the plane near the bottom.
/// </summary>
public static class PlaneOperationsScene
{
    public static readonly Vector2 CloudSize = new(200, 130);
    public static readonly Vector2 PlaneSize = new(150, 160);
    /// <summary>The plane flies this far above the finger, so the finger never hides it.</summary>
    public static readonly Vector2 PlaneOffset = new(0, 130);
    public const float HudHeight = 150f, HudMargin = 16f, BadgeSide = 118f;
    /// <summary>World units one copy of the sky's wisps covers.</summary>
    public const float WispTile = 4f;

    /// <summary>
    /// DemoClip runs here, before FreeScene is called, so it can refer to the demo's nodes only by
    /// name.
    /// </summary>
    public static void Build(World world) =>
        FreeScene.Build<PO_GameManager>(Game.PlaneOperations, PO_TextCodes.Tutorial, Setup, BuildDemo, DemoClip());

    /// <summary>
    /// Fills the manager's fields, which LoadGame and Update use without a null check for
    /// targetText, scoreImage, nubePf and world; it must have run before a level starts.
    /// </summary>
    private static void Setup(PO_GameManager game, FreeSceneParts parts)
    {
        var sky = Ui.Image(parts.Play, UiArt.Background(PO_Art.Sky), name: "Sky");
        sky.Rect.Stretch();
        // Steering doesn't need raycasts: PO_Player reads the pointer itself and tests it against
        // this rectangle.
        sky.RaycastTarget = false;
        sky.Node.AddComponent<RectClip>();
        game.CanvasSize = sky.Node;
        game.world = WorldView.Create(sky.Node);
        var wisps = RoadController.Create(game.world.Node, PO_Art.Wisps().Texture, new Vector2(WispTile), "Wisps");
        // Negative because the wisps must go down as the clouds do, at the same nubeSpeed. It is
        // read anew through Instance, so the sky stands still while the speed is 0 and gets null
        // when there is no manager.
        wisps.leader = static () => PO_GameManager.Instance is { } manager ? -manager.nubeSpeed : null;

        // Made before the plane and the HUD, so the clouds under it pass behind both.
        var spawn = Node.CreateUI("NubesSpawnPoint", sky.Node);
        // Half a cloud above the sky, so a new cloud's lower edge just meets the top. PO_Piece
        // removes it after the sky's height plus 130, when its upper edge reaches the bottom.
        spawn.Rect.Place(Anchors.Top, Vector2.Zero, new Vector2(0, CloudSize.Y / 2));
        game.nubesSpawnPoint = spawn;
        game.nubePf = Cloud;

        var plane = Node.CreateUI("Plane", sky.Node);
        // Anchored at the centre because PO_Player.Fly clamps the position evenly to both sides of
        // the sky's middle.
        plane.Rect.Place(Anchors.Center, PlaneSize);
        game.player = plane.AddComponent<PO_Player>();
        game.player.offset = PlaneOffset;
        game.player.character = PO_Plane.Create(plane, "PlaneCharacter");

        BuildHud(game, sky.Node, parts.Accent);
        game.failEffect = Storm(sky.Node);
        game.victoryEffect = GameEffects.Confetti(parts.Content);
        game.cameraShake = CameraShake.AddTo(parts.Content, 0.3f, 16f);
        game.layOut = LayOut;

        game.musicLoopClip = GameSounds.Music(Game.PlaneOperations);
        game.correctClip = SoundKit.Effect(Sfx.Correct);
        game.correctLongClip = SoundKit.Effect(Sfx.CorrectLong);
        game.wrongClip = SoundKit.Effect(Sfx.Wrong);
        game.thunderClip = SoundKit.Effect(Sfx.Thunder);
        game.planeSound = SoundKit.Effect(Sfx.EngineLoop);
    }

    /// <summary>The sky's wisps span the sky in world units; the plane starts near the bottom.</summary>
    private static void LayOut(PO_GameManager game)
    {
        game.world.Fit();
        // Find relies on the name given in Setup; a different name there would make this line
        // throw.
        game.world.Node.Find("Wisps")!.Rect.Place(Anchors.Center, new Vector2(game.world.Width, WorldView.ViewHeight));
        // Only until the first steering, so a later layout doesn't snatch the plane from where the
        // player left it. In a sky 1000 high it starts at -500 + 128 = -372, its lower edge 48
        // above the bottom.
        if (!game.player.Flown)
            game.player.Node.Rect.AnchoredPosition = new Vector2(0, -game.CanvasSize.Rect.Size.Y / 2 + PlaneSize.Y * 0.8f);
    }

    /// <summary>The card at the top of the sky: the target in a badge of the category's colour, and the bar it fills.</summary>
    private static void BuildHud(PO_GameManager game, Node sky, Color accent)
    {
        var card = GamePieces.Card(sky, "Hud");
        card.Rect.StretchWidth(HudHeight, -HudMargin, anchorY: 1f, margin: HudMargin);
        card.RaycastTarget = false;
        var badge = Ui.Image(card.Node, UiArt.Button(ButtonShape.Circle, accent), name: "Target");
        badge.Rect.Place(Anchors.Left, new Vector2(BadgeSide, BadgeSide * 1.06f), new Vector2(22 + BadgeSide / 2, 0));
        // The pop and the shake scale and turn about the pivot, so it is moved to the badge's
        // middle; the position is then set again for that pivot, leaving the left edge at 22.
        badge.Rect.Pivot = Anchors.Center;
        badge.Rect.AnchoredPosition = new Vector2(22 + BadgeSide / 2, 0);
        badge.RaycastTarget = false;
        var number = Ui.Label(badge.Node, "", 64, Palette.TextLight, bold: true, name: "TargetText");
        number.Rect.Stretch(0, 8, 0, 0);
        number.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -3));
        game.targetText = number;
        game.targetTrigger = PO_TargetDisplay.AddTo(badge.Node);

        var track = Ui.Image(card.Node, UiArt.ProgressTrack(), name: "ScoreTrack");
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        // The bar starts at 166, which is 26 past the badge's right edge at 140, and is 150 - 2 *
        // 49 = 52 high.
        track.Rect.Stretch(BadgeSide + 48, HudHeight / 2 - 26, 30, HudHeight / 2 - 26);
        var fill = Ui.Image(track.Node, UiArt.ProgressFill(Palette.Success), name: "ScoreImage");
        fill.Rect.Stretch();
        // Filled rather than resized: PO_GameManager sets FillAmount to the score's share of
        // neededScore.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        game.scoreImage = fill;
    }

    /// <summary>A cloud under the spawn point, its sum in dark ink over its middle.</summary>
    public static PO_Piece Cloud(Node spawn)
    {
        var image = Ui.Image(spawn, PO_Art.Cloud(), name: "Nube");
        // MakeCloud then moves it to a random x within the sky's width.
        image.Rect.Place(Anchors.Center, CloudSize);
        image.RaycastTarget = false;
        var text = Ui.Label(image.Node, "", 46, Palette.TextDark, bold: true, name: "Text");
        text.Rect.Stretch(24, 20, 24, 22);
        // The longest text is five characters, such as "20-10" for a target of 10 with a = 10; it
        // shrinks to stay on one line.
        text.AutoSize = true;
        text.MaxSize = 46;
        text.Wrap = false;
        var piece = image.Node.AddComponent<PO_Piece>();
        // Must be set before the piece is returned, as MakeCloud calls Set on it at once.
        piece.text = text;
        return piece;
    }

    /// <summary>A storm cloud that flashes over the sky for a moment after a wrong cloud.</summary>
    private static Node Storm(Node sky)
    {
        var storm = Ui.Image(sky, PO_Art.Storm(), size: new Vector2(260, 260), name: "FailEffect");
        storm.Rect.Place(Anchors.Center, new Vector2(260, 260), new Vector2(0, 80));
        storm.RaycastTarget = false;
        // PO_GameManager.Wrong only switches the storm on; this component switches it off again
        // after 0.6 seconds.
        storm.Node.AddComponent<DisableInTime>().timeSeconds = 0.6f;
        storm.Node.SetActive(false);
        return storm.Node;
    }

    // ---- the tutorial: the plane flies into the cloud whose sum is the target ----------------

    private const float DemoPress = 0.9f, DemoFlight = 1.1f, DemoLength = 3.6f;
    /// <summary>
    /// Measured from the demo's middle. DemoRight is both the right cloud's place and the end of
    /// the plane's flight.
    /// </summary>
    private static readonly Vector2 DemoPlane = new(0, -70), DemoRight = new(-130, 50), DemoWrong = new(135, 75);
    private static readonly Vector2 DemoPlaneSize = new(110, 118), DemoCloudSize = new(170, 110);

    private static AnimationClip DemoClip()
    {
        // 0.9 + 1.1 = 2 seconds: the moment the plane arrives, when the right cloud vanishes, the
        // sparkle shows until 2.8 and the badge pops.
        var meet = DemoPress + DemoFlight;
        // The finger holds 15 below the plane's middle and travels the plane's own distance: from
        // (0, -85) by (-130, 120) to (-130, 35), while the plane ends on the cloud at (-130, 50).
        var grip = DemoPlane + new Vector2(0, -15);
        return TutorialClips.Drags(DemoLength,
                new DemoDrag(DemoPress, DemoFlight, grip, grip + (DemoRight - DemoPlane), Moves: "DemoPlane", PieceFrom: DemoPlane))
            .Active(TutorialPanel.InDemo("DemoRight"), (0f, true), (meet, false))
            .Active(TutorialPanel.InDemo("DemoMark"), (0f, false), (meet, true), (meet + 0.8f, false))
            .Curve(TutorialPanel.InDemo("DemoMark"), AnimProperty.Scale, new Keyframe(meet, 0.2f), new Keyframe(meet + 0.25f, 1.15f),
                new Keyframe(meet + 0.4f, 1f))
            .Curve(TutorialPanel.InDemo("DemoBadge"), AnimProperty.Scale, new Keyframe(meet, 1f), new Keyframe(meet + 0.12f, 1.2f),
                new Keyframe(meet + 0.35f, 1f));
    }

    private static void BuildDemo(Node demo)
    {
        var sky = Ui.Image(demo, UiArt.Background(PO_Art.Sky), size: TutorialPanel.DemoSize, name: "DemoSky");
        sky.Rect.Place(Anchors.Center, TutorialPanel.DemoSize);
        sky.RaycastTarget = false;
        var badge = Ui.Image(demo, UiArt.Button(ButtonShape.Circle, Palette.Reasoning), name: "DemoBadge");
        badge.Rect.Place(Anchors.Center, new Vector2(84, 89), new Vector2(0, 158));
        badge.RaycastTarget = false;
        // The target the demo's sums are checked against: 3+4 makes 7 and is met, 9-5 makes 4 and
        // is left alone. Change the three together.
        var seven = Ui.Label(badge.Node, "7", 48, Palette.TextLight, bold: true, name: "Text");
        seven.Rect.Stretch(0, 6, 0, 0);
        DemoCloud(demo, "DemoRight", "3+4", DemoRight);
        DemoCloud(demo, "DemoWrong", "9-5", DemoWrong);
        // Lies exactly where the right cloud was, taking its place when the clip hides that one.
        var mark = Ui.Image(demo, FxArt.Sparkle(), size: new Vector2(150), name: "DemoMark");
        mark.Rect.Place(Anchors.Center, new Vector2(150), DemoRight);
        mark.Color = Palette.Gold;
        mark.RaycastTarget = false;
        var plane = Node.CreateUI("DemoPlane", demo);
        plane.Rect.Place(Anchors.Center, DemoPlaneSize, DemoPlane);
        // The same character as in play but without PO_Player, so only the clip moves it and
        // touches don't steer it.
        PO_Plane.Create(plane, "Character");
    }

    /// <summary>
    /// A picture with a fixed text and no PO_Piece, so it hangs still and needs no manager.
    /// </summary>
    private static void DemoCloud(Node demo, string name, string sum, Vector2 at)
    {
        var cloud = Ui.Image(demo, PO_Art.Cloud(), name: name);
        cloud.Rect.Place(Anchors.Center, DemoCloudSize, at);
        cloud.RaycastTarget = false;
        var text = Ui.Label(cloud.Node, sum, 38, Palette.TextDark, bold: true, name: "Text");
        text.Rect.Stretch(16, 14, 16, 16);
    }
}
