using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell;

namespace BrainGames.Games.Memory;

/// <summary>The tutorial panel of a memory game: a title, a small animated demo, the rules and a play button.</summary>
public static class TutorialPanel
{
    public const float DemoHeight = 340f;
    public static readonly Vector2 DemoSize = new(580, DemoHeight);
    private const float PanelHeight = 940f;

    /// <summary>Builds the hidden panel over the whole canvas; fill <paramref name="demo"/> with the game's picture.</summary>
    public static Node Build(Node canvas, string textCode, Action onClose, out Node demo)
    {
        var root = Ui.Group(canvas, "Tutorial");
        Ui.Fill(root, Palette.Night.WithAlpha(0.55f), "Dim");
        var panel = MemoryScene.Card(root, "Panel");
        panel.Rect.AnchorMin = new Vector2(0, 0.5f);
        panel.Rect.AnchorMax = new Vector2(1, 0.5f);
        panel.Rect.Pivot = Anchors.Center;
        panel.Rect.SizeDelta = new Vector2(-2 * 36, PanelHeight);
        panel.Rect.AnchoredPosition = Vector2.Zero;

        var title = Ui.Label(panel.Node, GameTextsContainer.Text(TextCodes.MemoryHowToPlay), 54, Palette.Memory, bold: true, name: "Title");
        title.Rect.StretchWidth(90, -40, anchorY: 1f, margin: 40);
        title.AutoSize = true;
        title.MaxSize = 54;
        SetText.Bind(title, TextCodes.MemoryHowToPlay);

        var stage = Ui.Image(panel.Node, UiArt.Panel(PanelStyle.Plain, Palette.Mist), name: "Stage");
        stage.Type = ImageType.Sliced;
        stage.RaycastTarget = false;
        stage.Rect.StretchWidth(DemoHeight, -150, anchorY: 1f, margin: 40);
        // The demo is drawn at one size and shrinks with a narrow screen.
        demo = Node.CreateUI("Demo", stage.Node);
        demo.Rect.Place(Anchors.Center, DemoSize);
        demo.AddComponent<ScaleToFit>();

        var text = Ui.Label(panel.Node, GameTextsContainer.Text(textCode), 34, Palette.TextDark, name: "Rules");
        text.Rect.StretchWidth(250, -150 - DemoHeight - 24, anchorY: 1f, margin: 48);
        text.AutoSize = true;
        text.MaxSize = 34;
        text.MinSize = 20;
        text.LineSpacing = 1.1f;
        SetText.Bind(text, textCode);

        var button = Ui.Image(panel.Node, UiArt.Button(ButtonShape.Pill, Palette.Success), size: new Vector2(380, 120), name: "Play");
        button.Rect.Place(Anchors.Bottom, new Vector2(380, 120), new Vector2(0, 44));
        button.Node.AddComponent<Button>().OnClick += onClose;
        var label = Ui.Label(button.Node, GameTextsContainer.Text(TextCodes.Play), 48, Palette.TextLight, bold: true);
        label.Rect.Stretch(24, 18, 24, 10);
        label.AutoSize = true;
        label.MaxSize = 48;
        SetText.Bind(label, TextCodes.Play);

        root.SetActive(false);
        return root;
    }

    /// <summary>The pointing hand of the demo, tapping at a point of <paramref name="demo"/> over and over.</summary>
    public static Image Hand(Node demo, Vector2 target)
    {
        var hand = Ui.Image(demo, TutorialHand.Get(false), size: new Vector2(150, 150), name: "Hand");
        hand.Rect.Anchor(Anchors.Center);
        hand.Rect.Pivot = TutorialHand.Get(false).Pivot;
        hand.Rect.AnchoredPosition = target;
        hand.RaycastTarget = false;
        hand.Node.AddComponent<TappingHand>().Target = target;
        return hand;
    }
}

/// <summary>
/// Moves the demo hand onto its target, presses, and lifts again, in a loop; each press pops the tapped piece
/// and its mark, animated here rather than by new tweens so the looping demo allocates nothing.
/// </summary>
public sealed class TappingHand : Component
{
    public const float Period = 1.6f;
    private const float SquashTime = 0.08f, ReboundTime = 0.22f, MarkTime = 0.3f;
    public Vector2 Target;
    private Node? mark;
    private Transform? piece;
    private float popScale = 0.9f;
    private float clock;
    private float sincePress = float.PositiveInfinity;
    private bool down;
    private Sprite? upSprite, downSprite;

    /// <summary>Each press shows <paramref name="tick"/> with a pop and squashes <paramref name="tapped"/> to <paramref name="scale"/> and back.</summary>
    public void Answer(Node tick, Transform tapped, float scale = 0.9f)
    {
        mark = tick;
        piece = tapped;
        popScale = scale;
    }

    // Both hands painted and kept up front: fetching one at a press would allocate (and paint in play).
    protected override void Awake()
    {
        upSprite = TutorialHand.Get(false);
        downSprite = TutorialHand.Get(true);
    }

    protected override void Update()
    {
        clock = (clock + Time.DeltaTime) % Period;
        var phase = clock / Period;
        var image = RequireComponent<Image>();
        var lift = phase < 0.45f ? Easing.Evaluate(Ease.InOutSine, 1f - phase / 0.45f) : phase > 0.75f ? Easing.Evaluate(Ease.InOutSine, (phase - 0.75f) / 0.25f) : 0f;
        Rect.AnchoredPosition = Target + new Vector2(40, -50) * lift;
        AnimateAnswer();
        var pressing = phase is >= 0.45f and < 0.7f;
        if (pressing == down)
            return;
        down = pressing;
        image.Sprite = down ? downSprite : upSprite;
        if (down)
            Press();
    }

    private void Press()
    {
        sincePress = 0f;
        mark?.SetActive(true);
        AnimateAnswer();
    }

    private void AnimateAnswer()
    {
        if (sincePress > SquashTime + ReboundTime + MarkTime)
            return;
        var t = sincePress;
        sincePress += Time.DeltaTime;
        if (piece != null)
            piece.LocalScale = new Vector2(t < SquashTime
                ? float.Lerp(1f, popScale, Easing.Evaluate(Ease.OutQuad, t / SquashTime))
                : float.Lerp(popScale, 1f, Easing.Evaluate(Ease.OutBack, Math.Min(1f, (t - SquashTime) / ReboundTime))));
        // Not quite zero: a rectangle of no size cannot be hit-tested reliably.
        if (mark != null)
            mark.Transform.LocalScale = new Vector2(float.Lerp(0.01f, 1f, Easing.Evaluate(Ease.OutBack, Math.Min(1f, t / MarkTime))));
    }
}

/// <summary>Scales its rectangle down, never up, so that it fits inside its parent.</summary>
public sealed class ScaleToFit : Component
{
    protected override void LateUpdate()
    {
        var own = Rect.SizeDelta;
        var room = Node.Parent!.Rect.Size;
        var scale = Math.Min(1f, Math.Min(room.X / own.X, room.Y / own.Y));
        Transform.LocalScale = new Vector2(scale);
    }
}
