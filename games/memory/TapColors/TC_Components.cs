using System.Numerics;

namespace BrainGames.Games.Memory.TapColors;

public sealed class TC_FadeFunctions : FadeFunctions<TC_GameManager> { }

/// <summary>Lights and darkens the tutorial's demonstration lamps at the events of its clip.</summary>
public sealed class TC_TutorialScript : TutorialScript
{
    public void LightLamp(int index) => Lit(index)?.SetActive(true);

    public void DarkLamp(int index) => Lit(index)?.SetActive(false);

    private Node? Lit(int index) => Node.Find(TutorialPanel.InDemo("Lamp" + index + "/Lit"));

    public override void RebindAnimation()
    {
        for (var i = 0; i < 4; i++)
            DarkLamp(i);
        base.RebindAnimation();
    }
}

public sealed class TC_LevelButtonScript : LevelButtonScript<TC_Level> { }

/// <summary>Sizes the panel for the screen's shape when it is created.</summary>
public sealed class TC_GamePanelResizer : Component
{
    public static float PanelSide => Screen.ByShape(600f, 700f);

    protected override void Awake() => Node.Rect.SizeDelta = new Vector2(PanelSide);
}
