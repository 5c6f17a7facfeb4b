using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>
/// One of the ten guess rows: its number on the left, its holes in the middle, and on the right its result
/// pegs once checked, or the check button while it waits to be checked. The number and the well of the pegs
/// are painted in the row's strip.
/// </summary>
public sealed class MM_Chance : Component
{
    /// <summary>The row's number from the bottom, counted from 0.</summary>
    public int index_;
    public HorizontalLayout colorsContainer = null!;
    public RectTransform rightPanelRT = null!;
    public Node resultPanel = null!, resultsContainer = null!;
    /// <summary>The strip behind the row, brighter while it is the row played, bare once its sides are hidden.</summary>
    public Image strip = null!;
    public Sprite? currentStrip, otherStrip, bareStrip;
    public MM_Result[] results = [];
    public MM_ColorHole[] colors = [];

    /// <summary>Make a hole, a row of result pegs and a result peg under a parent.</summary>
    public Func<Node, MM_ColorHole> holeTemplate = null!;
    public Func<Node, Node> resultRowTemplate = null!;
    public Func<Node, MM_Result> resultTemplate = null!;

    /// <summary>Empty holes, none taking taps, laid out for their number, and empty pegs hidden until the check.</summary>
    public void Initialize(int size)
    {
        ClearColorsPanel();
        ClearResultsPanel();
        colors = new MM_ColorHole[size];
        for (var k = 0; k < size; k++)
        {
            var hole = holeTemplate(colorsContainer.Node);
            (hole.chance_, hole.index_) = (index_, k);
            hole.SetColor(MM_Color.NONE);
            hole.SetEnabled(false);
            colors[k] = hole;
        }
        var layout = MM_Rules.Row(size);
        colorsContainer.Spacing = layout.Spacing;
        rightPanelRT.LocalScale = new Vector2(layout.RightPanelScale ?? 1f);
        results = new MM_Result[size];
        var (first, second) = MM_Rules.ResultRows(size);
        var firstRow = resultRowTemplate(resultsContainer);
        var secondRow = second > 0 ? resultRowTemplate(resultsContainer) : null;
        for (var k = 0; k < size; k++)
        {
            results[k] = resultTemplate(k < first ? firstRow : secondRow!);
            results[k].SetType(MM_ResultTypes.EMPTY);
        }
        SetActiveCheckButton(false);
        resultPanel.SetActive(false);
        rightPanelRT.Node.SetActive(true);
        SetCurrent(false);
    }

    public void ClearColorsPanel() => GameHud.RemoveChildren(colorsContainer.Node);

    public void ClearResultsPanel() => GameHud.RemoveChildren(resultsContainer);

    /// <summary>The checked row's pegs; its holes stop taking taps and keep their look.</summary>
    public void ShowResults(IReadOnlyList<MM_ResultTypes> pegs)
    {
        for (var k = 0; k < results.Length; k++)
            results[k].SetType(pegs[k]);
        EnableResultPanel();
        foreach (var hole in colors)
            hole.isInteractable = false;
        SetCurrent(false);
    }

    /// <summary>The row becomes the one played: its holes bright and taking taps.</summary>
    public void SetActive()
    {
        foreach (var hole in colors)
            hole.SetEnabled(true);
        SetCurrent(true);
    }

    /// <summary>Shows or hides the manager's check button, on this row's right side.</summary>
    public void SetActiveCheckButton(bool opt)
    {
        if (MM_GameManager.Instance?.checkButton is not { } button)
            return;
        if (opt)
        {
            button.SetParent(rightPanelRT.Node);
            button.Rect.AnchoredPosition = Vector2.Zero;
        }
        button.SetActive(opt);
    }

    public void EnableCheckButton()
    {
        SetActiveCheckButton(true);
        resultPanel.SetActive(false);
    }

    public void EnableResultPanel()
    {
        SetActiveCheckButton(false);
        resultPanel.SetActive(true);
    }

    /// <summary>The row's number and its pegs go: only its holes stay.</summary>
    public void HideSidePanels()
    {
        strip.Sprite = bareStrip;
        rightPanelRT.Node.SetActive(false);
    }

    private void SetCurrent(bool current) => strip.Sprite = current ? currentStrip : otherStrip;
}
