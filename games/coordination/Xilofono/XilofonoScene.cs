using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Coordination.Xilofono;

/// <summary>
/// The xylophone scene: the narrator at the top, dancing to the music, and the eight bars below on their
/// wooden frame. The help shows a finger sliding across a small xylophone.
/// </summary>
public static class XilofonoScene
{
    /// <summary>How long a struck bar bounces; it plays again once the bounce is over.</summary>
    public const float BounceTime = 0.2f;
    private const int DemoBars = 5;
    private static readonly Vector2 DemoArea = new(400, 250);
    private const float DemoStart = 0.8f, DemoSlide = 1.6f;

    public static AnimatorController KeyController { get; } = BuildKeyController();

    public static void Build(World world) =>
        FreeScene.Build<MusicMiniGameManager>(Game.Xilofono, XilofonoTextCodes.Help, Setup, BuildDemo, DemoClip());

    private static void Setup(MusicMiniGameManager game, FreeSceneParts parts)
    {
        var stage = Node.CreateUI("NarratorStage", parts.Play);
        stage.Rect.Region(new Vector2(0.2f, 0.67f), new Vector2(0.8f, 1f));
        game.KezANimator = Narrator.Create(stage);
        var keyboard = Node.CreateUI("Keyboard", parts.Play);
        keyboard.Rect.Region(new Vector2(0, 0.02f), new Vector2(1, 0.64f));
        game.keyboard = keyboard;
        game.rails.AddRange(Rails(keyboard));
        for (var i = 0; i < XilofonoRules.Notes.Count; i++)
        {
            var colour = XilofonoArt.BarColours[i];
            game.notas.Add(SoundKit.Note(Instrument.Xylophone, XilofonoRules.Notes[i]));
            game.colours.Add(colour);
            game.keys.Add(Key(keyboard, i, colour));
        }
        // Over everything, taking no taps, so the bursts fly over the bars wherever the finger is.
        var zone = Ui.Group(parts.Canvas, "ZonaParticulas");
        zone.SetAsLastSibling();
        game.zonaPArticulas = zone;
    }

    private static Image[] Rails(Node parent) =>
        new[] { "RailTop", "RailBottom" }.Select(name =>
        {
            var rail = Ui.Image(parent, XilofonoArt.Rail(), name: name);
            rail.Type = ImageType.Sliced;
            rail.RaycastTarget = false;
            return rail;
        }).ToArray();

    private static TeclaMusicalScript Key(Node keyboard, int notaId, Color colour)
    {
        var image = Ui.Image(keyboard, XilofonoArt.Bar(colour), name: "Tecla_" + notaId);
        image.Type = ImageType.Sliced;
        var key = image.Node.AddComponent<TeclaMusicalScript>();
        key.notaId = notaId;
        var animator = image.Node.AddComponent<Animator>();
        animator.Controller = KeyController;
        key.anim = animator;
        return key;
    }

    // A struck bar dips and springs back; its bounce locks it and unlocks it at the end.
    private static AnimatorController BuildKeyController()
    {
        var controller = new AnimatorController().AddTrigger(TeclaMusicalScript.Trigger);
        controller.AddState("Idle", new AnimationClip("Idle", 0f));
        var bounce = new AnimationClip("Bounce", BounceTime)
            .Curve("", AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(BounceTime * 0.3f, 1.08f), new Keyframe(BounceTime, 1f))
            .Curve("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(BounceTime * 0.3f, 0.96f), new Keyframe(BounceTime, 1f))
            .Event(0f, nameof(TeclaMusicalScript.Lock))
            .Event(BounceTime, nameof(TeclaMusicalScript.Unlock));
        controller.AddState(bounce.Name, bounce);
        controller.AddAnyStateTransition(bounce.Name).OnTrigger(TeclaMusicalScript.Trigger);
        controller.AddTransition(bounce.Name, "Idle").AfterExitTime(1f);
        return controller;
    }

    private static IReadOnlyList<(Vector2 Centre, Vector2 Size)> DemoLayout => XilofonoRules.Bars(DemoBars, DemoArea);

    private static void BuildDemo(Node demo)
    {
        var bars = DemoLayout;
        var rails = Rails(demo);
        var lines = XilofonoRules.Rails(bars, XilofonoArt.NailInset);
        for (var i = 0; i < rails.Length; i++)
            MusicMiniGameManager.PlaceRail(rails[i].Rect, lines[i].From, lines[i].To);
        for (var i = 0; i < DemoBars; i++)
        {
            var bar = Ui.Image(demo, XilofonoArt.Bar(XilofonoArt.BarColours[i * 2 % XilofonoArt.BarColours.Count]), name: "DemoBar_" + i);
            bar.Type = ImageType.Sliced;
            bar.RaycastTarget = false;
            bar.Rect.Place(Anchors.Center, bars[i].Size, bars[i].Centre);
        }
    }

    // The hand presses on the first bar and slides over the others; each bar dips as the finger reaches it.
    private static AnimationClip DemoClip()
    {
        var bars = DemoLayout;
        var from = bars[0].Centre + new Vector2(0, -20);
        var to = bars[^1].Centre + new Vector2(0, -20);
        var clip = TutorialClips.Drags(DemoStart + DemoSlide + 1.4f, new DemoDrag(DemoStart, DemoSlide, from, to));
        for (var i = 0; i < DemoBars; i++)
        {
            var at = DemoStart + DemoSlide * (bars[i].Centre.X - from.X) / (to.X - from.X);
            clip.Curve(TutorialPanel.InDemo("DemoBar_" + i), AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(at, 1f),
                new Keyframe(at + BounceTime * 0.3f, 0.92f), new Keyframe(at + BounceTime, 1f));
        }
        return clip;
    }
}
