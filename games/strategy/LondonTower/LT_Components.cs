using System.Globalization;

namespace BrainGames.Games.Strategy.LondonTower;

public sealed class LT_FadeFunctions : FadeFunctions<LT_GameManager> { }

/// <summary>The events of the change between problems: the next problem, then play again.</summary>
public sealed class LT_AnimationFunctions : AnimationFunctions<LT_GameManager>
{
    public void GenerateNewPanel() => Manager?.GenerateGamePanel();

    public void SetPlayingStatus() => Manager?.SetPlayingStatus();
}

/// <summary>The tutorial's events: its own move counter, at nought, then after each of the demonstration's two moves.</summary>
public sealed class LT_TutorialScript : TutorialScript
{
    public const int DemoMoves = 2;

    public Label? movementsText;

    public void ResetAnimation() => ResetMovements();

    public void ResetMovements() => Show(0);

    public void Movement1() => Show(1);

    public void Movement2() => Show(2);

    private void Show(int moves)
    {
        if (movementsText != null)
            movementsText.Text = string.Format(CultureInfo.InvariantCulture, GameTextsContainer.Text(LT_TextCodes.Moves), moves, DemoMoves);
    }
}

/// <summary>
/// A peg of the play panel under the finger: a press lifts its top ball, entering and leaving it while held
/// previews the ball there or takes the preview off, and the release (wherever it happens) lets the ball go.
/// </summary>
public sealed class LT_PegTouch : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public int column;

    private static LT_GameManager? Manager => LT_GameManager.Instance;

    public void OnPointerDown(PointerEventData e) => Manager?.BeginDrag(column);

    public void OnPointerEnter(PointerEventData e) => Manager?.PointerEnter(column);

    public void OnPointerExit(PointerEventData e) => Manager?.PointerExit(column);

    public void OnPointerUp(PointerEventData e) => Manager?.EndDrag();
}
