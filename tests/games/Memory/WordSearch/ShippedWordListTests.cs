/*
 * Checks the content of the shipped word lists, one run per language code. Faults are gathered as
 * text while subjects and words are walked, and asserted only at the end, so one run reports them
 * together. The lists come from the loader helper of WS_WordSearchGeneratorTests.
 */
using System.Globalization;
using System.Text;
using BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

namespace BrainGames.Games.Tests.Memory.WordSearch;

public class ShippedWordListTests
{
    public static TheoryData<Texts.LanguageCode> Languages() => new(Enum.GetValues<Texts.LanguageCode>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_a_clean_word_list(Texts.LanguageCode language)
    {
        var dictionary = WS_WordSearchGeneratorTests.LoadShipped().For(language);
        Assert.NotNull(dictionary);
        var faults = new List<string>();
        foreach (var subject in dictionary.subjectList_)
        {
            var words = dictionary.WordsOf(subject.ID_).Select(w => w.word_).ToList();
            // Repeats count only inside one subject; the same word under two subjects passes.
            faults.AddRange(words.GroupBy(w => w).Where(g => g.Count() > 1).Select(g => $"{g.Key} twice in {subject.name_}"));
            if (subject.name_.Length == 0)
                faults.Add("a subject without a name");
            foreach (var word in words)
            {
                // An accent stored as a separate combining mark would be a character of its own,
                // so É must be one composed character.
                if (word != word.Normalize(NormalizationForm.FormC) || word != word.ToUpper(CultureInfo.InvariantCulture))
                    faults.Add($"{word}: not composed capitals");
                // Each letter is shown as it stands, or at least as its plain letter.
                foreach (var letter in word)
                    if (!dictionary.HasLetter(letter) && !dictionary.HasLetter(RemoveDiacritics.Remove(letter.ToString())[0]))
                        faults.Add($"{word}: '{letter}' is not in the alphabet");
                // Rejects blanks, hyphens and apostrophes as well as digits.
                if (!word.All(char.IsLetter))
                    faults.Add($"{word}: not a single word");
            }
        }
        Assert.Empty(faults);
        Assert.All(dictionary.letterList_, entry => Assert.True(char.IsLetter(entry[0])));
    }
}
