using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>The line above which a dragged tile is over the board: it keeps to the height of its guide.</summary>
public sealed class DraggingThreshold : Component
{
    public Transform? draggingThresholdAuxRT;

    protected override void Update()
    {
        if (draggingThresholdAuxRT != null)
            AtHeight(Transform, draggingThresholdAuxRT.Position.Y);
    }

    /// <summary>Puts a node at a world height, centred across its parent.</summary>
    internal static void AtHeight(Transform node, float worldY)
    {
        node.Position = new Vector2(node.Position.X, worldY);
        node.LocalPosition = new Vector2(0f, node.LocalPosition.Y);
    }
}

/// <summary>
/// The line a dragged tile never rises above: while a tile is dragged it stands at its guide's height,
/// lowered by the dragged tile's half length.
/// </summary>
public sealed class DraggingThresholdLimit : Component
{
    public Transform? draggingThresholdAuxRT;
    public DraggingPieceTransform? mover;

    protected override void Update()
    {
        if (mover is not { IsDragging: true, draggingPiece: { } dragged } || draggingThresholdAuxRT is null)
            return;
        DraggingThreshold.AtHeight(Transform, draggingThresholdAuxRT.Position.Y);
        Transform.LocalPosition -= new Vector2(0f, 100f * dragged.Transform.LocalScale.X);
    }
}

/// <summary>A turn mark at the left edge of its reference rectangle.</summary>
public sealed class TurnMark : Component
{
    public RectTransform? referenceRT;

    protected override void Update()
    {
        if (referenceRT != null)
            Transform.LocalPosition = new Vector2(-0.5f * referenceRT.Width, 0f);
    }
}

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

/// <summary>
/// On the board container, which stands centred in its parent: every frame it glides its scale and offset
/// towards the fit that holds the whole chain, so the chain stays in view as it grows.
/// </summary>
public sealed class CenterContainer : Component
{
    public float rescaleSpeed = BoardFit.rescaleSpeed;
    public float pieceMaxScale = BoardFit.pieceMaxScale;

    /// <summary>The chain on the table; none (or an empty one) fits scale 1 at the centre.</summary>
    public PieceStructure? Chain { get; set; }
    public FitTarget targetFit { get; private set; }

    protected override void Start() => Center();

    protected override void Update() => Center();

    public void Center()
    {
        targetFit = BoardFit.Target(Chain?.Occupation(), Rect.Size, pieceMaxScale);
        var now = BoardFit.Step(new FitTarget(Transform.LocalScale.X, Rect.AnchoredPosition), targetFit, rescaleSpeed);
        Transform.LocalScale = new Vector2(now.Scale, now.Scale);
        Rect.AnchoredPosition = now.Position;
    }
}

/// <summary>
/// The banner that says whose turn it is. Its triggers change the words and pop it: "you" for the player,
/// "him" for the computer; between them it stays as it is.
/// </summary>
public sealed class DM_TurnBanner : Component
{
    public const string You = "you";
    public const string Him = "him";

    private Image pill = null!;
    private Label text = null!;
    private Color yourColour, theirColour;

    public string Shown => text.Text;

    public static DM_TurnBanner Build(Node parent, Color accent)
    {
        var pill = Ui.Image(parent, UiArt.Button(ButtonShape.Pill, Palette.White), name: "TurnBanner");
        pill.Type = ImageType.Sliced;
        pill.RaycastTarget = false;
        var label = Ui.Label(pill.Node, "", 34, Palette.TextLight, bold: true, name: "Text");
        label.Rect.Stretch(26, 12, 26, 6);
        label.AutoSize = true;
        label.MaxSize = 34;
        label.MinSize = 18;
        label.Wrap = false;
        var banner = pill.Node.AddComponent<DM_TurnBanner>();
        (banner.pill, banner.text) = (pill, label);
        (banner.yourColour, banner.theirColour) = (Palette.Darken(Palette.Success, 0.1f), Palette.Darken(accent, 0.25f));
        pill.Node.SetActive(false);
        return banner;
    }

    public void SetTrigger(string trigger)
    {
        var mine = trigger == You;
        Show(mine ? DM_TextCodes.YourTurn : DM_TextCodes.OpponentTurn, mine ? yourColour : theirColour);
    }

    /// <summary>A message of the round in the banner, in the computer's colour.</summary>
    public void Say(string code) => Show(code, theirColour);

    private void Show(string code, Color colour)
    {
        Node.SetActive(true);
        text.Text = GameTextsContainer.Text(code);
        pill.Color = colour;
        Juice.Pop(Transform, 1.12f);
    }
}

/// <summary>The boneyard on the table: a face-down tile with a badge of the number of tiles left in it.</summary>
public sealed class BoneyardPile : Component
{
    public const float BadgeSize = 58f;

    private Label count = null!;
    private Transform badge = null!;
    private int shown = -1;

    public int Count => shown;

    public static BoneyardPile Build(Node parent)
    {
        var back = Ui.Image(parent, DM_Art.TileBack(), name: "BoneyardPile");
        back.PreserveAspect = true;
        back.RaycastTarget = false;
        var pile = back.Node.AddComponent<BoneyardPile>();
        var badge = Ui.Image(back.Node, UiArt.Button(ButtonShape.Circle, Palette.Night), size: new Vector2(BadgeSize, BadgeSize), name: "Badge");
        badge.RaycastTarget = false;
        badge.Rect.Place(Anchors.Bottom, new Vector2(BadgeSize, BadgeSize), new Vector2(0, BadgeSize * 0.4f));
        badge.Rect.Pivot = Anchors.Center;
        var label = Ui.Label(badge.Node, "", 30, Palette.TextLight, bold: true, name: "Count");
        label.Rect.Stretch(6, 10, 6, 4);
        label.AutoSize = true;
        label.MaxSize = 30;
        (pile.count, pile.badge) = (label, badge.Transform);
        badge.Node.SetActive(false);
        return pile;
    }

    public void Show(int left)
    {
        if (left == shown)
            return;
        var fewer = shown > left;
        shown = left;
        badge.Node.SetActive(true);
        count.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (fewer)
            Juice.Pop(badge, 1.2f);
    }
}
