namespace BrainGames.Frame;

/// <summary>On the full-screen fade: its animation's events. Each game names it XX_FadeFunctions.</summary>
public class FadeFunctions<TManager> : Component where TManager : Component, ILevelGameManager
{
    /// <summary>The fade's middle.</summary>
    public void ChangeLayer() => FrameInstance<TManager>.Value?.ChangeLayerFromFade();

    /// <summary>The fade's end: hides the fade.</summary>
    public void Disable() => Node.SetActive(false);
}

/// <summary>Relays events of the scene's other animations to the manager; each game adds its own events.</summary>
public class AnimationFunctions<TManager> : Component where TManager : Component, ILevelGameManager
{
    protected static TManager? Manager => FrameInstance<TManager>.Value;
}
