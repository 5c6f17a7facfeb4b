namespace BrainGames.Games.Coordination.FreeDraw;

/// <summary>A palette button: a click chooses its colour, by its place among its siblings, and lets the others go.</summary>
public sealed class BotonColorScript : Component, IPointerClickHandler
{
    public const float SelectedScale = 1.18f;

    public bool status;
    /// <summary>The ring shown round the chosen colour.</summary>
    public Node? ring;

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Click();

    protected override void Start()
    {
        if (status)
            Click();
    }

    public void Click()
    {
        Show(true);
        PaintMiniGameScript.Instance?.ChangeColor(Node.SiblingIndex);
        foreach (var sibling in Node.Parent!.Children)
            if (sibling != Node && sibling.GetComponent<BotonColorScript>() is { } other)
                other.Deselect();
    }

    public void Deselect() => Show(false);

    private void Show(bool selected)
    {
        status = selected;
        ring?.SetActive(selected);
        Transform.LocalScale = new System.Numerics.Vector2(selected ? SelectedScale : 1f);
    }
}
