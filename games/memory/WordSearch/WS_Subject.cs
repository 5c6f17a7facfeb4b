namespace BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

/// <summary>A subject of a word list: its number and the positions of its words in the list.</summary>
public sealed class WS_Subject
{
    public int ID_;
    public string name_;
    public readonly List<int> indexes_ = new();

    public WS_Subject() : this(0, "") { }

    public WS_Subject(int id, string name)
    {
        ID_ = id;
        name_ = name;
    }
}
