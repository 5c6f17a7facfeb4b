using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The areas of the dominoes table, from the top: the strip of the computer's hand, the felt, the band of
/// the turn banner and the player's rack. The strip and the band keep their heights; the rack grows with
/// the width, as the hand's tiles do, and the felt takes what is left.
/// </summary>
public sealed class DominoAreas
{
    public const float StripHeight = 150f;
    public const float BandHeight = 78f;
    public const float Gap = 8f;
    public const float NarratorWidth = 130f;
    public const float PileWidth = 84f;
    /// <summary>The chain keeps this share of the felt's width from its edges.</summary>
    public const float BoardMargin = 0.04f;
    public const float HandMargin = 0.05f;
    public const float RackMargin = 0.08f;

    public DominoAreas(Node table)
    {
        Strip = Node.CreateUI("OpponentStrip", table);
        var felt = Ui.Image(table, DM_Art.Table(), name: "Table");
        felt.Type = ImageType.Sliced;
        felt.RaycastTarget = false;
        Felt = felt.Node;
        Band = Node.CreateUI("TurnBand", table);
        HandRack = Node.CreateUI("HandStrip", table);
    }

    public Node Strip { get; }
    public Node Felt { get; }
    public Node Band { get; }
    public Node HandRack { get; }
    public Node? BoardArea { get; set; }
    public Node? HandArea { get; set; }

    /// <summary>The rack's height for a table of this width: a seven-tile hand fills the width before the height.</summary>
    public static float HandHeight(float width) => Math.Clamp(0.3f * width, 170f, 240f);

    /// <summary>Spans the full height of its parent in a column of a width, from the left (or the right) edge.</summary>
    public static void Column(RectTransform rect, float x, float width, bool fromRight = false)
    {
        var side = fromRight ? 1f : 0f;
        rect.AnchorMin = new Vector2(side, 0);
        rect.AnchorMax = new Vector2(side, 1);
        rect.OffsetMin = new Vector2(x, 0);
        rect.OffsetMax = new Vector2(x + width, 0);
    }

    /// <summary>Lays the areas out for the table's size.</summary>
    public void LayOut(Vector2 size)
    {
        var hand = HandHeight(size.X);
        Strip.Rect.StretchWidth(StripHeight, 0, anchorY: 1);
        Felt.Rect.Stretch(0, hand + BandHeight, 0, StripHeight + Gap);
        Band.Rect.StretchWidth(BandHeight, hand, anchorY: 0);
        HandRack.Rect.StretchWidth(hand, 0, anchorY: 0);
        if (BoardArea != null)
            DM_ScreenFit.PiecesArea(Felt.Rect.Size, BoardMargin).ApplyTo(BoardArea.Rect);
        if (HandArea != null)
        {
            // As much room above the tiles as below them.
            var below = DM_ScreenFit.MyPiecesArea(HandRack.Rect.Size, HandMargin, 1f).Min.Y;
            DM_ScreenFit.MyPiecesArea(HandRack.Rect.Size, HandMargin, 1f - below).ApplyTo(HandArea.Rect);
        }
    }
}
