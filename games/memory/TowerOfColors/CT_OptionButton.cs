using System.Numerics;

namespace BrainGames.Games.Memory.TowerOfColors;

/// <summary>One option: a card with nested colour squares; a tap marks it right or wrong and answers.</summary>
public sealed class CT_OptionButton : Component
{
    /// <summary>The card's inner margin, as a share of its side.</summary>
    public const float Inset = 0.09f;

    public bool isCorrect;
    public Node? correct, incorrect;
    /// <summary>Where the squares go, largest first.</summary>
    public Node? squareHolder;
    public readonly List<Image> squares = new();
    public IReadOnlyList<int> ids = [];

    /// <summary>The tap handler.</summary>
    public void CheckResult()
    {
        var manager = CT_GameManager.Instance;
        if (manager == null || manager.Level.Ended || manager.blocker is { ActiveSelf: true })
            return;
        var mark = isCorrect ? correct : incorrect;
        if (mark != null)
            Juice.Show(mark);
        Juice.Pop(Transform);
        manager.CheckAnswer(isCorrect);
    }

    /// <summary>Sizes the nested squares for a card of side <paramref name="cell"/>.</summary>
    public void SizeSquares(float cell)
    {
        var inner = cell * (1f - 2 * Inset);
        var n = squares.Count;
        // squares[0] is the largest, id n-1.
        for (var j = 0; j < n; j++)
        {
            var side = CT_Rules.SquareSide(inner, n - 1 - j, n);
            squares[j].Rect.Place(Anchors.Center, new Vector2(side, side));
        }
        if (correct != null)
            Resize(correct, cell);
        if (incorrect != null)
            Resize(incorrect, cell);
    }

    private static void Resize(Node mark, float cell)
    {
        var size = Math.Clamp(cell * 0.36f, 44f, 90f);
        mark.Rect.SizeDelta = new Vector2(size, size);
        mark.Rect.AnchoredPosition = new Vector2(-size * 0.25f, -size * 0.25f);
    }
}
