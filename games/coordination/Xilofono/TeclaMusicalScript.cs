namespace BrainGames.Games.Coordination.Xilofono;

/// <summary>
/// One bar of the xylophone. It plays its note when the finger reaches it (pressed on it or slid onto it),
/// then stays silent until its bounce unlocks it, so a finger resting on a bar plays it once.
/// </summary>
public sealed class TeclaMusicalScript : Component, IPointerEnterHandler
{
    public const string Trigger = "Trigger";

    public Animator? anim;
    public bool lockNota;
    public int notaId;

    void IPointerEnterHandler.OnPointerEnter(PointerEventData e) => TocarNota(e.Position);

    /// <summary>Plays the bar where the finger is on screen, unless it is locked.</summary>
    public void TocarNota(System.Numerics.Vector2 pointer)
    {
        if (lockNota || MusicMiniGameManager.instance is not { } manager)
            return;
        manager.PlayNote(notaId);
        manager.CreateParticula(pointer, notaId);
        anim!.SetTrigger(Trigger);
        lockNota = true;
    }

    public void Lock() => lockNota = true;

    public void Unlock() => lockNota = false;
}
