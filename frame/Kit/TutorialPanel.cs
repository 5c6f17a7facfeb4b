using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Frame;

/// <summary>The nodes of a tutorial panel, for the game to fill and wire.</summary>
public sealed record TutorialParts(Node Panel, Node Demo, Label Text, Button Play, TutorialScript Script, AnimationClip Clip);

/// <summary>
/// The one tutorial panel of every game: a card with the category's header, a demonstration that a hand
/// plays in a loop, the game's rule and the play button. The hand's clip runs on real time, so a help that
/// stops game time still shows it.
/// </summary>
public static class TutorialPanel
{
    public static readonly Vector2 CardSize = new(600, 880);
    /// <summary>The demonstration's own area; a game's demonstration drawn bigger shrinks to fit it.</summary>
    public static readonly Vector2 DemoSize = new(520, 420);
    public static readonly Vector2 PlaySize = new(360, 112);
    /// <summary>The hand's side, small enough to rest and tap inside the demonstration, clear of the rule.</summary>
    public const float HandSize = 130f;
    public const float PlayBottom = 36;
    /// <summary>Clear space between the rule text's box and the play button, so a long text never touches it.</summary>
    public const float TextGap = 24;
    private const float TextHeight = 152;

    /// <summary>Where the demonstration sits under the panel, for the clips' tracks.</summary>
    public const string DemoPath = "Card/Stage/Demo";
    public const string HandPath = DemoPath + "/Hand";
    public const string TapPath = DemoPath + "/Tap";

    /// <summary>The path of a node of the demonstration, for a clip's track.</summary>
    public static string InDemo(string name) => DemoPath + "/" + name;

    /// <summary>
    /// Builds the hidden panel over <paramref name="canvas"/>. The demonstration is laid out at
    /// <paramref name="demoSize"/> (default <see cref="DemoSize"/>), its middle at (0, 0); the hand plays
    /// <paramref name="clip"/> (default: one tap in the middle) once the game's demonstration is in place.
    /// </summary>
    public static TutorialParts Build<TScript>(Node canvas, Category category, string? textCode, AnimationClip? clip = null,
        Vector2? demoSize = null)
        where TScript : TutorialScript, new()
    {
        var accent = Palette.Category((int)category);
        var panel = Ui.Group(canvas, "Tutorial");
        var dim = Ui.Fill(panel, Palette.Night.WithAlpha(0.55f), "Dim");
        dim.RaycastTarget = true;
        var card = Ui.Image(panel, UiArt.Panel(PanelStyle.Header, accent), size: CardSize, name: "Card");
        card.Rect.Place(Anchors.Center, CardSize);
        // The kit's panels are painted at two pixels a unit; one pixel a unit gives the card a full header band.
        card.PixelsPerUnitMultiplier = 0.5f;
        var title = Ui.Label(card.Node, GameTextsContainer.Text(FrameTextCodes.HowToPlay), 44, Palette.TextLight, bold: true, name: "Title");
        title.Rect.StretchWidth(UiArt.HeaderHeight - 8, -20, anchorY: 1, margin: 48);
        title.AutoSize = true;
        title.MaxSize = 44;
        var stage = Ui.Image(card.Node, UiArt.Panel(PanelStyle.Plain, Palette.Mist), size: DemoSize, name: "Stage");
        stage.Rect.Place(Anchors.Center, DemoSize, new Vector2(0, 110));
        var demo = Node.CreateUI("Demo", stage.Node);
        // Centred, so the clips' positions count from the middle of the demonstration.
        demo.Rect.Place(Anchors.Center, demoSize ?? DemoSize);
        demo.AddComponent<ScaleToFit>();
        var text = Ui.Label(card.Node, textCode is { } code ? GameTextsContainer.Text(code) : "", 34, Palette.TextDark, name: "Text");
        text.Rect.StretchWidth(TextHeight, PlayBottom + PlaySize.Y + TextGap, anchorY: 0, margin: 48);
        text.AutoSize = true;
        text.MaxSize = 34;
        if (textCode != null)
            SetText.Bind(text, textCode);
        var playImage = Ui.Image(card.Node, UiArt.Button(ButtonShape.Pill, Palette.Success), size: PlaySize, name: "PlayButton");
        playImage.Rect.Place(Anchors.Bottom, PlaySize, new Vector2(0, PlayBottom));
        var play = playImage.Node.AddComponent<Button>();
        var playText = Ui.Label(playImage.Node, GameTextsContainer.Text(FrameTextCodes.Play), 46, Palette.TextLight, bold: true);
        playText.Rect.Stretch(24, 20, 24, 10);
        playText.AutoSize = true;
        playText.MaxSize = 46;

        var script = panel.AddComponent<TScript>();
        script.HandUpSprite = TutorialHand.Get(false);
        script.HandDownSprite = TutorialHand.Get(true);
        var animator = panel.AddComponent<Animator>();
        animator.UnscaledTime = true;
        panel.SetActive(false);
        return new TutorialParts(panel, demo, text, play, script, clip ?? TutorialClips.TapAt(Vector2.Zero));
    }

    /// <summary>
    /// Puts the tap mark and the hand over the game's demonstration, last so they draw on top, and gives the
    /// panel its clip, whose tracks may name the demonstration's pieces. The scene builders call it once the
    /// game has filled the demonstration.
    /// </summary>
    public static void FinishDemo(TutorialParts parts)
    {
        var (demo, script) = (parts.Demo, parts.Script);
        var tap = Ui.Image(demo, UiArt.TapRing(), Palette.Gold, new Vector2(120, 120), "Tap");
        tap.RaycastTarget = false;
        var hand = Ui.Image(demo, TutorialHand.Get(false), size: new Vector2(HandSize), name: "Hand");
        hand.RaycastTarget = false;
        hand.PreserveAspect = true;
        // The fingertip is the hand's point, so the clip's positions are where it taps.
        hand.Rect.Pivot = TutorialHand.Get(false).Pivot;
        hand.Rect.AnchoredPosition = TutorialClips.Rest;
        script.Hand = hand;
        script.Tap = tap.Node;
        var controller = new AnimatorController();
        controller.AddState(parts.Clip.Name, parts.Clip);
        script.RequireComponent<Animator>().Controller = controller;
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
