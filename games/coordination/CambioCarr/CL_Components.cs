namespace BrainGames.Games.Coordination.CambioCarr;

public sealed class CL_FadeFunctions : FadeFunctions<CL_GameManager> { }

public sealed class CL_TutorialScript : TutorialScript { }

/// <summary>A half of the screen: a press on it moves that half's runner, at once rather than on the release.</summary>
public sealed class CL_TapArea : Component, IPointerDownHandler
{
    public bool left;

    public void OnPointerDown(PointerEventData e)
    {
        if (CL_GameManager.Instance is not { } manager)
            return;
        if (left)
            manager.ClickLadoIzq();
        else
            manager.ClickLadoDer();
    }
}
