namespace BrainGames.Frame;

/// <summary>A game's tutorial-seen flag: an int under its own key, 0 (or missing) until the first tutorial is closed.</summary>
public sealed class TutorialGate(string key)
{
    public string Key { get; } = key;

    public bool Seen => Platform.Store.GetInt(Key, 0) != 0;

    public void MarkSeen()
    {
        Platform.Store.SetInt(Key, 1);
        Platform.Store.Save();
    }
}
