using System.Globalization;

namespace BrainGames.TestKit;

/// <summary>What a game asked of the shell, in order: "music", "stop music", "sound", "loop", "stop sounds", "click", "positive", "negative", "victory 1.0", "defeat 0.5", "menu".</summary>
public sealed class RecordingShell : IGameShell
{
    public List<string> Calls { get; } = new();

    public void PlayMusic(AudioClip? clip, float volume = 1f) => Calls.Add("music");
    public void StopMusic() => Calls.Add("stop music");
    public void PlaySound(AudioClip clip, float volume = 1f) => Calls.Add("sound");
    public void PlayLoopingSound(AudioClip clip, float volume = 1f) => Calls.Add("loop");
    public void StopAllSounds() => Calls.Add("stop sounds");
    public void PlayFeedback(bool positive) => Calls.Add(positive ? "positive" : "negative");
    public void Click() => Calls.Add("click");
    public void LoadVictoryInSeconds(float seconds) => Calls.Add("victory " + seconds.ToString("0.0", CultureInfo.InvariantCulture));
    public void LoadDefeatInSeconds(float seconds) => Calls.Add("defeat " + seconds.ToString("0.0", CultureInfo.InvariantCulture));
    public void LoadMainMenu() => Calls.Add("menu");

    /// <summary>The calls that end a visit of the scene: a victory, a defeat, or the way back to the menu.</summary>
    public List<string> Ends => Calls.Where(c => c.StartsWith("victory", StringComparison.Ordinal)
        || c.StartsWith("defeat", StringComparison.Ordinal) || c == "menu").ToList();
}
