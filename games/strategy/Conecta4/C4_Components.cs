using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The band over the board where the finger plays. It takes only presses that land on it, so a tap on a
/// button or on the tutorial over it never moves or drops a disc; it keeps the finger until it lifts.
/// </summary>
public sealed class BoardTouch : Component, IPointerDownHandler, IPointerUpHandler
{
    private long releasedFrame = -1;

    /// <summary>A finger pressed on the band is down.</summary>
    public bool Held { get; private set; }

    /// <summary>The finger that pressed on the band lifted this frame.</summary>
    public bool ReleasedNow => releasedFrame == Time.FrameCount;

    public void OnPointerDown(PointerEventData e) => Held = true;

    public void OnPointerUp(PointerEventData e)
    {
        Held = false;
        releasedFrame = Time.FrameCount;
    }

    protected override void OnDisable() => Held = false;

    /// <summary>Whether a screen point is level with the band, its top and bottom edges included.</summary>
    public bool InBand(Vector2 screen)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Rect.GetWorldCorners(corners);
        return screen.Y >= corners[0].Y && screen.Y <= corners[2].Y;
    }
}

/// <summary>
/// A side's turn plate: it pops in when shown, breathes while that side plays, and on "Turn" shrinks away
/// and hides itself.
/// </summary>
public static class C4_TurnPlate
{
    public const string Turn = "Turn";
    public const string In = "In", Shown = "Shown", Out = "Out";

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    /// <summary>A hidden plate filling <paramref name="parent"/>, showing the text of <paramref name="code"/>.</summary>
    public static (Animator Animator, Label Label) Create(Node parent, string name, string code, Color colour, Color textColour)
    {
        var plate = Ui.Image(parent, UiArt.Button(ButtonShape.Pill, colour), name: name);
        plate.Rect.Stretch();
        plate.RaycastTarget = false;
        plate.Node.AddComponent<CanvasGroup>();
        plate.Node.AddComponent<TurnAnimFunctions>();
        var label = Ui.Label(plate.Node, GameTextsContainer.Text(code), 40, textColour, bold: true, name: "Text");
        label.Rect.Stretch(22, 10, 22, 14);
        label.AutoSize = true;
        label.MaxSize = 40;
        label.MinSize = 18;
        label.Wrap = false;
        SetText.Bind(label, code);
        var animator = plate.Node.AddComponent<Animator>();
        animator.Controller = Controller.Value;
        plate.Node.SetActive(false);
        return (animator, label);
    }

    private static AnimatorController BuildController()
    {
        var pop = new AnimationClip(In, 0.3f)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 0.6f), new Keyframe(0.18f, 1.08f), new Keyframe(0.3f, 1f))
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0f, 0f), new Keyframe(0.12f, 1f));
        var breathe = new AnimationClip(Shown, 1.6f, loop: true)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.8f, 1.04f), new Keyframe(1.6f, 1f))
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0f, 1f));
        var leave = new AnimationClip(Out, 0.25f)
            .Curve("", AnimProperty.Scale, new Keyframe(0f, 1f), new Keyframe(0.25f, 0.7f))
            .Curve("", AnimProperty.GroupAlpha, new Keyframe(0f, 1f), new Keyframe(0.25f, 0f))
            .Event(0.25f, nameof(TurnAnimFunctions.DisableSelf));
        var controller = new AnimatorController().AddTrigger(Turn);
        controller.AddState(In, pop);
        controller.AddState(Shown, breathe);
        controller.AddState(Out, leave);
        controller.AddTransition(In, Shown).AfterExitTime(1f);
        controller.AddAnyStateTransition(Out).OnTrigger(Turn);
        return controller;
    }
}

/// <summary>
/// Places the turn strip and the board in the play area for its size: the board as large as the width and
/// the strip's least height allow, the strip above it, both in the middle of the height.
/// </summary>
public sealed class C4_Layout
{
    /// <summary>The board with the hovering disc's row above it, in the board's units.</summary>
    public static readonly Vector2 ZoneMin = new(-370f, -140f), ZoneMax = new(370f, 612f);
    public const float StripMin = 230f, StripMax = 420f;

    public required Node strip, zone, caja;

    public static Vector2 ZoneSize => ZoneMax - ZoneMin;

    /// <summary>The board's scale in an area of this size.</summary>
    public static float BoardScale(Vector2 area) =>
        MathF.Max(0.1f, MathF.Min(area.X / ZoneSize.X, (area.Y - StripMin) / ZoneSize.Y));

    public void Apply(Vector2 area)
    {
        var scale = BoardScale(area);
        var zoneHeight = ZoneSize.Y * scale;
        var stripHeight = Math.Clamp(area.Y - zoneHeight, StripMin, StripMax);
        var top = MathF.Max(0f, (area.Y - zoneHeight - stripHeight) / 2f);
        strip.Rect.StretchWidth(stripHeight, -top, anchorY: 1f);
        zone.Rect.StretchWidth(zoneHeight, -top - stripHeight, anchorY: 1f);
        caja.Transform.LocalScale = new Vector2(scale);
        caja.Rect.AnchoredPosition = -(ZoneMin + ZoneMax) / 2f * scale;
    }
}
