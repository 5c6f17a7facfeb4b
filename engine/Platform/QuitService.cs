namespace BrainGames.Engine;

/// <summary>Quitting in the real app: the window loop reads the flag and closes after the frame.</summary>
public sealed class QuitService : IQuitService
{
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (!QuitRequested)
            Log.Info("Quit requested.");
        QuitRequested = true;
    }
}
