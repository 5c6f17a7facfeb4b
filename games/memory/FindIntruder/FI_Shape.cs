/*
 * Holds one cell's share of a panel and turns taps into answers. FI_GameManager calls
 * SetProperties right after creating the cell; a later tap is passed to the manager for counting,
 * and then the cells animate the result. After a miss the tapped cell drives its siblings too,
 * reaching them through the shared parent.
 */
namespace BrainGames.Games.Memory.FindIntruder;

/// <summary>One cell of a panel: a tinted shape that may spin, or nothing; a tap reports whether it is the intruder.</summary>
public sealed class FI_Shape : Component
{
    public FI_GroupProperties properties_;
    public bool isCorrectAnswer_;
    /// <summary>
    /// True until SetProperties runs, so an unfilled cell ignores taps.
    /// </summary>
    public bool isEmptyElement_ = true;
    public Node? correctEffect;
    public Image? shape;

    public void SetProperties(FI_GroupProperties properties, Sprite? sprite)
    {
        properties_ = properties;
        isEmptyElement_ = properties.isEmpty_;
        isCorrectAnswer_ = properties.isCorrectAnswer_;
        if (shape == null)
            return;
        shape.Sprite = sprite;
        shape.Color = isEmptyElement_ ? Color.Clear : properties.color_;
    }

    /// <summary>The tap handler.</summary>
    public void PressElement()
    {
        var manager = FI_GameManager.Instance;
        // Repeats the manager's own check, because the animations below would otherwise play for a
        // tap the manager ignores.
        if (isEmptyElement_ || manager == null || manager.inGameStatus_ != FI_InGameStatus.Playing || manager.blocker is { ActiveSelf: true })
            return;
        manager.PressElement(isCorrectAnswer_);
        if (isCorrectAnswer_)
        {
            if (correctEffect != null)
                Juice.Show(correctEffect);
            Win();
        }
        else
            HideIncorrectosEnseñaCorrecto();
    }

    /// <summary>After a miss: the intruder is shown, every other cell fades.</summary>
    public void HideIncorrectosEnseñaCorrecto()
    {
        foreach (var cell in Node.Parent!.GetComponentsInChildren<FI_Shape>())
            if (cell.isCorrectAnswer_)
                cell.Win();
            else
                cell.Fail();
    }

    private void Win()
    {
        // Completes a tween still running on this transform, so the growth starts from its end
        // value.
        Tweens.Kill(Transform, complete: true);
        Tweens.Sequence().Append(Transform.ScaleTo(1.3f, 0.2f).SetEase(Ease.OutBack)).Append(Transform.ScaleTo(1.1f, 0.2f)).SetTarget(Transform);
    }

    private void Fail()
    {
        shape?.FadeTo(0.2f, 0.25f);
        Transform.ScaleTo(0.8f, 0.25f);
    }

    protected override void Update()
    {
        // Scaled by frame time, so speed doesn't depend on frame rate. FI_Rules draws 20 to 49 for
        // spinning groups.
        if (properties_.movement_)
            Transform.LocalRotation += Time.DeltaTime * properties_.movementSpeed_;
    }
}
