namespace BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

/// <summary>One word of a word list, kept exactly as written, with the subject it was read under.</summary>
public sealed class WS_Word(string word, string subject)
{
    public readonly string word_ = word;
    public readonly string subject_ = subject;

    public override string ToString() => word_;
}
