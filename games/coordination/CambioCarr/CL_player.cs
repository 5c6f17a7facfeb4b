using System.Numerics;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>A runner at the bottom of its road: it drives over to the lane it is told, leaning into each change.</summary>
public sealed class CL_player : Component
{
    /// <summary>In (or bound for) its road's left lane.</summary>
    public bool carrilIzq = true;
    public Node objCarrilIzq = null!, objCarrilDer = null!;
    public CL_GameManager? CL_GameManager_;
    public Character animator = null!;
    /// <summary>Sideways world units a second.</summary>
    public float speed = 10f;
    /// <summary>The lane last animated.</summary>
    public bool prevCarr;
    /// <summary>The car's body, tinted with its road's colour, and the shape on its roof.</summary>
    public Image paint = null!, shape = null!;

    private Node Lane => carrilIzq ? objCarrilIzq : objCarrilDer;

    protected override void Start()
    {
        prevCarr = carrilIzq;
        Snap();
    }

    /// <summary>Straight onto its lane (a new level, a new screen size).</summary>
    public void Snap() => Node.Rect.AnchoredPosition = new Vector2(Lane.Rect.AnchoredPosition.X, Node.Rect.AnchoredPosition.Y);

    /// <summary>The road's colour on the body and the runner's shape on the roof, the shape its coins carry.</summary>
    public void Dress(Color colour, Sprite shapeSprite)
    {
        paint.Color = colour;
        shape.Sprite = shapeSprite;
        shape.Color = colour;
    }

    /// <summary>To the road's other lane.</summary>
    public void ChangeLine() => carrilIzq = !carrilIzq;

    protected override void Update()
    {
        if (carrilIzq != prevCarr)
        {
            animator.SetTrigger(carrilIzq ? CL_Car.Left : CL_Car.Right);
            prevCarr = carrilIzq;
        }
        var at = Node.Rect.AnchoredPosition;
        var x = Lane.Rect.AnchoredPosition.X;
        var step = speed * Time.DeltaTime;
        Node.Rect.AnchoredPosition = new Vector2(Math.Clamp(x, at.X - step, at.X + step), at.Y);
    }
}
