using BrainGames.Engine;
using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.ColorMaster;

public sealed class MM_FadeFunctions : FadeFunctions<MM_GameManager> { }

public sealed class MM_LevelButtonScript : LevelButtonScript<MM_Level> { }

/// <summary>
/// Plays the tutorial's game at its clip's events: a colour picked, a hole painted, a row checked against the
/// secret, the secret uncovered, and the board cleared for the next loop.
/// </summary>
public sealed class MM_TutorialScript : TutorialScript
{
    public MM_Color[] secret = [];
    public MM_Color[] palette = [];
    /// <summary>[row][hole] of the demonstration's guess rows, the first row at the bottom.</summary>
    public Image[][] holes = [];
    public Image[][] pegs = [];
    public Node[] selectors = [];
    public Node[] covers = [];
    public Node? checkButton;
    public Node[] checkSpots = [];

    private MM_Color picked = MM_Color.NONE;
    private MM_Color[][] painted = [];

    public override void RebindAnimation()
    {
        ResetDemo();
        base.RebindAnimation();
    }

    public void ResetDemo()
    {
        picked = MM_Color.NONE;
        painted = holes.Select(row => Enumerable.Repeat(MM_Color.NONE, row.Length).ToArray()).ToArray();
        foreach (var row in holes)
            foreach (var hole in row)
                hole.Sprite = MM_Art.Hole(MM_Color.NONE);
        foreach (var row in pegs)
            foreach (var peg in row)
                peg.Node.SetActive(false);
        foreach (var selector in selectors)
            selector.SetActive(false);
        foreach (var cover in covers)
            cover.SetActive(true);
        checkButton?.SetActive(false);
    }

    /// <summary>Picks palette colour number <paramref name="index"/>.</summary>
    public void PickDemo(int index)
    {
        picked = palette[index];
        for (var k = 0; k < selectors.Length; k++)
            selectors[k].SetActive(k == index);
    }

    /// <summary>Paints hole <paramref name="spot"/> % 10 of row <paramref name="spot"/> / 10; the full row shows the check button.</summary>
    public void PaintDemo(int spot)
    {
        var (row, hole) = (spot / 10, spot % 10);
        painted[row][hole] = picked;
        holes[row][hole].Sprite = MM_Art.Hole(picked);
        if (Array.IndexOf(painted[row], MM_Color.NONE) >= 0 || checkButton is null)
            return;
        checkButton.SetParent(checkSpots[row]);
        checkButton.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        checkButton.SetActive(true);
    }

    /// <summary>Shows row <paramref name="row"/>'s pegs, as the game counts them.</summary>
    public void CheckDemo(int row)
    {
        checkButton?.SetActive(false);
        var (corrects, incorrects) = MM_Feedback.Check(secret, painted[row]);
        var kinds = MM_Feedback.Pegs(secret.Length, corrects, incorrects);
        for (var k = 0; k < kinds.Length; k++)
        {
            pegs[row][k].Sprite = MM_Art.Result(kinds[k]);
            pegs[row][k].Node.SetActive(true);
        }
    }

    public void RevealDemo()
    {
        foreach (var cover in covers)
            cover.SetActive(false);
    }
}
