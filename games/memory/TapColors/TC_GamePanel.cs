using System.Collections;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.TapColors;

/// <summary>The panel of coloured buttons that plays a level: lights them one by one, all at once, or in a light show.</summary>
public sealed class TC_GamePanel : Component
{
    /// <summary>The get-ready bar: the frame's dial, which fills down while the player gets ready.</summary>
    public Node? TimeBar;
    public TC_ColorButtonScript? ButtonYellow, ButtonOrange, ButtonRed, ButtonPink, ButtonPurple, ButtonBlue, ButtonCyan, ButtonGreen;
    public readonly List<TC_GameColors> availableColors_ = new();
    public int discoIndex_;
    public float discoLightTime_ = 0.2f;

    /// <summary>The button of a colour, or null when this panel has none of it.</summary>
    public TC_ColorButtonScript? ButtonOf(TC_GameColors color) => color switch
    {
        TC_GameColors.Yellow => ButtonYellow,
        TC_GameColors.Green => ButtonGreen,
        TC_GameColors.Cyan => ButtonCyan,
        TC_GameColors.Blue => ButtonBlue,
        TC_GameColors.Purple => ButtonPurple,
        TC_GameColors.Pink => ButtonPink,
        TC_GameColors.Red => ButtonRed,
        TC_GameColors.Orange => ButtonOrange,
        _ => null,
    };

    private IEnumerable<TC_ColorButtonScript> Buttons =>
        new[] { ButtonYellow, ButtonOrange, ButtonRed, ButtonPink, ButtonPurple, ButtonBlue, ButtonCyan, ButtonGreen }
            .Where(b => b != null)!;

    /// <summary>Lights a colour's button; a value that names no colour lights yellow.</summary>
    public TC_ColorButtonScript? TurnOn(TC_GameColors color)
    {
        var button = ButtonOf(Enum.IsDefined(color) ? color : TC_GameColors.Yellow);
        button?.TurnOn();
        return button;
    }

    /// <summary>Unlights a colour's button; a value that names no colour does nothing.</summary>
    public void TurnOff(TC_GameColors color) => ButtonOf(color)?.TurnOff();

    public void TurnAllOn()
    {
        foreach (var button in Buttons)
            button.TurnOn();
    }

    public void TurnAllOff()
    {
        foreach (var button in Buttons)
            button.TurnOff();
    }

    /// <summary>Lights the panel's colours one at a time, round and round, until the panel goes.</summary>
    public void Discoteque(TC_PanelModes panelMode)
    {
        availableColors_.Clear();
        availableColors_.AddRange(TC_Rules.DiscoColorsOf(panelMode));
        discoIndex_ = 0;
        TurnAllOff();
        if (availableColors_.Count > 0)
            StartRoutine(Disco());
    }

    private IEnumerator Disco()
    {
        while (true)
        {
            var color = availableColors_[discoIndex_];
            TurnOn(color);
            yield return Wait.Seconds(discoLightTime_);
            TurnOff(color);
            discoIndex_ = (discoIndex_ + 1) % availableColors_.Count;
        }
    }

    /// <summary>Builds a panel of the mode's colours under a parent, each button sounding its own tone.</summary>
    public static TC_GamePanel Create(Node parent, TC_PanelModes mode, Color boardColor)
    {
        var node = Node.CreateUI("GamePanel", parent);
        node.Rect.Anchor(Anchors.Center);
        node.AddComponent<TC_GamePanelResizer>();
        var size = node.Rect.SizeDelta.X;
        var board = Ui.Image(node, UiArt.Button(ButtonShape.Circle, boardColor), size: new Vector2(size + 64), name: "Board");
        board.Rect.Place(Anchors.Center, new Vector2(size + 64));
        board.RaycastTarget = false;
        var panel = node.AddComponent<TC_GamePanel>();
        var colors = TC_Rules.ColorsOf(mode);
        var diameter = size * ButtonShare(colors.Length);
        var radius = (size - diameter) / 2f;
        // Four sit in a square; six and eight start at the top; all go round clockwise.
        var start = colors.Length == 4 ? 135f : 90f;
        for (var i = 0; i < colors.Length; i++)
        {
            var angle = (start - 360f * i / colors.Length) * MathF.PI / 180f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            var button = TC_ColorButtonScript.Create(board.Node, colors[i], diameter, at);
            panel.Assign(colors[i], button);
        }
        return panel;
    }

    private static float ButtonShare(int count) => count switch { 4 => 0.40f, 6 => 0.31f, _ => 0.265f };

    private void Assign(TC_GameColors color, TC_ColorButtonScript button)
    {
        switch (color)
        {
            case TC_GameColors.Yellow: ButtonYellow = button; break;
            case TC_GameColors.Green: ButtonGreen = button; break;
            case TC_GameColors.Cyan: ButtonCyan = button; break;
            case TC_GameColors.Blue: ButtonBlue = button; break;
            case TC_GameColors.Purple: ButtonPurple = button; break;
            case TC_GameColors.Pink: ButtonPink = button; break;
            case TC_GameColors.Red: ButtonRed = button; break;
            case TC_GameColors.Orange: ButtonOrange = button; break;
        }
    }
}

/// <summary>Sizes the panel for the screen's shape when it is created.</summary>
public sealed class TC_GamePanelResizer : Component
{
    public static float PanelSide => Screen.ByShape(600f, 700f);

    protected override void Awake() => Node.Rect.SizeDelta = new Vector2(PanelSide);
}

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
        button.clip_ = TC_GameManager.Instance?.ClipOf(color) ?? TC_Tones.Of(color);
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
        TC_GameManager.Instance!.PressColor(color_);
        isPressed_ = true;
        if (light != null)
            StopRoutine(light);
        light = StartRoutine(LightBriefly());
        Juice.Pop(Transform, 0.92f);
    }

    public void PointerUp()
    {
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
