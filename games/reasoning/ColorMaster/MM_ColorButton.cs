using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>A colour of the palette: a tap picks it for the holes.</summary>
public sealed class MM_ColorButton : Component
{
    public MM_Color color;
    public Image colorImage = null!;
    /// <summary>The ring round the picked colour.</summary>
    public Node selector = null!;
    public Animator? anim;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    public void ClickOnColor()
    {
        MM_GameManager.Instance?.ClickOnColor(color);
        Selected();
        DeselectSiblings();
    }

    public void Selected() => anim?.SetBool("Selected", true);

    public void Deselect() => anim?.SetBool("Selected", false);

    /// <summary>Every other button of every palette row lets go of its look.</summary>
    public void DeselectSiblings()
    {
        if (Node.Parent?.Parent is not { } palette)
            return;
        foreach (var row in palette.Children)
            foreach (var other in row.Children)
                if (other != Node && other.GetComponent<MM_ColorButton>() is { } button)
                    button.Deselect();
    }
}
