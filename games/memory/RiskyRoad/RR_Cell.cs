/*
 * Holds the look and the pointer input of a single grid cell. Initialize sets the starting state;
 * after that the cell swaps ground sprites, switches its element on or off and fades its road line
 * by alpha. Pointer events go through the Mouse methods to RR_GameManager, which receives the
 * drag, while the cell only checks whether the event counts. Initialize has to run before the
 * colour and element methods, since it supplies their sprites and type.
 */
namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>One cell of the grid: its ground, the element it holds (car, cone or garage) and its road line.</summary>
public sealed class RR_Cell : Component, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    public int index_;
    public RR_CellType type_;
    public Image groundImage_ = null!, elementImage_ = null!, lineImage_ = null!;
    public Sprite? groundSprite_, solutionSprite_, errorSprite_;
    public Sprite? lines1, lines2, lines3;
    public Animator? animator;
    public RectTransform linesRT = null!;
    public bool isSelected_;

    /// <summary>The copy of the element template in the holder, if any.</summary>
    public Node? Element { get; private set; }

    /// <summary>
    /// False when the cell has no element at all, as well as when the element is switched off.
    /// </summary>
    public bool ElementShown => Element is { ActiveSelf: true };

    /// <summary>
    /// The line's alpha is the only record of whether it shows; ShowLine and HideLine set it to 1
    /// or 0.
    /// </summary>
    public bool LineShown => lineImage_.Color.A > 0f;

    public void Initialize(int index, RR_CellType type, Sprite groundSprite, Sprite solutionSprite, Func<Node, Node>? element, float scale)
    {
        index_ = index;
        type_ = type;
        groundSprite_ = groundSprite;
        solutionSprite_ = solutionSprite;
        // The factory receives the template's node and returns the copy to show. Only the car and
        // the garage take the given scale; an obstacle keeps the size the factory gave it.
        if (element != null)
        {
            Element = element(elementImage_.Node);
            if (type is RR_CellType.Character or RR_CellType.Goal)
                Element.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
        }
        SetNormalColor();
        // Cells begin as in the memorizing phase: obstacles visible, car and garage hidden.
        // HideObstacle later swaps the two groups.
        if (type == RR_CellType.Obstacle)
            ShowElement();
        else
            HideElement();
        HideLine();
    }

    public void SetNormalColor()
    {
        groundImage_.Sprite = groundSprite_;
        isSelected_ = false;
    }

    public void SetSolutionColor()
    {
        groundImage_.Sprite = solutionSprite_;
        isSelected_ = true;
    }

    /// <summary>
    /// Leaves isSelected_ as it was. Initialize does not set errorSprite_, so it must be assigned
    /// separately.
    /// </summary>
    public void SetErrorColor() => groundImage_.Sprite = errorSprite_;

    public void ShowElement()
    {
        Element?.SetActive(true);
        // The template's own image stays transparent whether showing or hiding, because the copy
        // in Element is what the player sees.
        elementImage_.Color = elementImage_.Color.WithAlpha(0f);
    }

    public void HideElement()
    {
        Element?.SetActive(false);
        elementImage_.Color = elementImage_.Color.WithAlpha(0f);
    }

    public void ShowObstacleToMemorize()
    {
        if (type_ == RR_CellType.Obstacle)
            ShowElement();
        else if (type_ is RR_CellType.Character or RR_CellType.Goal)
            HideElement();
    }

    public void HideObstacle()
    {
        if (type_ == RR_CellType.Obstacle)
            HideElement();
        else if (type_ is RR_CellType.Character or RR_CellType.Goal)
            ShowElement();
    }

    public void ShowLine() => lineImage_.Color = lineImage_.Color.WithAlpha(1f);

    public void HideLine() => lineImage_.Color = lineImage_.Color.WithAlpha(0f);

    /// <summary>Chooses the line piece between two sides and turns it.</summary>
    public void SetLine(RR_Position from, RR_Position to)
    {
        // The rules return a piece and a turn together, since the sprites exist in one orientation
        // only and must be rotated to fit the two sides.
        var (piece, angle) = RR_Rules.Piece(from, to);
        lineImage_.Sprite = piece switch { RoadPiece.End => lines1, RoadPiece.Straight => lines2, _ => lines3 };
        linesRT.LocalRotation = angle;
        ShowLine();
    }

    public void Appear() => animator?.SetTrigger("Appear");

    public void MouseDown()
    {
        var manager = RR_GameManager.Instance;
        // A road can start only on the car's cell, while the manager accepts input.
        if (manager is null || !manager.AcceptsRoad || type_ != RR_CellType.Character)
            return;
        // The cell is marked first, so isSelected_ is already true when StartDrag runs.
        SetSolutionColor();
        manager.StartDrag(index_);
    }

    public void MouseEnter()
    {
        var manager = RR_GameManager.Instance;
        // Entering a cell counts only during a drag that already has a road; simply hovering does
        // nothing.
        if (manager is { AcceptsRoad: true, isDragging_: true } && manager.roadStack_.Count > 0)
            manager.Drag(index_);
    }

    public void MouseUp()
    {
        var manager = RR_GameManager.Instance;
        // Tests the road and not isDragging_ or the cell's type, so a release over any cell can
        // end the drag.
        if (manager is { AcceptsRoad: true } && manager.roadStack_.Count > 0)
            manager.EndDrag();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => MouseDown();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData e) => MouseEnter();

    void IPointerUpHandler.OnPointerUp(PointerEventData e) => MouseUp();
}
