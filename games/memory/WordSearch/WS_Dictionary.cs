using System.Globalization;

namespace BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

/// <summary>The file of one language could not be read as a word list.</summary>
public sealed class WS_DictionaryException(string message) : Exception(message);

/// <summary>
/// The word list of one language: a language line, an alphabet line whose characters are the filler letters,
/// then subjects opened by '#' lines with one word per line.
/// </summary>
public sealed class WS_Dictionary
{
    private static readonly char[] LineBreaks = ['\r', '\n'];

    public readonly Texts.LanguageCode language_;
    public readonly List<WS_Word> wordList_ = new();
    public readonly List<string> letterList_ = new();
    public readonly List<WS_Subject> subjectList_ = new();

    /// <summary>Parses one file; lengths count text units and a maximum of 0 or less means none.</summary>
    public WS_Dictionary(string dictionaryFile, int minWordLength, int maxWordLength)
    {
        var lines = dictionaryFile.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 2)
            throw new WS_DictionaryException("a word list needs a language line and an alphabet line.");
        if (!Enum.TryParse<Texts.LanguageCode>(lines[0], ignoreCase: false, out var language) || !Enum.IsDefined(language)
            || int.TryParse(lines[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            throw new WS_DictionaryException($"'{lines[0]}' is not a language.");
        language_ = language;
        foreach (var letter in lines[1].Trim())
            letterList_.Add(letter.ToString());

        var current = new WS_Subject();
        for (var i = 2; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line[0] == '#')
            {
                if (current.indexes_.Count > 0)
                    subjectList_.Add(current);
                current = new WS_Subject(subjectList_.Count, line[1..].Trim());
                continue;
            }
            var word = line.Trim();
            if (word.Length < minWordLength || (maxWordLength > 0 && word.Length > maxWordLength))
                continue;
            current.indexes_.Add(wordList_.Count);
            wordList_.Add(new WS_Word(word, current.name_));
        }
        if (current.indexes_.Count > 0)
            subjectList_.Add(current);
    }

    /// <summary>The words of one subject drawn at random, optionally leaving one subject out.</summary>
    public List<WS_Word> GetWordsOfRandomSubject(bool excludeSubject, int subjectToExclude) =>
        GetWordsOfRandomSubject(excludeSubject, subjectToExclude, Rand.Shared);

    public List<WS_Word> GetWordsOfRandomSubject(bool excludeSubject, int subjectToExclude, Rng rng)
    {
        var ids = new List<int>(subjectList_.Count);
        foreach (var subject in subjectList_)
            if (!excludeSubject || subject.ID_ != subjectToExclude)
                ids.Add(subject.ID_);
        if (ids.Count == 0)
            return new List<WS_Word>();
        return WordsOf(ids[rng.NextInt(0, ids.Count)]);
    }

    /// <summary>The words of the first subject with this number, in file order.</summary>
    public List<WS_Word> WordsOf(int subjectId)
    {
        var subject = subjectList_.First(s => s.ID_ == subjectId);
        return subject.indexes_.Select(i => wordList_[i]).ToList();
    }

    public char GetRandomLetter() => GetRandomLetter(Rand.Shared);

    /// <summary>The first character of a uniformly drawn alphabet entry.</summary>
    public char GetRandomLetter(Rng rng) => letterList_[rng.NextInt(0, letterList_.Count)][0];

    public WS_Word GetRandomWord() => wordList_[Rand.Shared.NextInt(0, wordList_.Count)];

    /// <summary>Whether the alphabet lists this letter, so a cell may show it as it stands.</summary>
    public bool HasLetter(char letter)
    {
        foreach (var entry in letterList_)
            if (entry[0] == letter)
                return true;
        return false;
    }
}
