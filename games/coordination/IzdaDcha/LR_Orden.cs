using System.Numerics;

namespace BrainGames.Games.Coordination.IzdaDcha;

/// <summary>
/// A card of the column: its order, which half's colour it wears, and its slide down to its place. Its heights are
/// in the column's units (<see cref="IzdaDchaScene.Unit"/> canvas units each). A touch on any card is a tap on the card, counted as the finger comes down.
/// </summary>
public sealed class LR_Orden : Component, IPointerDownHandler
{
    public const string Agrandar = "agrandar", Desaparecer = "desaparecer", Choque = "choque", Dir = "dir";

    public int orden;
    public Color colorFondo;
    public bool esColorIzq;
    public Image imgFondo = null!, imgOrden = null!;
    public Animator animator = null!;
    public Node? manager;
    public float velNormal = 10f;
    public float posYObj;
    /// <summary>Off the column: pushed away after a failure, no longer sliding.</summary>
    public bool pushed;

    /// <summary>The card's height in the column's units.</summary>
    public float Height
    {
        get => Rect.AnchoredPosition.Y / IzdaDchaScene.Unit;
        set => Rect.AnchoredPosition = new Vector2(Rect.AnchoredPosition.X, value * IzdaDchaScene.Unit);
    }

    public void Setup(int ordenCorrecta, Sprite? sSprite, Color pColorFondo, bool pColorIzq, Node managerNode)
    {
        manager = managerNode;
        orden = ordenCorrecta;
        colorFondo = pColorFondo;
        imgFondo.Color = pColorFondo;
        imgOrden.Sprite = sSprite;
        imgOrden.Node.SetActive(sSprite != null);
        esColorIzq = pColorIzq;
    }

    public void actualizarColores(Color colorIzq, Color colorDer)
    {
        colorFondo = esColorIzq ? colorIzq : colorDer;
        imgFondo.Color = colorFondo;
    }

    /// <summary>Leaves the column towards the side it asked for (up for the others).</summary>
    public void fadeOut()
    {
        animator.SetFloat(Dir, orden == LR_Rules.Left ? -1f : orden == LR_Rules.Right ? 1f : 0f);
        animator.SetTrigger(Desaparecer);
    }

    public void ClickOrden() => LR_GameManager.Instance?.ClickOrden();

    public void OnPointerDown(PointerEventData e) => ClickOrden();

    protected override void Update()
    {
        if (pushed)
            return;
        var step = velNormal * Time.DeltaTime;
        var y = Height;
        if (y > posYObj)
            y -= step;
        Height = MathUtil.MoveTowards(y, posYObj, step);
    }
}
