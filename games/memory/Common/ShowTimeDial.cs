/*
 * Builds the ring with its gold fill and an empty label as children and returns it inactive, so
 * the caller must activate it and set the fill and the text itself.
 */
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory;

/// <summary>The small memorising dial of the memory games: a ring, its radial "Fill" and the seconds in "Text".</summary>
public static class ShowTimeDial
{
    public static Node Create(Node parent, Vector2 anchor, Vector2 at, float size = 112f)
    {
        var ring = Ui.Image(parent, UiArt.DialRing(), size: new Vector2(size), name: "ShowTime");
        ring.Rect.Place(anchor, new Vector2(size), at);
        ring.RaycastTarget = false;
        var fill = Ui.Image(ring.Node, UiArt.DialFill(), Palette.Gold, name: "Fill");
        fill.Rect.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.RaycastTarget = false;
        // Font size and inset follow the dial's size: the default 112 gives a font of 50.4 and an
        // inset of 4.48.
        var seconds = Ui.Label(ring.Node, "", size * 0.45f, Palette.TextLight, bold: true, name: "Text");
        seconds.Rect.Stretch(0, 0, 0, size * 0.04f);
        seconds.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -2));
        ring.Node.SetActive(false);
        return ring.Node;
    }
}
