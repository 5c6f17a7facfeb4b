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
    public MM_Color[] palette = [];
    /// <summary>The pegs each guess row shows when checked, as the game counts them against the secret.</summary>
    public MM_ResultTypes[][] results = [];
    /// <summary>[row][hole] of the demonstration's guess rows, the first row at the bottom.</summary>
    public Image[][] holes = [];
    public Image[][] pegs = [];
    public Node[] selectors = [];
    public Node[] covers = [];
    public Node? checkButton;
    public Node[] checkSpots = [];
    /// <summary>The look of a hole for each colour, the empty hole last, and of each kind of result peg.</summary>
    public Sprite[] holeSprites = [], resultSprites = [];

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
        if (painted.Length != holes.Length)
            painted = holes.Select(row => new MM_Color[row.Length]).ToArray();
        for (var row = 0; row < holes.Length; row++)
            for (var hole = 0; hole < holes[row].Length; hole++)
                Paint(row, hole, MM_Color.NONE);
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
        Paint(row, hole, picked);
        if (Array.IndexOf(painted[row], MM_Color.NONE) >= 0 || checkButton is null)
            return;
        checkButton.SetParent(checkSpots[row]);
        checkButton.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        checkButton.SetActive(true);
    }

    /// <summary>Shows row <paramref name="row"/>'s pegs.</summary>
    public void CheckDemo(int row)
    {
        checkButton?.SetActive(false);
        for (var k = 0; k < results[row].Length; k++)
        {
            pegs[row][k].Sprite = resultSprites[(int)results[row][k]];
            pegs[row][k].Node.SetActive(true);
        }
    }

    public void RevealDemo()
    {
        foreach (var cover in covers)
            cover.SetActive(false);
    }

    private void Paint(int row, int hole, MM_Color color)
    {
        painted[row][hole] = color;
        holes[row][hole].Sprite = holeSprites[(int)color];
    }
}
