using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>A hole of the secret: its colour under a cover until the end, and a mark when the last row missed it.</summary>
public sealed class MM_SolutionColorHole : Component
{
    public Image colorImage = null!;
    public Node hidingImage = null!;
    public Image hidingImageIMG = null!;
    public Node xImage = null!;
    public MM_Color color = MM_Color.NONE;
    /// <summary>The peg of each colour.</summary>
    public Sprite[] colorSprites = [];

    public void SetColor(MM_Color col)
    {
        color = col;
        colorImage.Sprite = colorSprites[(int)col];
    }

    public MM_Color GetColor() => color;

    public void SetOK() => xImage.SetActive(false);

    public void SetWrong() => xImage.SetActive(true);

    /// <summary>Covers the colour.</summary>
    public void Hide()
    {
        hidingImage.SetActive(true);
        hidingImageIMG.Color = Color.White;
    }
}
