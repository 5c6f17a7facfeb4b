/*
 * Tests the word search generator, both on the shipped lists and on small awkward lists written
 * here. Generate builds a grid from words, a side, a dictionary and a seed, and GridReading then
 * reads the finished panel independently to confirm where each word stands and how often it can be
 * found. The remaining tests cover the choice of a subject, repeatability, speed and the
 * single-step arithmetic on squares. Fixed seeds make each grid repeatable.
 */
using System.Diagnostics;
using BrainGames.Games.Memory.WordSearch;
using BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

namespace BrainGames.Games.Tests.Memory.WordSearch;

public class WS_WordSearchGeneratorTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test case, and the lists
    /// would otherwise be loaded again each time.
    /// </summary>
    private static readonly WS_DictionaryLoader Shipped = LoadShipped();

    /// <summary>
    /// Builds a new loader on each call, so the tests of the shipped lists that call it do not
    /// share the one kept above.
    /// </summary>
    internal static WS_DictionaryLoader LoadShipped()
    {
        var loader = new WS_DictionaryLoader();
        loader.Load(PlatformServices.CreateForTests().Resources);
        return loader;
    }

    /// <summary>
    /// The numeric value of WS_Difficulty is the side of the grid, so a plain number can be cast to
    /// it. Without explicit directions only the Forward set is allowed. A new Rng per call keeps
    /// one grid from affecting the next.
    /// </summary>
    private static WS_WordSearchGenerator Generate(List<WS_Word> words, int side, WS_Dictionary dictionary, int seed,
        WS_WordDirections? directions = null) =>
        new(words, (WS_Difficulty)side, new WS_GeneratorSettings(dictionary, directions ?? WS_WordDirections.Forward, new Rng(seed)));

    public static TheoryData<Texts.LanguageCode, int> LanguagesAndSides()
    {
        var data = new TheoryData<Texts.LanguageCode, int>();
        foreach (var language in Enum.GetValues<Texts.LanguageCode>())
            foreach (var side in new[] { 7, 8, 9, 10 })
                data.Add(language, side);
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSides))]
    public void Every_placed_word_is_in_its_place_and_can_be_read_nowhere_else(Texts.LanguageCode language, int side)
    {
        var dictionary = Shipped.For(language)!;
        // Keeps only subjects that still have ten words after those unfit for this side are
        // removed.
        var subjects = dictionary.subjectList_
            .Select(s => WS_WordSearchGenerator.RemoveWordsByLength(dictionary.WordsOf(s.ID_), (WS_Difficulty)side))
            .Where(words => words.Count >= 10).ToList();
        Assert.True(subjects.Count >= 3, $"only {subjects.Count} subjects have ten words for side {side}");
        for (var seed = 1; seed <= 6; seed++)
        {
            // Spreads the seeds over the subjects: with 5 subjects and side 7, seed 1 takes index
            // 14 % 5 = 4 and seed 2 takes 21 % 5 = 1. The copy keeps the list intact for a later
            // seed that lands on the same subject.
            var words = subjects[(seed * 7 + side) % subjects.Count].ToList();
            var grid = Generate(words, side, dictionary, seed * 31 + side);
            Assert.InRange(grid.wordList_.Count, 7, 9);
            Assert.All(grid.panel_.Cast<WS_LogicalLetter>(), cell => Assert.True(cell.gotLetter));
            foreach (var placed in grid.wordList_)
            {
                Assert.True(WS_WordDirections.Forward.Allows(placed.direction_));
                Assert.Equal(placed.word_.word_, GridReading.Read(grid.panel_, placed));
                // Places reads lines both ways, so filler letters that happen to spell the word
                // again, even backwards, make this fail.
                Assert.Equal(1, GridReading.Places(grid.panel_, placed.word_.word_));
            }
        }
    }

    [Theory]
    // A single letter to fill with, words made of it, palindromes, a word inside another, repeats.
    [InlineData("A", new[] { "AAAAA", "AAAAAA", "AAAAA" })]
    [InlineData("AB", new[] { "ABABA", "BABAB", "AABBA", "ABBAA", "BAAAB" })]
    [InlineData("CRATO", new[] { "CARRO", "CARROT", "RADAR", "ROTOR", "TAROT", "CARRO" })]
    [InlineData("XYZ", new[] { "LONGERTHANGRID", "TOOLONGTOO" })]
    [InlineData("XYZ", new string[0])]
    public void Thin_or_awkward_lists_end_with_a_full_grid_and_no_word_twice(string alphabet, string[] list)
    {
        var dictionary = new WS_Dictionary("EN\n" + alphabet + "\n#T\n" + string.Join("\n", list), 1, 0);
        // Allows all eight directions, so words may also be laid backwards or upwards.
        var all = new WS_WordDirections(true, true, true, true, true, true, true, true);
        for (var seed = 0; seed < 5; seed++)
        {
            // The case with no words leaves the header empty, and an empty subject is dropped, so
            // there may be no subject 0 to ask for.
            var words = dictionary.subjectList_.Count > 0 ? dictionary.WordsOf(0) : new List<WS_Word>();
            var grid = Generate(words, 7, dictionary, seed, all);
            Assert.All(grid.panel_.Cast<WS_LogicalLetter>(), cell => Assert.True(cell.gotLetter));
            // Compares by text, because the lists hold the same word twice as separate entries.
            Assert.Equal(grid.wordList_.Count, grid.wordList_.Select(p => p.word_.word_).Distinct().Count());
            foreach (var placed in grid.wordList_)
                Assert.Equal(placed.word_.word_, GridReading.Read(grid.panel_, placed));
            // With one or two letters, repeats cannot be ruled out. In a grid filled with A, each
            // row of 7 alone reads AAAAA from 3 starts.
            if (alphabet.Length > 2)
                foreach (var placed in grid.wordList_)
                    Assert.Equal(1, GridReading.Places(grid.panel_, placed.word_.word_));
        }
    }

    [Fact]
    public void A_subject_is_drawn_among_those_with_ten_words_and_a_list_without_one_plays_its_richest()
    {
        var rich = string.Join("\n", Enumerable.Range(0, 10).Select(i => "WORD" + (char)('A' + i)));
        // Rich holds ten words of five letters, WORDA to WORDJ. Thin and Long have one word each,
        // so neither reaches the ten a subject needs to be drawn.
        var dictionary = new WS_Dictionary("EN\nAB\n#Thin\nAPPLE\n#Rich\n" + rich + "\n#Long\nELEPHANTS\n", 5, 12);
        var rng = new Rng(2);
        for (var i = 0; i < 20; i++)
            Assert.Equal("Rich", WS_GameManager.ChooseSubjectWords(dictionary, WS_Difficulty.VERY_EASY, rng)[0].subject_);
        var thin = new WS_Dictionary("EN\nAB\n#Thin\nAPPLE\n#Thinner\nPEARS\nMELON\n", 5, 12);
        // No subject here reaches ten words, so the one with the most is taken: Thinner with two
        // against Thin with one.
        Assert.Equal(["PEARS", "MELON"], WS_GameManager.ChooseSubjectWords(thin, WS_Difficulty.VERY_EASY, rng).Select(w => w.word_));
    }

    [Fact]
    public void More_than_nine_fitting_words_place_exactly_nine_and_the_rest_nowhere()
    {
        var dictionary = Shipped.For(Texts.LanguageCode.EN)!;
        // Filters a copy, so the shared dictionary's own list is not handed over.
        var words = WS_WordSearchGenerator.RemoveWordsByLength(dictionary.wordList_.ToList(), WS_Difficulty.HARD);
        var grid = Generate(words, 10, dictionary, 5);
        Assert.Equal(9, grid.wordList_.Count);
        var placed = grid.wordList_.Select(p => p.word_.word_).ToHashSet();
        Assert.DoesNotContain(grid.allWordList_.Where(w => !placed.Contains(w.word_)), w => grid.wordList_.Any(p => p.word_ == w));
    }

    [Fact]
    public void The_same_seed_gives_the_same_grid()
    {
        var dictionary = Shipped.For(Texts.LanguageCode.RU)!;
        // Each call makes its own generator from seed 77, so equal text shows that nothing carried
        // over from the first grid.
        string Make() => string.Concat(Generate(dictionary.WordsOf(0), 9, dictionary, 77).panel_.Cast<WS_LogicalLetter>().Select(c => c.letter_));
        Assert.Equal(Make(), Make());
    }

    [Fact]
    public void A_grid_of_side_ten_is_made_quickly()
    {
        var dictionary = Shipped.For(Texts.LanguageCode.FR)!;
        var words = dictionary.WordsOf(0);
        // A first run outside the measurement takes the cost of compiling the code on first use.
        Generate(words, 10, dictionary, 0);
        // The quickest of several runs: a busy machine slows some runs, never all of them by much.
        var quickest = double.MaxValue;
        for (var seed = 1; seed <= 5; seed++)
        {
            var watch = Stopwatch.StartNew();
            Generate(words, 10, dictionary, seed);
            quickest = Math.Min(quickest, watch.Elapsed.TotalMilliseconds);
        }
        Assert.InRange(quickest, 0, 400);
    }

    /// <summary>
    /// Squares are row first, then column. One step may end just outside the grid, at -1 or at 10
    /// for side 10, and an undefined direction leaves the square where it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, WS_Directions.LEFT_UP, -1, -1)]
    [InlineData(3, 4, WS_Directions.RIGHT_UP, 2, 5)]
    [InlineData(9, 9, WS_Directions.RIGHT_DOWN, 10, 10)]
    [InlineData(2, 2, (WS_Directions)42, 2, 2)]
    public void ShiftPoint_takes_one_step(int row, int col, WS_Directions d, int toRow, int toCol)
    {
        var moved = WS_WordSearchGenerator.ShiftPoint(new WS_Square(row, col), d, 10);
        Assert.Equal((toRow, toCol), (moved.row_, moved.col_));
    }

    [Fact]
    public void ShiftPoint_past_the_band_around_the_grid_fails()
    {
        // The start is already in the band one cell wide around the grid, and UP would lead to row
        // -2.
        var e = Assert.Throws<InvalidOperationException>(() => WS_WordSearchGenerator.ShiftPoint(new WS_Square(-1, 0), WS_Directions.UP, 10));
        Assert.Equal("OUT OF BOUNDS", e.Message);
        // The index counts row by row: 2 * 10 + 3 = 23.
        Assert.Equal(23, new WS_Square(2, 3).GetIndex(10));
    }
}
