/*
 * Gives the game its own fade and level-button types and plays the tutorial's demonstration, whose
 * clip calls the Show and Hide methods by name.
 */
namespace BrainGames.Games.Memory.ShinnigCells;

public sealed class SC_FadeFunctions : FadeFunctions<SC_GameManager> { }

/// <summary>Lights the tutorial's three demonstration cells at the events of its clip.</summary>
public sealed class SC_TutorialScript : TutorialScript
{
    public Sprite? yellowSprite, greenSprite, turnOffSprite, picture;
    public Image? Cell1, Cell2, Cell3;

    public void ShowAll()
    {
        foreach (var cell in new[] { Cell1, Cell2, Cell3 })
            Set(cell, yellowSprite, true);
    }

    public void HideAll()
    {
        foreach (var cell in new[] { Cell1, Cell2, Cell3 })
            Set(cell, turnOffSprite, false);
    }

    public void ShowCell1() => Tapped(Cell1);
    public void ShowCell2() => Tapped(Cell2);
    public void ShowCell3() => Tapped(Cell3);

    /// <summary>
    /// Darkens the cells first, so a replay does not begin with tiles left lit by the last run.
    /// </summary>
    public override void RebindAnimation()
    {
        HideAll();
        base.RebindAnimation();
    }

    private void Tapped(Image? cell)
    {
        HandFingerUp();
        Set(cell, greenSprite, true);
    }

    /// <summary>
    /// Skips a cell that is not assigned; a tile without a "Picture" child still changes its
    /// sprite.
    /// </summary>
    private void Set(Image? cell, Sprite? tile, bool open)
    {
        if (cell is null)
            return;
        cell.Sprite = tile;
        cell.Node.Find("Picture")?.SetActive(open);
    }
}

public sealed class SC_LevelButtonScript : LevelButtonScript<SC_Level> { }
