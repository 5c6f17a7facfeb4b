using System.Numerics;

namespace BrainGames.Games.Memory.WordSearch;

public sealed class WS_FadeFunctions : FadeFunctions<WS_GameManager> { }

/// <summary>A word of the list under the grid: its label and the strike drawn over it once found.</summary>
public sealed class WS_WordEntry(Node node, Label text, Image strike)
{
    public readonly Node node_ = node;
    public readonly Label text_ = text;
    public readonly Image strike_ = strike;
    public bool Found => strike_.Node.ActiveSelf;
}

/// <summary>The tutorial's band grows under the hand from the first letter to the last, and goes when the finger lifts.</summary>
public sealed class WS_TutorialScript : TutorialScript
{
    public const float DragSeconds = 1.1f;

    public override void HandFingerDown()
    {
        base.HandFingerDown();
        if (Node.FindDeep("Band") is not { } band)
            return;
        band.SetActive(true);
        var rect = band.Rect;
        var thickness = rect.SizeDelta.Y;
        rect.SizeDelta = new Vector2(thickness, thickness);
        rect.AnchoredPosition = WordSearchScene.DemoStart;
        rect.SizeTo(new Vector2(WordSearchScene.DemoEnd.X - WordSearchScene.DemoStart.X + thickness, thickness), DragSeconds)
            .SetEase(Ease.Linear);
        rect.AnchoredMoveTo((WordSearchScene.DemoStart + WordSearchScene.DemoEnd) / 2, DragSeconds).SetEase(Ease.Linear);
    }

    public override void HandFingerUp()
    {
        base.HandFingerUp();
        Node.FindDeep("Band")?.SetActive(false);
    }
}
