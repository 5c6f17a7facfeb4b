using System.Collections;
using System.Numerics;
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
