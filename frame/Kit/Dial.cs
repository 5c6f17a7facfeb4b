using System.Globalization;
using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Frame;

/// <summary>A round clock face: a ring, a radial fill for the part of the time left, and the whole seconds in its middle.</summary>
public sealed class Dial : Component
{
    private Image fill = null!;
    private Label seconds = null!;
    private int shown = int.MinValue;

    /// <summary>A hidden dial of the given side, placed by <paramref name="anchor"/> and <paramref name="at"/>.</summary>
    public static Dial Create(Node parent, string name, float side, Vector2 anchor, Vector2 at)
    {
        var ring = Ui.Image(parent, UiArt.DialRing(), size: new Vector2(side), name: name);
        ring.Rect.Place(anchor, new Vector2(side), at);
        ring.RaycastTarget = false;
        var fill = Ui.Image(ring.Node, UiArt.DialFill(), Palette.Gold, name: "Fill");
        fill.Rect.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.RaycastTarget = false;
        var text = Ui.Label(ring.Node, "", side * 0.43f, Palette.TextLight, bold: true, name: "Text");
        text.Rect.Stretch(0, 0, 0, side * 0.03f);
        text.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
        var dial = ring.Node.AddComponent<Dial>();
        dial.fill = fill;
        dial.seconds = text;
        ring.Node.SetActive(false);
        return dial;
    }

    /// <summary>The part of the time left (0 to 1) and the whole seconds shown; the text changes only when they do.</summary>
    public void Show(float part, int wholeSeconds)
    {
        fill.FillAmount = part;
        wholeSeconds = Math.Max(0, wholeSeconds);
        if (wholeSeconds == shown)
            return;
        shown = wholeSeconds;
        seconds.Text = wholeSeconds.ToString(CultureInfo.InvariantCulture);
    }
}
