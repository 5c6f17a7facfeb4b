using BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

namespace BrainGames.Games.Memory.WordSearch;

/// <summary>Reads every word list that ships with the game once, when the manager's object is made.</summary>
public sealed class WS_DictionaryLoader : Component
{
    public const string Folder = "WordSearchDictionaries";

    public int minWordLength = 5;
    public int maxWordLength = 12;
    public List<WS_Dictionary> dictionaries_ = new();
    public Texts.LanguageCode language;

    protected override void Awake() => Load(Platform.Resources);

    /// <summary>One dictionary per file in path order; a file that does not read is logged and skipped, so the others still load.</summary>
    public void Load(IResources resources)
    {
        dictionaries_ = new List<WS_Dictionary>();
        foreach (var path in resources.List(Folder))
        {
            try
            {
                dictionaries_.Add(new WS_Dictionary(resources.LoadText(path), minWordLength, maxWordLength));
            }
            catch (Exception e) when (e is WS_DictionaryException or IOException)
            {
                Log.Error($"Word list '{path}': {e.Message}");
            }
        }
    }

    /// <summary>The last dictionary of the language, or null when none is shipped.</summary>
    public WS_Dictionary? For(Texts.LanguageCode lang) => dictionaries_.LastOrDefault(d => d.language_ == lang);
}
