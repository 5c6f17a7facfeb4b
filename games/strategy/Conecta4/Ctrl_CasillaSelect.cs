namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// The landing highlight: one soft disc per row, at most one shown, in the cell where a drop into the
/// hovering disc's target column would land. It keeps to that column as the target moves.
/// </summary>
public sealed class Ctrl_CasillaSelect : Component
{
    public readonly List<Image> lCasillas = new();
    public Ctrl_FichaActual? fichaAct;

    /// <summary>The row shown, or -1 for none.</summary>
    public int Row { get; private set; } = -1;

    /// <summary>Tints the highlight in the colour of the side about to drop.</summary>
    public void SetColor(Color colour)
    {
        foreach (var cell in lCasillas)
            cell.Color = colour;
    }

    public void SetCasillaPosY(int posY)
    {
        Row = posY;
        for (var row = 0; row < lCasillas.Count; row++)
            lCasillas[row].Node.SetActive(row == posY);
    }

    protected override void LateUpdate()
    {
        if (fichaAct == null)
            return;
        var at = Rect.AnchoredPosition;
        if (at.X != fichaAct.posXObj)
            Rect.AnchoredPosition = at with { X = fichaAct.posXObj };
    }
}
