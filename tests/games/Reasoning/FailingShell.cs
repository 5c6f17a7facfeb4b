namespace BrainGames.Games.Tests.Reasoning;

/// <summary>A shell whose hand-over of a victory fails, to show that a game does not hide the failure.</summary>
internal sealed class FailingShell : IGameShell
{
    public void PlayMusic(AudioClip? clip, float volume = 1f) { }
    public void StopMusic() { }
    public void PlaySound(AudioClip clip, float volume = 1f) { }
    public void PlayFeedback(bool positive) { }
    public void Click() { }
    public void LoadVictoryInSeconds(float seconds) => throw new InvalidOperationException("The end of the level failed.");
    public void LoadDefeatInSeconds(float seconds) { }
    public void LoadMainMenu() { }
}
