namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The page shown on the how-to-play panel. It stays within the pages: next and previous work only where
/// there is a page to go to, so their buttons show disabled at the ends.
/// </summary>
public sealed class HowToPlayPager
{
    public HowToPlayPager(int totalSteps)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(totalSteps, 1);
        this.totalSteps = totalSteps;
    }

    public int totalSteps { get; }
    public int currentStep { get; private set; }

    public bool CanGoNext => currentStep < totalSteps - 1;
    public bool CanGoPrevious => currentStep > 0;

    /// <summary>Turns to the next page; false (and no change) on the last.</summary>
    public bool PressNext()
    {
        if (!CanGoNext)
            return false;
        currentStep++;
        return true;
    }

    /// <summary>Turns to the previous page; false (and no change) on the first.</summary>
    public bool PressPrevious()
    {
        if (!CanGoPrevious)
            return false;
        currentStep--;
        return true;
    }

    /// <summary>The panel opens on its first page.</summary>
    public void StartTutorial() => currentStep = 0;
}
