using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games;

/// <summary>Small pieces the memory games' screens share.</summary>
public static class GameHud
{
    /// <summary>A line of white text with a soft shadow, anchored at the bottom of a parent, shrinking to fit.</summary>
    public static Label BottomLine(Node parent, string name, float y = 40f, float size = 46f)
    {
        var line = Ui.Label(parent, "", size, Palette.TextLight, bold: true, name: name);
        line.Rect.Place(Anchors.Bottom, new Vector2(640, 90), new Vector2(0, y));
        line.AutoSize = true;
        line.MaxSize = size;
        line.Shadow = new TextShadow(Palette.Night.WithAlpha(0.35f), new Vector2(0, -3));
        return line;
    }

    /// <summary>A picture laid on a card or cell of the given side, inset from its edges and a little higher than centre.</summary>
    public static Image Picture(Node card, Sprite? sprite, float side, float inset = 0.12f)
    {
        var picture = Ui.Image(card, sprite, name: "Picture");
        picture.Rect.Stretch(side * inset, side * (inset + 0.03f), side * inset, side * (inset - 0.03f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>Takes every child out of the tree at once (so nothing old can be tapped) and destroys it.</summary>
    public static void RemoveChildren(Node parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }
}
