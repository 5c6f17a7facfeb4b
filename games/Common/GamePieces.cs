using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games;

/// <summary>Small pieces many games' screens share: prompts, blockers, cards and answer marks.</summary>
public static class GamePieces
{
    /// <summary>A prompt line: white, bold, fitted to its box.</summary>
    public static Label Prompt(Node parent, string code, float size = 38)
    {
        var label = Line(parent, GameTextsContainer.Text(code), size);
        SetText.Bind(label, code);
        return label;
    }

    /// <summary>A line in the prompt's look whose text the game writes itself (a level's number, a count).</summary>
    public static Label Line(Node parent, string text, float size = 38, string name = "Prompt")
    {
        var label = Ui.Label(parent, text, size, Palette.TextLight, bold: true, name: name);
        label.AutoSize = true;
        label.MaxSize = size;
        label.MinSize = 22;
        label.Shadow = new TextShadow(Palette.Night.WithAlpha(0.3f), new Vector2(0, -2));
        return label;
    }

    /// <summary>A full-screen, invisible catcher of taps, hidden until shown.</summary>
    public static Node Blocker(Node parent, string name = "Blocker")
    {
        var image = Ui.Fill(parent, Color.Clear, name);
        image.Node.SetActive(false);
        return image.Node;
    }

    /// <summary>A white, shadowed card that stretches to its rectangle.</summary>
    public static Image Card(Node parent, string name = "Card")
    {
        var card = Ui.Image(parent, GameArt.Card(), name: name);
        card.Type = ImageType.Sliced;
        return card;
    }

    /// <summary>A round tick or cross that pops in over a card, hidden until shown.</summary>
    public static Node Mark(Node parent, bool right, float size)
    {
        var mark = Ui.Image(parent, GameArt.Badge(right), size: new Vector2(size, size), name: right ? "Right" : "Wrong");
        mark.Rect.Place(Anchors.TopRight, new Vector2(size, size), new Vector2(size * 0.2f, size * 0.2f));
        mark.Rect.Pivot = Anchors.Center;
        mark.Rect.AnchoredPosition = new Vector2(-size * 0.3f, -size * 0.3f);
        mark.RaycastTarget = false;
        mark.Node.SetActive(false);
        return mark.Node;
    }
}
