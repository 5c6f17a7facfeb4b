using System.Numerics;

namespace BrainGames.Games.Memory.CorrectSide;

public sealed class CS_FadeFunctions : FadeFunctions<CS_GameManager> { }

public sealed class CS_TutorialScript : TutorialScript { }

/// <summary>A side sample: the picture of one group member on its coloured bubble.</summary>
public sealed class CS_GroupItem : Component
{
    public int index_;
    public Color color_;
    public Image image = null!;

    /// <summary>The sample swells for a moment when its item arrives.</summary>
    public void Grow()
    {
        Transform.LocalScale = Vector2.One;
        Transform.ScaleTo(1.22f, 0.12f).SetEase(Ease.OutQuad).OnComplete(() => Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack));
    }
}

/// <summary>One of the two answer buttons.</summary>
public sealed class CS_DirectionButton : Component
{
    public CS_Side direction_;

    public void PressButton()
    {
        if (CS_GameManager.Instance is not { } manager)
            return;
        if (manager.boton2 != null)
            GameShell.Of(World).PlaySound(manager.boton2);
        if (manager.inGameStatus_ == CS_InGameStatus.Playing)
            manager.PressDirectionButton(direction_);
    }
}

/// <summary>Removes the right-answer burst once its time is up.</summary>
public sealed class CS_ParticleDestroyer : TimedDestroy { }
