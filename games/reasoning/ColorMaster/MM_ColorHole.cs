using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>A hole of a guess row: a tap paints it with the picked colour while its row is the one played.</summary>
public sealed class MM_ColorHole : Component, IPointerClickHandler
{
    public static readonly Color DisabledTint = new(1f, 1f, 1f, 0.3f);

    public Image colorImage = null!;
    public MM_Color color = MM_Color.NONE;
    public bool isInteractable;
    /// <summary>The look of a painted hole for each colour, the empty hole last.</summary>
    public Sprite[] colorSpritesEnterrada = [];
    public Animator? anim;
    /// <summary>Its row and its place in the row.</summary>
    public int chance_, index_;

    public void SetColor(MM_Color col)
    {
        color = col;
        colorImage.Sprite = colorSpritesEnterrada[(int)col];
    }

    public MM_Color GetColor() => color;

    /// <summary>The hole of the row being played shows bright and takes taps; the others are faint and do not.</summary>
    public void SetEnabled(bool opt)
    {
        colorImage.Color = opt ? Color.White : DisabledTint;
        isInteractable = opt;
    }

    public void OnPointerClick(PointerEventData e) => OnClick();

    public void OnClick()
    {
        if (isInteractable)
            MM_GameManager.Instance?.PaintHole(this);
    }
}
