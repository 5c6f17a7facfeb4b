using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>Where a cell reports the finger: the game judges the stroke.</summary>
public interface IFL_Stroke
{
    void PointerDownOn(FL_Square square);
    void PointerEnterOn(FL_Square square);
    void PointerUpOn(FL_Square square);
}

/// <summary>
/// One cell of a panel on screen: its base (the only part that takes the finger), the panel's toy on it, and
/// four bridges that join it to the next cell of the path. Bridges are squares a little larger than the cell,
/// centred on its sides, so each reaches just past the neighbour's centre and the joints of the path close.
/// The engine sends a cell the finger's entry only while it is held, and its release to the cell pressed.
/// </summary>
public sealed class FL_Square : Component, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    // Cells on the path keep a faint trace of their tile, so the part already covered reads at a glance.
    public static readonly Color OffPath = Color.White, OnPath = Color.White.WithAlpha(0.16f);

    public FL_RowCol rowCol;
    public FL_SquareType type;
    public Image squareImage = null!, itemImage = null!;
    public Image topBridge = null!, rightBridge = null!, botBridge = null!, leftBridge = null!;
    public IFL_Stroke? stroke;

    /// <summary>A cell under <paramref name="parent"/>; the grid's layout gives it its place and size.</summary>
    public static FL_Square Create(Node parent, IFL_Stroke? stroke, string name = "Cell")
    {
        var node = Node.CreateUI(name, parent);
        var square = node.AddComponent<FL_Square>();
        square.squareImage = Ui.Image(node, FL_Art.Cell(), name: "Base");
        square.squareImage.Rect.Stretch();
        square.itemImage = Ui.Image(node, null, name: "Item");
        square.itemImage.Rect.Stretch(10, 10, 10, 10);
        square.itemImage.PreserveAspect = true;
        square.itemImage.RaycastTarget = false;
        square.topBridge = Bridge(node, FL_BridgePosition.TOP);
        square.rightBridge = Bridge(node, FL_BridgePosition.RIGHT);
        square.botBridge = Bridge(node, FL_BridgePosition.BOT);
        square.leftBridge = Bridge(node, FL_BridgePosition.LEFT);
        square.stroke = stroke;
        return square;
    }

    /// <summary>Sets the cell up for a panel: its place in the grid, its toy, the bridges' size, and its first look.</summary>
    public void Initialize(FL_SquareType squareType, int row, int col, float bridgeSize, Sprite itemSprite)
    {
        rowCol = new FL_RowCol(row, col);
        type = squareType;
        itemImage.Sprite = itemSprite;
        var half = bridgeSize / 2f;
        Place(topBridge, new Vector2(0, half), bridgeSize);
        Place(rightBridge, new Vector2(half, 0), bridgeSize);
        Place(botBridge, new Vector2(0, -half), bridgeSize);
        Place(leftBridge, new Vector2(-half, 0), bridgeSize);
        Show(type switch
        {
            FL_SquareType.NON_PLAYABLE => FL_CellLook.Hidden,
            FL_SquareType.START => FL_CellLook.Head,
            _ => FL_CellLook.Free,
        }, FL_BridgePosition.NONE);
    }

    /// <summary>Shows the cell as the board has it.</summary>
    public void Follow(FL_Board board) => Show(board.LookOf(rowCol), board.BridgeOf(rowCol));

    public void Show(FL_CellLook look, FL_BridgePosition bridge)
    {
        // A cell that is not played draws nothing and so takes no touch.
        squareImage.Enabled = look != FL_CellLook.Hidden;
        EnableBase(look == FL_CellLook.Free);
        itemImage.Node.SetActive(look == FL_CellLook.Free);
        SetBridge(bridge);
    }

    /// <summary>White off the path; nearly see-through on it, so the path's bridges and the background show.</summary>
    public void EnableBase(bool opt) => squareImage.Color = opt ? OffPath : OnPath;

    /// <summary>Shows the one bridge of that side, or none.</summary>
    public void SetBridge(FL_BridgePosition pos)
    {
        topBridge.Node.SetActive(pos == FL_BridgePosition.TOP);
        rightBridge.Node.SetActive(pos == FL_BridgePosition.RIGHT);
        botBridge.Node.SetActive(pos == FL_BridgePosition.BOT);
        leftBridge.Node.SetActive(pos == FL_BridgePosition.LEFT);
    }

    public void OnPointerDown(PointerEventData e) => stroke?.PointerDownOn(this);

    public void OnPointerEnter(PointerEventData e) => stroke?.PointerEnterOn(this);

    public void OnPointerUp(PointerEventData e) => stroke?.PointerUpOn(this);

    /// <summary>The name of a cell's bridge on that side, for the tracks of a clip.</summary>
    public static string BridgeName(FL_BridgePosition pos) => pos switch
    {
        FL_BridgePosition.TOP => "TopBridge",
        FL_BridgePosition.RIGHT => "RightBridge",
        FL_BridgePosition.BOT => "BotBridge",
        FL_BridgePosition.LEFT => "LeftBridge",
        _ => throw new ArgumentOutOfRangeException(nameof(pos), pos, "A bridge leaves by a side."),
    };

    private static Image Bridge(Node parent, FL_BridgePosition side)
    {
        var vertical = side is FL_BridgePosition.TOP or FL_BridgePosition.BOT;
        var image = Ui.Image(parent, FL_Art.Bridge(vertical), name: BridgeName(side));
        image.Rect.Anchor(Anchors.Center);
        image.RaycastTarget = false;
        image.Node.SetActive(false);
        return image;
    }

    private static void Place(Image bridge, Vector2 offset, float size)
    {
        bridge.Rect.SizeDelta = new Vector2(size);
        bridge.Rect.AnchoredPosition = offset;
    }
}
