/*
 * Fixes how a word list text is parsed and how loaded lists are chosen, using small texts written
 * in the tests. The first line of a text names the language, the second gives the alphabet, and
 * the rest mixes subject headers starting with # and words. WS_Dictionary parses one such text and
 * throws if its head is unusable, while WS_DictionaryLoader reads several and steps over the ones
 * that fail.
 */
using BrainGames.Games.Memory.WordSearch;
using BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

namespace BrainGames.Games.Tests.Memory.WordSearch;

public class WS_DictionaryTests
{
    /// <summary>
    /// Keeps words of 5 to 12 letters, so PEAR with 4 and the entry with 13 drop out. The alphabet
    /// does not filter words: MANGO stays although ABC lacks most of its letters.
    /// </summary>
    private static WS_Dictionary Parse(string body) => new("EN\nABC\n" + body, 5, 12);

    [Theory]
    // Words before the first header form subject 0 with an empty name.
    [InlineData("APPLE\n#Fruit\nMANGO\n", new[] { "", "Fruit" }, new[] { "APPLE", "MANGO" })]
    // An empty first subject is dropped and the next one takes number 0.
    [InlineData("#Empty\n#Fruit\nMANGO\n", new[] { "Fruit" }, new[] { "MANGO" })]
    // A header at the end with no words adds nothing.
    [InlineData("#Fruit\nMANGO\n#Last\n", new[] { "Fruit" }, new[] { "MANGO" })]
    // Too short, too long, blanks around a five-letter word, and " #a" as a too-short word.
    [InlineData("#A\nPEAR\nWATERMELONSSS\n  LEMON  \n #a\n", new[] { "A" }, new[] { "LEMON" })]
    [InlineData("#\nLEMON\r\n\r\n#B\r\nMELON", new[] { "", "B" }, new[] { "LEMON", "MELON" })]
    public void Subjects_and_words_follow_the_headers(string body, string[] subjects, string[] words)
    {
        var dictionary = Parse(body);
        Assert.Equal(subjects, dictionary.subjectList_.Select(s => s.name_));
        // Numbers run from 0 without gaps even after an empty subject was dropped, so a subject's
        // ID is also its place in the list.
        Assert.Equal(Enumerable.Range(0, subjects.Length), dictionary.subjectList_.Select(s => s.ID_));
        Assert.Equal(words, dictionary.wordList_.Select(w => w.word_));
        Assert.Equal(words.Length, dictionary.subjectList_.Sum(s => s.indexes_.Count));
    }

    /// <summary>
    /// Blanks at both ends of the line are cut, a blank between letters stays as an entry, and
    /// repeated letters are kept.
    /// </summary>
    [Theory]
    [InlineData("ABC \n", new[] { "A", "B", "C" })]
    [InlineData("  A B\n", new[] { "A", " ", "B" })]
    [InlineData("AAB\n", new[] { "A", "A", "B" })]
    public void The_alphabet_line_gives_one_entry_per_character(string alphabet, string[] entries) =>
        Assert.Equal(entries, new WS_Dictionary("RU\n" + alphabet, 5, 12).letterList_);

    /// <summary>
    /// Codes must match in capitals. "5" needs its own refusal, since a plain Enum.TryParse accepts
    /// numbers as enum values.
    /// </summary>
    [Theory]
    [InlineData("XX\nABC\n")]
    [InlineData("en\nABC\n")]
    [InlineData("5\nABC\n")]
    [InlineData("EN\n")]
    public void A_file_without_a_language_or_an_alphabet_is_refused(string file) =>
        Assert.Throws<WS_DictionaryException>(() => new WS_Dictionary(file, 5, 12));

    [Fact]
    public void A_bad_file_is_skipped_and_the_later_ones_still_load()
    {
        var resources = new MemoryResources(new()
        {
            ["WordSearchDictionaries/A"] = "EN\nAB\n#X\nHELLO\n",
            ["WordSearchDictionaries/B"] = "nonsense",
            ["WordSearchDictionaries/C"] = "EN\nAB\n#Y\nWORLD\n",
        });
        var loader = new WS_DictionaryLoader();
        loader.Load(resources);
        // Both English lists stay loaded; the choice between them is made only when For is asked.
        Assert.Equal(2, loader.dictionaries_.Count);
        // Two files of one language: the later one is used.
        Assert.Equal("Y", loader.For(Texts.LanguageCode.EN)!.subjectList_[0].name_);
        Assert.Null(loader.For(Texts.LanguageCode.RU));
    }

    [Fact]
    public void A_draw_that_leaves_a_subject_out_never_gives_it()
    {
        var dictionary = Parse("#A\nAPPLE\n#B\nBREAD\n#C\nCHAIR\n");
        var rng = new Rng(3);
        // The 0 is the ID of the subject to leave out, here A. If A could still be drawn evenly
        // among the three, fifty draws would miss it with a chance of (2/3)^50, about two in a
        // billion.
        for (var i = 0; i < 50; i++)
            Assert.NotEqual("A", dictionary.GetWordsOfRandomSubject(true, 0, rng)[0].subject_);
    }

    /// <summary>
    /// Stripping is not limited to Latin letters: Й is И with a breve, so it loses the mark too.
    /// Case is kept.
    /// </summary>
    [Theory]
    [InlineData("É", "E")]
    [InlineData("E", "E")]
    [InlineData("", "")]
    [InlineData("Й", "И")]
    [InlineData("Ё", "Е")]
    [InlineData("ñ", "n")]
    [InlineData("Ç", "C")]
    public void Remove_strips_combining_accents(string text, string plain) => Assert.Equal(plain, RemoveDiacritics.Remove(text));
}
