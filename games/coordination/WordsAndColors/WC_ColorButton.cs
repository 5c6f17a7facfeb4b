namespace BrainGames.Games.Coordination.WordsAndColors;

/// <summary>
/// One answer button: whether it names the ink, its label, and the motion of its face. A press counts only
/// while the game takes answers; then every wrong button empties, so only the right one stays.
/// </summary>
public sealed class WC_ColorButton : Component
{
    public const string Wobble = "Trigger";

    public bool correctAnswer_;
    public Label txtNormal = null!;
    /// <summary>A second label, kept hidden.</summary>
    public Label txtAlternativo = null!;
    public Image face = null!;
    public Animator? _anim;

    protected override void Awake() => _anim = Node.Children.FirstOrDefault()?.Children.FirstOrDefault()?.GetComponent<Animator>();

    public void PressButton()
    {
        if (WC_GameManager.Instance is not { inGameStatus_: WC_InGameStatus.Playing } manager)
            return;
        manager.PressColorButton(correctAnswer_);
        if (!correctAnswer_)
            _anim?.SetTrigger(Wobble);
        DisableIncorrects();
    }

    /// <summary>Empties every wrong button beside this one.</summary>
    public void DisableIncorrects()
    {
        foreach (var sibling in Node.Parent!.Children)
            if (sibling.GetComponent<WC_ColorButton>() is { correctAnswer_: false } && sibling.Children.FirstOrDefault() is { } content)
                content.SetActive(false);
    }

    public void SetText(string texto)
    {
        txtNormal.Node.SetActive(true);
        txtAlternativo.Node.SetActive(false);
        txtNormal.Text = texto;
    }
}
