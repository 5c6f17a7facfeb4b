using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// A face-up tile: the ivory face with the pips of half A over its upper square and of half B over its
/// lower one, each half in a fader of its own, and a whole-tile fader. Every face-up view (a hand tile, the
/// dragged or flying tile, a table tile, a tile on a how-to-play page) is one of these.
/// </summary>
public sealed class TileFace : Component
{
    public Tile values_ { get; private set; }
    public Image pieceImage { get; private set; } = null!;
    public CanvasGroup CG { get; private set; } = null!;
    public CanvasGroup pointsA_CG { get; private set; } = null!;
    public CanvasGroup pointsB_CG { get; private set; } = null!;
    private Image pointsA = null!, pointsB = null!;

    /// <summary>An upright tile of 100 x 200 under the parent, centred on its anchor point.</summary>
    public static TileFace Build(Node parent, Tile values, string name = "Tile")
    {
        var image = Ui.Image(parent, DM_Art.TileFace(), size: new Vector2(DM_Art.TileWidth, DM_Art.TileLength), name: name);
        var face = image.Node.AddComponent<TileFace>();
        face.pieceImage = image;
        face.CG = image.Node.AddComponent<CanvasGroup>();
        (face.pointsA, face.pointsA_CG) = Half(image.Node, "PointsA", 0.5f);
        (face.pointsB, face.pointsB_CG) = Half(image.Node, "PointsB", 0f);
        face.SetPoints(values);
        return face;
    }

    private static (Image, CanvasGroup) Half(Node tile, string name, float bottom)
    {
        var pips = Ui.Image(tile, null, name: name);
        pips.RaycastTarget = false;
        pips.Rect.Region(new Vector2(0, bottom), new Vector2(1, bottom + 0.5f));
        return (pips, pips.Node.AddComponent<CanvasGroup>());
    }

    /// <summary>Shows the pips of both halves from the shared pip table.</summary>
    public void SetPoints(Tile values)
    {
        values_ = values;
        pointsA.Sprite = DM_Art.Pips(values.A);
        pointsB.Sprite = DM_Art.Pips(values.B);
    }

    /// <summary>Shows or hides the face and its pips, as a lifted tile leaves its place.</summary>
    public void SetVisible(bool visible)
    {
        pieceImage.Color = visible ? Color.White : Color.White.WithAlpha(0f);
        pointsA_CG.Alpha = pointsB_CG.Alpha = visible ? 1f : 0f;
    }
}
