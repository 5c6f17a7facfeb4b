using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Reasoning.Shapeline;

/// <summary>
/// The outline scene: the picture in the middle of the play area, which shakes on a slip, with the bursts
/// of reached markers over it and the confetti of the win.
/// </summary>
public static class ShapelineScene
{
    /// <summary>Room around the grown picture for the markers on its edge.</summary>
    public const float PictureMargin = 30f;

    public static void Build(World world) =>
        FrameScene.Build<SH_GameManager, SH_FadeFunctions, SH_TutorialScript>(
            new FrameSceneOptions
            {
                TutorialTextCode = SH_TextCodes.Tutorial, UsesCountdown = false, ShowsClock = false,
                TutorialClip = DemoClip(),
            },
            parts => BuildDemo(parts.TutorialDemo),
            BuildBoard);

    private static void BuildBoard(SH_GameManager manager, FrameSceneParts parts)
    {
        // The shake moves this group, stretched over the play area, so it always comes back to where it belongs.
        var shaker = Ui.Group(parts.Content, "Shaker");
        manager.cameraShake = CameraShake.AddTo(shaker, 0.3f, 16f);
        var area = Node.CreateUI("InteractableArea", shaker);
        area.Rect.Stretch(16, 40, 16, 20);
        manager.interactableArea_ = area;
        var frame = Node.CreateUI("PictureFrame", area);
        frame.Rect.Anchor(Anchors.Center);
        frame.Rect.SizeDelta = new Vector2(SH_GameManager.PictureSide * SH_GameManager.EnteredScale + 2 * PictureMargin);
        frame.AddComponent<ScaleToFit>();
        var container = Node.CreateUI("ImageContainer", frame);
        container.Rect.Stretch();
        manager.imageContainer_ = container;
        manager.particles_ = GameEffects.Sparkles(frame, "Burst", Palette.Gold, 12, new FloatRange(120f, 260f), new FloatRange(0.3f, 0.6f));
        manager.particles_.Stop(clear: true);
        manager.victoryEffect = GameEffects.Confetti(parts.Content);
        manager.musicLoop = manager.musicLoopClip = SoundKit.Music(nameof(Game.Shapeline));
        manager.conectClip = SoundKit.Effect(Sfx.Join);
        manager.wrongClip = SoundKit.Effect(Sfx.Wrong);
        manager.victoryClip = SoundKit.Effect(Sfx.Complete);
    }

    // ---- the tutorial: the house traced from its first marker to its last, then shown in colour ----

    private static readonly int DemoPicture = SH_Pictures.Index("house");
    private const float DemoSide = 300f, DemoMarker = 48f, DemoLine = 9f;
    private const float FirstPress = 1.0f, Slide = 0.7f, Reveal = 1.0f, DemoLength = 7f;
    // High enough that the hand on the lowest markers stays clear of the rule under the demonstration.
    private static readonly Vector2 DemoCentre = new(-20, 40);

    private static readonly Lazy<Vector2[]> DemoMarkers = new(() =>
    {
        var sprite = SH_Art.Picture(DemoPicture);
        var scale = DemoSide / sprite.WorldSize.X;
        return [.. SH_Rules.Markers(SH_Contour.Outline(sprite)).Select(p => DemoCentre + p * scale)];
    });

    private static string Marker(int k) => "DemoMarker_" + (k + 1).ToString(CultureInfo.InvariantCulture);

    private static string Segment(string kind, int k) => kind + "_" + (k + 1).ToString(CultureInfo.InvariantCulture);

    private static float ReachTime(int k) => FirstPress + k * Slide;

    private static void BuildDemo(Node demo)
    {
        var sprite = SH_Art.Picture(DemoPicture);
        var tint = Ui.Image(demo, SH_Art.Silhouette(DemoPicture), SH_Art.DemoTint, new Vector2(DemoSide), "DemoTint");
        tint.Rect.Place(Anchors.Center, new Vector2(DemoSide), DemoCentre);
        tint.RaycastTarget = false;
        var picture = Ui.Image(demo, sprite, SH_Contour.Hidden, new Vector2(DemoSide), "DemoPicture");
        picture.Rect.Place(Anchors.Center, new Vector2(DemoSide), DemoCentre);
        picture.RaycastTarget = false;
        var markers = DemoMarkers.Value;
        for (var k = 0; k + 1 < markers.Length; k++)
        {
            Bar(demo, Segment("Loose", k), markers[k], markers[k + 1], SH_Art.BaseLine);
            Bar(demo, Segment("Fixed", k), markers[k], markers[k + 1], SH_Art.CorrectLine);
        }
        for (var k = 0; k < markers.Length; k++)
        {
            var marker = Ui.Image(demo, SH_Art.Marker(false), size: new Vector2(DemoMarker), name: Marker(k));
            marker.Rect.Place(Anchors.Center, new Vector2(DemoMarker), markers[k]);
            marker.RaycastTarget = false;
            var reached = Ui.Image(marker.Node, SH_Art.Marker(true), name: "Correct");
            reached.Rect.Stretch();
            reached.RaycastTarget = false;
            var label = Ui.Label(marker.Node, (k + 1).ToString(CultureInfo.InvariantCulture), DemoMarker * 0.5f, SH_Art.MarkerInk, bold: true);
            label.Rect.Stretch(0, DemoMarker * 0.06f, 0, 0);
        }
    }

    // A straight bar from one marker to the next, growing from the first.
    private static void Bar(Node demo, string name, Vector2 from, Vector2 to, Color colour)
    {
        var bar = Ui.Image(demo, null, colour, new Vector2(Vector2.Distance(from, to), DemoLine), name);
        bar.Rect.Anchor(Anchors.Center, new Vector2(0, 0.5f));
        bar.Rect.AnchoredPosition = from;
        bar.Transform.LocalRotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        bar.RaycastTarget = false;
    }

    /// <summary>
    /// The hand presses marker 1 and slides through the others in order: a loose line follows it, and each
    /// marker it reaches turns gold and fixes the line behind it. At the last the markers go and the picture
    /// comes up in colour; then the clip starts over.
    /// </summary>
    private static AnimationClip DemoClip()
    {
        var markers = DemoMarkers.Value;
        var last = markers.Length - 1;
        var done = ReachTime(last);
        var clip = new AnimationClip("Tutorial", DemoLength, loop: true)
            .Event(FirstPress, nameof(TutorialScript.HandFingerDown))
            .Event(done + 0.2f, nameof(TutorialScript.HandFingerUp));
        var hand = new List<Vector2Key> { new(0f, TutorialClips.Rest), new(FirstPress - 0.6f, TutorialClips.Rest), new(FirstPress - 0.1f, markers[0]),
            new(FirstPress, markers[0], KeyInterpolation.Linear) };
        for (var k = 0; k <= last; k++)
        {
            var at = ReachTime(k);
            if (k > 0)
                hand.Add(new Vector2Key(at, markers[k], KeyInterpolation.Linear));
            var marker = TutorialPanel.InDemo(Marker(k));
            clip.Active(marker + "/Correct", (0f, false), (at, true))
                .Active(marker, (0f, true), (done + 0.1f, false))
                .Curve(marker, AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(at, 1f), new Keyframe(at + 0.1f, 1.3f), new Keyframe(at + 0.3f, 1f));
            if (k == last)
                continue;
            var loose = TutorialPanel.InDemo(Segment("Loose", k));
            clip.Active(loose, (0f, false), (at, true), (ReachTime(k + 1), false))
                .Curve(loose, AnimProperty.ScaleX, new Keyframe(0f, 0.01f), new Keyframe(at, 0.01f), new Keyframe(ReachTime(k + 1), 1f))
                .Active(TutorialPanel.InDemo(Segment("Fixed", k)), (0f, false), (ReachTime(k + 1), true), (done + 0.1f, false));
        }
        hand.Add(new Vector2Key(done + 0.2f, markers[last]));
        hand.Add(new Vector2Key(done + 1.0f, TutorialClips.Rest));
        return clip.Position(TutorialPanel.HandPath, [.. hand])
            .Curve(TutorialPanel.InDemo("DemoPicture"), AnimProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(done, 0f), new Keyframe(done + Reveal, 1f),
                new Keyframe(DemoLength - 0.3f, 1f), new Keyframe(DemoLength, 0f))
            .Position(TutorialPanel.TapPath, new Vector2Key(FirstPress, markers[0], KeyInterpolation.Constant))
            .Active(TutorialPanel.TapPath, (0f, false), (FirstPress, true), (FirstPress + 0.4f, false))
            .Curve(TutorialPanel.TapPath, AnimProperty.Scale, new Keyframe(FirstPress, 0.4f), new Keyframe(FirstPress + 0.4f, 1.2f))
            .Curve(TutorialPanel.TapPath, AnimProperty.Alpha, new Keyframe(FirstPress, 1f), new Keyframe(FirstPress + 0.4f, 0f));
    }
}
