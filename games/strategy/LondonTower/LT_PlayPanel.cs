using System.Numerics;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.LondonTower;

/// <summary>One peg's slot images, bottom first; each carries a hidden "Selected" ring.</summary>
public sealed class LT_ItemImages
{
    public readonly List<Image> columnImages = new();
}

/// <summary>
/// A panel of three pegs on their plate, the play panel or the target one: it draws a layout of balls with the
/// level's three pictures, and rings the ball previewed where a dragged one would go. Sizes are in the panel's
/// own units, which the scene scales.
/// </summary>
public sealed class LT_PlayPanel : Component
{
    public static readonly Vector2 Size = new(600, 510);
    /// <summary>The x of each peg's middle, tallest on the right.</summary>
    public static readonly float[] PegX = [-190f, 0f, 190f];
    public const float PlateTop = -195f, BallSide = 104f, HeaderY = 220f;
    /// <summary>Half the width each peg takes for the finger.</summary>
    public const float PegReach = 94f;

    public readonly Sprite?[] sprites = new Sprite?[LT_Rules.Balls];
    public readonly LT_ItemImages[] itemImages = [new(), new(), new()];

    /// <summary>The centre of a slot in the panel's units.</summary>
    public static Vector2 SlotCentre(int peg, int slot) => new(PegX[peg], PlateTop + LT_Art.SlotPitch * (slot + 0.5f));

    /// <summary>A panel under <paramref name="parent"/>: its card, the plate, the rods and an image per slot.</summary>
    public static LT_PlayPanel Create(Node parent, string name)
    {
        var card = Ui.Image(parent, UiArt.Panel(PanelStyle.Plain, Palette.Night.WithAlpha(0.22f)), size: Size, name: name);
        card.Type = ImageType.Sliced;
        card.RaycastTarget = false;
        card.Rect.Place(Anchors.Center, Size);
        var panel = card.Node.AddComponent<LT_PlayPanel>();
        var plate = Ui.Image(card.Node, LT_Art.Base(), size: new Vector2(Size.X - 24, 44), name: "Plate");
        plate.Type = ImageType.Sliced;
        plate.RaycastTarget = false;
        plate.Rect.Place(Anchors.Center, plate.Rect.SizeDelta, new Vector2(0, PlateTop - 18));
        for (var peg = 0; peg < LT_Rules.Capacity.Length; peg++)
        {
            var rod = LT_Art.Peg(LT_Rules.Capacity[peg]);
            var size = new Vector2(rod.Width, rod.Height) / 2f;
            var image = Ui.Image(card.Node, rod, size: size, name: "Peg_" + peg);
            image.RaycastTarget = false;
            image.Rect.Place(Anchors.Center, size, new Vector2(PegX[peg], PlateTop - 4 + size.Y / 2));
            for (var slot = 0; slot < LT_Rules.Capacity[peg]; slot++)
            {
                var ball = Ui.Image(card.Node, null, size: new Vector2(BallSide), name: $"Slot_{peg}_{slot}");
                ball.Rect.Place(Anchors.Center, new Vector2(BallSide), SlotCentre(peg, slot));
                ball.RaycastTarget = false;
                var ring = Ui.Image(ball.Node, LT_Art.Selected(), size: new Vector2(BallSide + 14), name: "Selected");
                ring.Rect.Place(Anchors.Center, new Vector2(BallSide + 14));
                ring.RaycastTarget = false;
                ring.Node.SetActive(false);
                panel.itemImages[peg].columnImages.Add(ball);
            }
        }
        return panel;
    }

    /// <summary>Takes the level's three pictures and clears every slot.</summary>
    public void Initialize(Sprite item1, Sprite item2, Sprite item3)
    {
        (sprites[0], sprites[1], sprites[2]) = (item1, item2, item3);
        foreach (var peg in itemImages)
            foreach (var image in peg.columnImages)
                image.Enabled = false;
    }

    /// <summary>Shows the state of a name from the graph (the target panel).</summary>
    public void SetState(int stateName) => DrawState(LT_StateGraph.Shared.GetNode(stateName).columns_, null);

    /// <summary>Shows a layout: a slot shows its ball's picture, nothing when empty; the previewed ball, if any, is ringed.</summary>
    public void DrawState(int[][] columns, (int Peg, int Slot)? selected)
    {
        for (var peg = 0; peg < itemImages.Length; peg++)
            for (var slot = 0; slot < itemImages[peg].columnImages.Count; slot++)
            {
                var image = itemImages[peg].columnImages[slot];
                var ball = columns[peg][slot];
                image.Enabled = ball != 0;
                if (ball != 0)
                    image.Sprite = sprites[ball - 1];
                image.Node.Find("Selected")!.SetActive(selected == (peg, slot));
            }
    }
}
