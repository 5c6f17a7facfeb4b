using System.Globalization;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>What a tile asks of the game before it reports a press.</summary>
public interface ISU_Play
{
    /// <summary>A level is in play and its target set.</summary>
    bool TakesTaps { get; }

    void ClickOnNumber(SU_Number number);
}

/// <summary>
/// One number tile on screen. Its state is the board's <see cref="SU_Tile"/>; the tile follows it each frame:
/// the animator's "selected" flag while the tile is selected, the "win" trigger and a burst once it is cleared.
/// A press reaches the game only while it takes taps and the tile is still in play, so a tile shrinking away
/// after its clear ignores presses.
/// </summary>
public sealed class SU_Number : Component
{
    public const string SelectedFlag = "selected", WinTrigger = "win";
    public const string IdleState = "Idle", SelectedState = "Selected", WinState = "Win";

    private static readonly string[] Digits = Enumerable.Range(0, 10).Select(d => d.ToString(CultureInfo.InvariantCulture)).ToArray();
    private static readonly Lazy<AnimatorController> Animations = new(BuildAnimations);

    public Image colorImage = null!;
    public Label numberText = null!;
    public ParticleSystem particles = null!;
    public Animator anim = null!;
    public ISU_Play? play;

    private bool shownSelected, shownActive = true;

    public SU_Tile Tile { get; private set; } = new(0, 0, 1);
    public int value => Tile.value;
    public bool isActive => Tile.isActive;
    public bool isSelected => Tile.isSelected;

    /// <summary>
    /// A tile of the given side under <paramref name="parent"/>: a body that the animations move (face,
    /// selected face, number) and the burst beside it, so the button's own press scale never meets them.
    /// </summary>
    public static SU_Number Create(Node parent, float side, ISU_Play? play, string name = "Number")
    {
        var (node, face, label) = Body(parent, side, name);
        var burst = Node.CreateUI("Particles", node);
        burst.Rect.Anchor(Anchors.Center);
        burst.Rect.SizeDelta = Vector2.Zero;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        var number = node.AddComponent<SU_Number>();
        number.colorImage = face;
        number.numberText = label;
        number.particles = Burst(burst);
        number.play = play;
        number.anim = node.AddComponent<Animator>();
        number.anim.Controller = Animations.Value;
        button.OnClick += number.OnClick;
        return number;
    }

    /// <summary>
    /// A still picture of a tile showing <paramref name="value"/>, without button or animator: the tutorial's
    /// clip moves its body and shows its selected face.
    /// </summary>
    public static Node Picture(Node parent, float side, int value, string name)
    {
        var (node, face, label) = Body(parent, side, name);
        face.RaycastTarget = false;
        label.Text = Digits[Math.Clamp(value, 0, 9)];
        return node;
    }

    // The tile's node and, under it, the body the animations move: face, selected face and number.
    private static (Node Node, Image Face, Label Text) Body(Node parent, float side, string name)
    {
        var node = Node.CreateUI(name, parent);
        node.Rect.Anchor(Anchors.Center);
        node.Rect.SizeDelta = new Vector2(side);
        var body = Node.CreateUI("Body", node);
        body.Rect.Stretch();
        var face = Ui.Image(body, SU_Art.Tile(), name: "Face");
        face.Rect.Stretch();
        var selected = Ui.Image(body, SU_Art.SelectedTile(), name: "Selected");
        selected.Rect.Stretch();
        selected.RaycastTarget = false;
        selected.Node.SetActive(false);
        var label = Ui.Label(body, "", side * 0.5f, SU_Art.Digit, bold: true, name: "Text");
        label.Rect.Stretch(0, side * 0.06f, 0, 0);
        return (node, face, label);
    }

    /// <summary>Shows the board's tile and scales its burst to the cell.</summary>
    public void Initialize(SU_Tile tile, float particlesSize)
    {
        Tile = tile;
        numberText.Text = Digits[Math.Clamp(tile.value, 0, 9)];
        particles.Transform.LocalScale = new Vector2(particlesSize);
        shownSelected = false;
        shownActive = true;
    }

    /// <summary>The tile's button.</summary>
    public void OnClick()
    {
        if (play is { TakesTaps: true } && isActive)
            play.ClickOnNumber(this);
    }

    public void SetSelected(bool opt)
    {
        shownSelected = opt;
        anim.SetBool(SelectedFlag, opt);
    }

    /// <summary>The tile leaves the game: it pops and shrinks away in a burst.</summary>
    public void Disable()
    {
        shownActive = false;
        anim.SetTrigger(WinTrigger);
        particles.Play();
    }

    protected override void LateUpdate()
    {
        if (shownActive && !Tile.isActive)
            Disable();
        else if (shownActive && shownSelected != Tile.isSelected)
            SetSelected(Tile.isSelected);
    }

    private static ParticleSystem Burst(Node node)
    {
        var ps = node.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Sprite = FxArt.Sparkle();
        ps.BurstCount = 12;
        ps.Speed = new FloatRange(140f, 260f);
        ps.Size = new FloatRange(16f, 30f);
        ps.Lifetime = new FloatRange(0.35f, 0.6f);
        ps.StartColor = Palette.Gold;
        ps.ColorOverLifeEnd = Palette.White.WithAlpha(0f);
        ps.SizeOverLifeEnd = 0.3f;
        ps.SimulationSpace = SimulationSpace.Local;
        return ps;
    }

    private static AnimatorController BuildAnimations()
    {
        var rest = new AnimationClip(IdleState, 0f)
            .Curve("Body", AnimProperty.Scale, new Keyframe(0, 1))
            .Active("Body/Selected", (0, false))
            .Colors("Body/Text", new ColorKey(0, SU_Art.Digit));
        var selected = new AnimationClip(SelectedState, 0.16f)
            .Curve("Body", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.08f, 1.08f), new Keyframe(0.16f, 1))
            .Active("Body/Selected", (0, true))
            .Colors("Body/Text", new ColorKey(0, SU_Art.SelectedDigit));
        var win = new AnimationClip(WinState, 0.45f)
            .Curve("Body", AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.12f, 1.2f), new Keyframe(0.45f, 0))
            .Active("Body/Selected", (0, true))
            .Colors("Body/Text", new ColorKey(0, SU_Art.SelectedDigit));
        var controller = new AnimatorController().AddBool(SelectedFlag).AddTrigger(WinTrigger);
        controller.AddState(IdleState, rest);
        controller.AddState(SelectedState, selected);
        controller.AddState(WinState, win);
        controller.AddAnyStateTransition(WinState).OnTrigger(WinTrigger);
        controller.AddTransition(IdleState, SelectedState).WhenBool(SelectedFlag, true);
        controller.AddTransition(SelectedState, IdleState).WhenBool(SelectedFlag, false);
        return controller;
    }
}
