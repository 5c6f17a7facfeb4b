namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The disc that hovers over the columns before a drop: it glides to its target column and jumps there on a
/// drop. It pops in whenever it shows and is ready for the player's drop only once the pop is over.
/// </summary>
public sealed class Ctrl_FichaActual : Component
{
    public float velMov = C4_Level.GlideSpeed;
    /// <summary>The board's x it glides to; 0, the middle, until a first target is set.</summary>
    public float posXObj;
    public bool ready;

    public void Ready() => ready = true;

    public void NotReady() => ready = false;

    /// <summary>Puts the disc over its target at once.</summary>
    public void ColocarInsta() => Rect.AnchoredPosition = Rect.AnchoredPosition with { X = posXObj };

    protected override void OnEnable()
    {
        NotReady();
        Tweens.Kill(Transform);
        Transform.LocalScale = new System.Numerics.Vector2(0.01f);
        Transform.ScaleTo(1f, C4_Level.HoverPopIn).SetEase(Ease.OutBack).OnComplete(Ready);
    }

    protected override void OnDisable() => NotReady();

    protected override void Update()
    {
        var at = Rect.AnchoredPosition;
        Rect.AnchoredPosition = at with { X = MathUtil.MoveTowards(at.X, posXObj, velMov * Time.DeltaTime) };
    }
}
