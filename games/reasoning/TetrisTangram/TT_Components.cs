namespace BrainGames.Games.Reasoning.TetrisTangram;

public sealed class TT_FadeFunctions : FadeFunctions<TT_GameManager> { }

public sealed class TT_TutorialScript : TutorialScript { }

/// <summary>Relays the end of the picture's bounce after the last piece to the manager.</summary>
public sealed class TT_AnimationFunctions : AnimationFunctions<TT_GameManager>
{
    public void LastPieceAnimationEnded() => Manager?.EndedLastPieceAnimation();
}

/// <summary>On the piece panel: tells the dragging piece when the finger comes over the panel and leaves it.</summary>
public sealed class TT_PiecesArea : Component, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData e) => TT_GameManager.Instance?.draggingPieceScript_?.EnterPieceArea();

    public void OnPointerExit(PointerEventData e) => TT_GameManager.Instance?.draggingPieceScript_?.ExitPieceArea();
}
