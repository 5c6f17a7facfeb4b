namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>On the level fade and on the chef's, the win's and the loss's fades: their animations' events.</summary>
public sealed class CP_FadeFunctions : FadeFunctions<CP_GameManager>
{
    public void HideChef() => CP_GameManager.Instance?.HideChef();

    public void ToWin() => CP_GameManager.Instance?.ToWin();

    public void ToLose() => CP_GameManager.Instance?.ToLose();
}

/// <summary>The tutorial's panel: its demonstration runs on the clip's own tracks.</summary>
public sealed class CP_TutorialScript : TutorialScript { }

/// <summary>Turns its object about the screen's normal at a steady 50 degrees a second (the win's rays).</summary>
public sealed class CP_AlwaysRotate : Component
{
    public const float DegreesPerSecond = 50f;

    protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
}

/// <summary>Sizes the dough and the sauce by the screen's shape when created.</summary>
public sealed class CP_PizzaResizer : Component
{
    public RectTransform Masa = null!, Salsa = null!;

    protected override void Start() => Resize();

    public void Resize()
    {
        var s = CP_Rules.PizzaSide(World.Screen.ShapeFactor) * PizzaGameScene.PizzaUnits;
        Masa.SizeDelta = new System.Numerics.Vector2(s, s);
        Salsa.SizeDelta = new System.Numerics.Vector2(s, s);
    }
}
