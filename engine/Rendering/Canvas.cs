using System.Numerics;

namespace BrainGames.Engine;

/// <summary>
/// A user-interface surface drawn over the world. A root canvas scales its reference size to the screen
/// (matching width, height or between) and its units map to screen pixels, y up. A nested canvas with
/// <see cref="OverrideSorting"/> draws in its own sorting order.
/// </summary>
public sealed class Canvas : Component
{
    private int appliedVersion = -1;
    private Vector2 appliedReference;
    private float appliedMatch = -1;

    public Vector2 ReferenceSize { get; set; } = new(720, 1280);

    /// <summary>0 matches the width, 1 the height.</summary>
    public float Match { get; set; } = 0.5f;

    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    public bool IsRoot => Node.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    protected override void Awake()
    {
        if (Node.Transform is not RectTransform)
            throw new InvalidOperationException($"Canvas '{Name}' needs a UI node.");
        World.Drawing.AddCanvas(this);
        Refresh();
    }

    protected override void OnDestroy() => World.Drawing.RemoveCanvas(this);

    /// <summary>Fits a root canvas to the screen when the screen or the settings changed.</summary>
    internal void Refresh()
    {
        var screen = World.Screen;
        if (appliedVersion == screen.Version && appliedReference == ReferenceSize && appliedMatch == Match)
            return;
        appliedVersion = screen.Version;
        appliedReference = ReferenceSize;
        appliedMatch = Match;
        if (!IsRoot)
            return;
        var logW = MathF.Log2(screen.Width / ReferenceSize.X);
        var logH = MathF.Log2(screen.Height / ReferenceSize.Y);
        ScaleFactor = MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(Match, 0f, 1f));
        var rect = Rect;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(screen.Width, screen.Height) / ScaleFactor;
        rect.AnchoredPosition = new Vector2(screen.Width, screen.Height) * 0.5f;
        Transform.LocalScale = new Vector2(ScaleFactor);
        Transform.LocalRotation = 0;
    }

    /// <summary>Screen pixels (y up) to this canvas's local units, origin at its centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Transform.InverseTransformPoint(screen);

    public Vector2 CanvasToScreen(Vector2 local) => Transform.TransformPoint(local);
}

/// <summary>Fades a subtree and decides whether it takes input; children inherit it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }
}
