namespace BrainGames.Games.Coordination.MusicTiles;

/// <summary>
/// One tile of the grids: a note of a melody step or a drum of a drum step. A tap turns it on, with a preview
/// of its sound and the animal playing along, or off, silently. Taps count once the grid is laid out.
/// </summary>
public sealed class MusicTile : Component
{
    public const string Trigger = "Trigger";

    public Image? image;
    public Sprite? activeSp, inactiveSp;
    public bool activeB;
    public int nota;
    public bool enableStop = true;
    public bool isPercusion;
    public int type;
    public Animator? animator;

    public void Initialize(Sprite active, Sprite inactive, int notaIn, bool isPercusionIN, int typeIn)
    {
        (activeSp, inactiveSp, nota, isPercusion, type) = (active, inactive, notaIn, isPercusionIN, typeIn);
        enableStop = true;
        activeB = false;
        image!.Sprite = inactiveSp;
    }

    /// <summary>The tile's button: on with a preview, or off without a sound.</summary>
    public void SwapStatus()
    {
        if (enableStop || MT_GameManager.Instance is not { } manager)
            return;
        activeB = !activeB;
        image!.Sprite = activeB ? activeSp : inactiveSp;
        if (!activeB)
            return;
        Sound(manager);
        if (isPercusion)
            manager.percusionAnim?.Play(left: nota == 0, right: nota != 0);
        else
            manager.instrumentAnim?.Play();
    }

    /// <summary>The loop reaches the tile's step: it sounds when it is on, and says whether it was.</summary>
    public bool PlayMusic()
    {
        if (activeB && MT_GameManager.Instance is { } manager)
            Sound(manager);
        return activeB;
    }

    private void Sound(MT_GameManager manager)
    {
        animator!.SetTrigger(Trigger);
        manager.PlayNote(isPercusion, nota);
    }
}
