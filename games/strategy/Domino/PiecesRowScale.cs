using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// Scales a row of tiles (100 wide, 10 apart) so that it fits its area: on the row's node, it counts the
/// tiles every frame and glides the scale towards the fit; an empty row takes the fit of seven at once.
/// </summary>
public abstract class PiecesRowScale(float tileHeight, float rescaleSpeed) : Component
{
    public const float TileWidth = 100f;
    public const float Spacing = 10f;

    /// <summary>The area the row must fit in.</summary>
    public RectTransform? totalRT;
    /// <summary>What is scaled; the row itself unless set.</summary>
    public Transform? RT;

    public float targetScale { get; private set; }

    /// <summary>Share of the remaining way covered each frame.</summary>
    public float rescaleSpeed { get; } = rescaleSpeed;

    /// <summary>A centred row of tiles 10 apart under <paramref name="area"/>, fitted to it by its scaler.</summary>
    public static Node Build<TScale>(Node area, string name, float tileHeight) where TScale : PiecesRowScale, new()
    {
        var row = Node.CreateUI(name, area);
        row.Rect.Place(Anchors.Center, new Vector2(RowLength(0), tileHeight));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = Spacing;
        layout.ChildAlignment = Alignment.MiddleCenter;
        row.AddComponent<TScale>().totalRT = area.Rect;
        return row;
    }

    /// <summary>Length of a row of n tiles; an empty row measures as seven.</summary>
    public static float RowLength(int n) => n == 0 ? 7 * TileWidth + 6 * Spacing : TileWidth * n + Spacing * (n - 1);

    protected override void Update()
    {
        if (totalRT is null)
            return;
        var n = Node.ChildCount;
        var a = RowLength(n);
        targetScale = Math.Min(totalRT.Width / a, totalRT.Height / tileHeight);
        var scaled = RT ?? Transform;
        var s = n > 0 ? scaled.LocalScale.X + (targetScale - scaled.LocalScale.X) * rescaleSpeed : targetScale;
        scaled.LocalScale = new Vector2(s, s);
    }
}

/// <summary>The player's hand: upright tiles; it follows a change of the hand quickly.</summary>
public sealed class MyPiecesScale() : PiecesRowScale(DM_Art.TileLength, 0.7f);

/// <summary>The computer's hand: tiles seen edge on; it follows slowly.</summary>
public sealed class OpponentsPiecesScale() : PiecesRowScale(DM_Art.EdgeHeight, 0.2f);
