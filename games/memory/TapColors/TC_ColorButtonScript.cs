/*
 * Runs one colour button of the panel: Create builds it dark with a glow behind it, and the panel
 * lights it through TurnOn and TurnOff while a round is shown. On the player's turn a press sounds
 * the tone, has TC_GameManager judge the colour and lights the button for a moment. An accepted
 * release or the LightBriefly timer ends that light, whichever comes first; the light field holds
 * the timer so that a newer press can stop it.
 */
using System.Collections;
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.TapColors;

/// <summary>One colour button: lights up with its tone when pressed during the player's turn.</summary>
public sealed class TC_ColorButtonScript : Component, IPointerDownHandler, IPointerUpHandler
{
    public TC_GameColors color_;
    public AudioClip? clip_;
    public Sprite? imageOnSP, imageOffSP;
    public Image image_ = null!;
    public Node glow_ = null!;
    public bool isPressed_;
    public float colorPressLightTime_ = 0.2f;
    private Routine? light;

    /// <summary>The colour of each button, lit; the unlit look is a deeper, greyer shade of it.</summary>
    public static Color ColorOf(TC_GameColors color) => color switch
    {
        TC_GameColors.Yellow => Color.FromHex("#FFD93D"),
        TC_GameColors.Orange => Color.FromHex("#FF9A2E"),
        TC_GameColors.Red => Color.FromHex("#F2474F"),
        TC_GameColors.Pink => Color.FromHex("#FF6FB5"),
        TC_GameColors.Purple => Color.FromHex("#9B6BFF"),
        TC_GameColors.Blue => Color.FromHex("#3B8CFF"),
        TC_GameColors.Cyan => Color.FromHex("#22CFD6"),
        _ => Color.FromHex("#3DCC7E"),
    };

    public static Color UnlitColorOf(TC_GameColors color) =>
        Color.Lerp(Palette.Darken(ColorOf(color), 0.42f), Palette.Slate, 0.25f);

    internal static TC_ColorButtonScript Create(Node parent, TC_GameColors color, float diameter, Vector2 at)
    {
        // Created before the button under the same parent, so the glow is drawn behind it and
        // keeps its own transform when the button pops.
        var glow = Ui.Image(parent, UiArt.Glow(), Palette.Lighten(ColorOf(color), 0.3f), new Vector2(diameter * 1.6f), "Glow_" + color);
        glow.Rect.Place(Anchors.Center, new Vector2(diameter * 1.6f), at);
        glow.RaycastTarget = false;
        var image = Ui.Image(parent, null, size: new Vector2(diameter), name: "Button" + color);
        image.Rect.Place(Anchors.Center, new Vector2(diameter), at);
        var button = image.Node.AddComponent<TC_ColorButtonScript>();
        button.color_ = color;
        button.image_ = image;
        button.glow_ = glow.Node;
        button.imageOnSP = UiArt.Button(ButtonShape.Circle, Palette.Lighten(ColorOf(color), 0.12f));
        button.imageOffSP = UiArt.Button(ButtonShape.Circle, UnlitColorOf(color));
        // Falls back to TC_Sounds both when there is no manager and when the manager has no clip
        // for this colour.
        button.clip_ = TC_GameManager.Instance?.ClipOf(color) ?? TC_Sounds.Of(color);
        button.TurnOff();
        return button;
    }

    public bool IsLit => image_.Sprite == imageOnSP;

    public void TurnOn()
    {
        image_.Sprite = imageOnSP;
        glow_.SetActive(true);
    }

    public void TurnOff()
    {
        image_.Sprite = imageOffSP;
        glow_.SetActive(false);
    }

    public void OnPointerDown(PointerEventData e) => PointerDown();

    public void OnPointerUp(PointerEventData e) => PointerUp();

    private static bool Accepting => TC_GameManager.Instance is { } m && m.AcceptsTaps;

    public void PointerDown()
    {
        if (!Accepting)
            return;
        if (clip_ != null)
            GameShell.Of(World).PlaySound(clip_);
        // Judged before the button is lit, because a winning tap starts Discoteque, whose
        // TurnAllOff would darken a button lit earlier.
        TC_GameManager.Instance!.PressColor(color_);
        isPressed_ = true;
        // A timer left from the last press would cut this light short: with 0.2 s of light, a
        // second press after 0.15 s would go dark 0.05 s later.
        if (light != null)
            StopRoutine(light);
        light = StartRoutine(LightBriefly());
        Juice.Pop(Transform, 0.92f);
    }

    public void PointerUp()
    {
        // A press that completes the round or ends the level also ends the turn, so its release
        // returns here and the timer is left to darken the button.
        if (!Accepting || !isPressed_)
            return;
        isPressed_ = false;
        if (light != null)
            StopRoutine(light);
        light = null;
        TurnOff();
    }

    private IEnumerator LightBriefly()
    {
        TurnOn();
        yield return Wait.Seconds(colorPressLightTime_);
        TurnOff();
        light = null;
    }
}
