using System.Numerics;

namespace BrainGames.Shell;

/// <summary>
/// Three pages side by side that the player swipes or taps through; leaving the last page forward hides
/// the onboarding, shows the menu and stores that the onboarding was seen, so it shows on the first run only.
/// </summary>
public sealed class OnboardingController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const string PP_Onboarding = "OnboardingSeen";
    public const int PageCount = 3;
    public const float SmoothTime = 0.2f;

    public bool dragging;
    /// <summary>The page shown, 0 to 2.</summary>
    public int status;
    /// <summary>Holds the pages side by side, one page distance apart.</summary>
    public RectTransform? content;
    /// <summary>The velocity of the page slide.</summary>
    public Vector2 speed;
    public Vector2 startMP, endMP;
    public Node? MainMenu;
    public Color activo = Color.White, inactivo = Color.White.WithAlpha(0.4f);
    public readonly List<Image> puntos = new();
    /// <summary>Canvas units between two pages; follows the width of <see cref="content"/> when set.</summary>
    public float pageDistance = 400f;
    /// <summary>The forward button's label, which reads "start" on the last page; optional.</summary>
    public SetText? nextLabel;

    /// <summary>Whether the onboarding is still to be shown on this store.</summary>
    public static bool IsDue(IKeyValueStore store) => store.GetInt(PP_Onboarding, 0) == 0;

    protected override void Start() => speed = Vector2.Zero;

    protected override void Update()
    {
        if (content != null && content.Width > 0)
            pageDistance = content.Width;
        if (dragging)
            return;
        for (var i = 0; i < puntos.Count; i++)
            puntos[i].Color = i == status ? activo : inactivo;
        var code = status == PageCount - 1 ? TextCodes.OnboardingStart : TextCodes.Next;
        if (nextLabel != null && nextLabel.textCode != code)
            nextLabel.textCode = code;
        if (content != null)
            content.AnchoredPosition = MathUtil.SmoothDamp(content.AnchoredPosition, Target, ref speed, SmoothTime);
    }

    public Vector2 Target => new(-pageDistance * status, 0);

    public void OnBeginDrag(PointerEventData e) => BeginDrag(e.WorldPosition);

    public void OnDrag(PointerEventData e)
    {
        // The pages follow the finger while it drags.
        if (content != null && dragging)
            content.AnchoredPosition += new Vector2(e.Delta.X / Math.Max(1e-4f, content.LossyScale.X), 0);
    }

    public void OnEndDrag(PointerEventData e) => EndDrag(e.WorldPosition);

    public void OnPointerClick(PointerEventData e)
    {
        if (!e.Dragging)
            Click();
    }

    public void BeginDrag(Vector2 pointerWorld)
    {
        Log.Debug("a");
        dragging = true;
        startMP = pointerWorld;
    }

    /// <summary>A drag to the right goes back a page (not below the first); any other goes forward.</summary>
    public void EndDrag(Vector2 pointerWorld)
    {
        Log.Debug("b");
        endMP = pointerWorld;
        if (endMP.X - startMP.X > 0)
            status = Math.Max(0, status - 1);
        else
            Forward();
        speed = Vector2.Zero;
        dragging = false;
    }

    public void Click()
    {
        if (dragging)
            return;
        Log.Debug("click");
        Forward();
    }

    private void Forward()
    {
        if (status < PageCount - 1)
        {
            status++;
            return;
        }
        status = PageCount - 1;
        Finish();
    }

    private void Finish()
    {
        World.Services.Store.SetInt(PP_Onboarding, 1);
        World.Services.Store.Save();
        Node.SetActive(false);
        MainMenu?.SetActive(true);
    }
}
