using BrainGames.Games.Memory.WordSearch.WS_Dictionaries;

namespace BrainGames.Games.Memory.WordSearch;

/// <summary>One placed word: its first cell and its direction.</summary>
public readonly record struct WS_WordAndPosition(WS_Word word_, WS_Square startSquare_, WS_Directions direction_);

/// <summary>One place a word could go, with the number of its letters that land on the same letter already there.</summary>
public readonly record struct WS_WordPossibility(int row, int col, WS_Directions dir, int crossLetters);

/// <summary>What a grid is made from besides its words: the filler letters, the allowed directions, the word limit and the random source.</summary>
public sealed record WS_GeneratorSettings(WS_Dictionary Dictionary, WS_WordDirections Directions, Rng Rng)
{
    public int MaximumWords { get; init; } = 9;
}

/// <summary>
/// Builds the letter grid of a level: up to the word limit of the given words along straight lines,
/// preferring places where words share letters, the best of many whole grids kept, the rest filled with
/// the alphabet's letters. Every placed word can be read in exactly one place of the finished grid, in any
/// of the eight directions, so a line the player draws never finds a word twice or a word inside another.
/// </summary>
public sealed class WS_WordSearchGenerator
{
    /// <summary>Draws of a filler letter before each letter of the alphabet is tried in turn.</summary>
    private const int FillerDraws = 24;

    private static readonly WS_Directions[] AllDirections = Enum.GetValues<WS_Directions>();

    public List<WS_WordAndPosition> wordList_ = new();
    public readonly List<WS_Word> allWordList_;
    public readonly WS_Difficulty difficulty_;
    public readonly int GRID_SIZE;
    public WS_LogicalLetter[,] panel_;

    private readonly WS_GeneratorSettings settings;
    private readonly Rng rng;

    public WS_WordSearchGenerator(List<WS_Word> wordList, WS_Difficulty difficulty, WS_GeneratorSettings settings)
    {
        difficulty_ = difficulty;
        GRID_SIZE = (int)difficulty;
        this.settings = settings;
        rng = settings.Rng;
        allWordList_ = wordList;
        RemoveRepeats(allWordList_);
        panel_ = CreatePanel();
        InsertWords();
        FillPanel();
    }

    public void GeneratePanel()
    {
        InsertWords();
        FillPanel();
    }

    /// <summary>The words shorter than the side, in their order.</summary>
    public static List<WS_Word> RemoveWordsByLength(List<WS_Word> words, WS_Difficulty difficulty) =>
        words.Where(w => w.word_.Length < (int)difficulty).ToList();

    /// <summary>One step from a position; one step outside the grid is allowed, further is an error.</summary>
    public static WS_Square ShiftPoint(WS_Square start, WS_Directions d, int grid_size)
    {
        var (dr, dc) = Step(d);
        var row = start.row_ + dr;
        var col = start.col_ + dc;
        if (row < -1 || col < -1 || row > grid_size || col > grid_size)
            throw new InvalidOperationException("OUT OF BOUNDS");
        return new WS_Square(row, col);
    }

    /// <summary>The row and column step of a direction; an unknown one stays in place.</summary>
    public static (int Row, int Col) Step(WS_Directions d) => d switch
    {
        WS_Directions.RIGHT => (0, 1),
        WS_Directions.LEFT => (0, -1),
        WS_Directions.DOWN => (1, 0),
        WS_Directions.UP => (-1, 0),
        WS_Directions.RIGHT_DOWN => (1, 1),
        WS_Directions.LEFT_UP => (-1, -1),
        WS_Directions.RIGHT_UP => (-1, 1),
        WS_Directions.LEFT_DOWN => (1, -1),
        _ => (0, 0),
    };

    /// <summary>The allowed directions in the order of their numbers.</summary>
    public List<WS_Directions> GetDirections() => AllDirections.Where(settings.Directions.Allows).ToList();

    private void InsertWords()
    {
        var attempts = GRID_SIZE is >= 7 and <= 10 ? 200 : 1;
        WS_LogicalLetter[,]? bestPanel = null;
        List<WS_WordAndPosition>? bestList = null;
        var bestTotal = -1;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            wordList_ = new List<WS_WordAndPosition>();
            panel_ = CreatePanel();
            rng.Shuffle(allWordList_);
            var total = 0;
            foreach (var word in allWordList_)
            {
                if (wordList_.Count >= settings.MaximumWords)
                    break;
                if (!TryInsertWord(word.word_, out var start, out var direction, out var crossings))
                    continue;
                wordList_.Add(new WS_WordAndPosition(word, start, direction));
                total += crossings;
            }
            // The earlier attempt wins a tie.
            if (total > bestTotal)
            {
                bestTotal = total;
                bestPanel = panel_;
                bestList = wordList_;
            }
        }
        panel_ = bestPanel!;
        wordList_ = bestList!;
    }

    private bool TryInsertWord(string word, out WS_Square start, out WS_Directions direction, out int crossLetters2)
    {
        start = new WS_Square();
        direction = WS_Directions.RIGHT;
        crossLetters2 = 0;
        var directions = GetDirections();
        rng.Shuffle(directions);
        var candidates = new List<WS_WordPossibility>();
        foreach (var d in directions)
            for (var row = 0; row < GRID_SIZE; row++)
                for (var col = 0; col < GRID_SIZE; col++)
                    // A word needs a cell of its own: one lying wholly on letters already there would hide inside another word.
                    if (CanInsert2(word, row, col, d, out var crossings) && crossings < word.Length)
                        candidates.Add(new WS_WordPossibility(row, col, d, crossings));

        // Most crossings first; a place that would let a word be read twice is passed over for the next best.
        var tier = new List<WS_WordPossibility>();
        for (var most = word.Length - 1; most >= 0 && candidates.Count > 0; most--)
        {
            tier.Clear();
            foreach (var c in candidates)
                if (c.crossLetters == most)
                    tier.Add(c);
            while (tier.Count > 0)
            {
                var i = rng.NextInt(0, tier.Count);
                var pick = tier[i];
                if (TryWrite(word, pick))
                {
                    start = new WS_Square(pick.row, pick.col);
                    direction = pick.dir;
                    crossLetters2 = pick.crossLetters;
                    return true;
                }
                tier.RemoveAt(i);
            }
        }
        return false;
    }

    private bool CanInsert2(string word, int row, int col, WS_Directions d, out int crossLetters)
    {
        crossLetters = 0;
        var (dr, dc) = Step(d);
        foreach (var letter in word)
        {
            if (row < 0 || col < 0 || row >= GRID_SIZE || col >= GRID_SIZE)
                return false;
            var cell = panel_[row, col];
            if (cell.gotLetter)
            {
                if (cell.letter_ != letter)
                    return false;
                crossLetters++;
            }
            row += dr;
            col += dc;
        }
        return true;
    }

    /// <summary>Writes the word there unless that lets a word be read in a second place or swallows a placed word.</summary>
    private bool TryWrite(string word, WS_WordPossibility at)
    {
        var (dr, dc) = Step(at.dir);
        var written = new List<(int Row, int Col)>(word.Length);
        for (var k = 0; k < word.Length; k++)
        {
            var row = at.row + k * dr;
            var col = at.col + k * dc;
            if (!panel_[row, col].gotLetter)
                written.Add((row, col));
            panel_[row, col] = new WS_LogicalLetter(word[k], row, col);
        }
        if (SwallowsPlacedWord(word.Length, at) || Occurrences(word) != OwnReadings(word) || AnyPlacedWordThrough(written))
        {
            foreach (var (row, col) in written)
                panel_[row, col] = new WS_LogicalLetter(row, col);
            return false;
        }
        return true;
    }

    /// <summary>A placed word with both ends on the new word's cells lies wholly inside it.</summary>
    private bool SwallowsPlacedWord(int length, WS_WordPossibility at)
    {
        var (dr, dc) = Step(at.dir);
        foreach (var placed in wordList_)
        {
            var (pr, pc) = Step(placed.direction_);
            var last = placed.word_.word_.Length - 1;
            var start = placed.startSquare_;
            if (OnSegment(start.row_, start.col_) && OnSegment(start.row_ + last * pr, start.col_ + last * pc))
                return true;
        }
        return false;

        bool OnSegment(int row, int col)
        {
            for (var k = 0; k < length; k++)
                if (at.row + k * dr == row && at.col + k * dc == col)
                    return true;
            return false;
        }
    }

    /// <summary>A palindrome reads from both of its ends.</summary>
    private static int OwnReadings(string word)
    {
        for (int i = 0, j = word.Length - 1; i < j; i++, j--)
            if (word[i] != word[j])
                return 1;
        return 2;
    }

    /// <summary>The readings of a word on the lettered cells, in all eight directions.</summary>
    private int Occurrences(string word)
    {
        var count = 0;
        for (var row = 0; row < GRID_SIZE; row++)
            for (var col = 0; col < GRID_SIZE; col++)
                if (panel_[row, col].gotLetter && panel_[row, col].letter_ == word[0])
                    foreach (var d in AllDirections)
                        if (ReadsAt(word, row, col, d))
                            count++;
        return count;
    }

    /// <summary>Whether some placed word can be read through any of these cells.</summary>
    private bool AnyPlacedWordThrough(List<(int Row, int Col)> cells)
    {
        foreach (var (row, col) in cells)
            if (PlacedWordThrough(row, col))
                return true;
        return false;
    }

    private bool PlacedWordThrough(int row, int col)
    {
        var letter = panel_[row, col].letter_;
        foreach (var placed in wordList_)
        {
            var word = placed.word_.word_;
            for (var k = 0; k < word.Length; k++)
            {
                if (word[k] != letter)
                    continue;
                foreach (var d in AllDirections)
                {
                    var (dr, dc) = Step(d);
                    if (ReadsAt(word, row - k * dr, col - k * dc, d))
                        return true;
                }
            }
        }
        return false;
    }

    private bool ReadsAt(string word, int row, int col, WS_Directions d)
    {
        var (dr, dc) = Step(d);
        foreach (var letter in word)
        {
            if (row < 0 || col < 0 || row >= GRID_SIZE || col >= GRID_SIZE)
                return false;
            var cell = panel_[row, col];
            if (!cell.gotLetter || cell.letter_ != letter)
                return false;
            row += dr;
            col += dc;
        }
        return true;
    }

    /// <summary>Fills every empty cell, row by row, with a letter that spells no placed word a second time.</summary>
    public void FillPanel()
    {
        for (var row = 0; row < GRID_SIZE; row++)
            for (var col = 0; col < GRID_SIZE; col++)
                if (!panel_[row, col].gotLetter)
                    FillCell(row, col);
    }

    private void FillCell(int row, int col)
    {
        var dictionary = settings.Dictionary;
        var cell = panel_[row, col];
        for (var draw = 0; draw < FillerDraws; draw++)
        {
            cell.SetLetter(dictionary.GetRandomLetter(rng));
            if (!PlacedWordThrough(row, col))
                return;
        }
        foreach (var entry in dictionary.letterList_)
        {
            cell.SetLetter(entry[0]);
            if (!PlacedWordThrough(row, col))
                return;
        }
        Log.Warn($"Word search: no letter of the alphabet avoids a repeated word at ({row}, {col}).");
    }

    private WS_LogicalLetter[,] CreatePanel()
    {
        var panel = new WS_LogicalLetter[GRID_SIZE, GRID_SIZE];
        for (var row = 0; row < GRID_SIZE; row++)
            for (var col = 0; col < GRID_SIZE; col++)
                panel[row, col] = new WS_LogicalLetter(row, col);
        return panel;
    }

    /// <summary>Later copies of a word are dropped: two copies could share cells, and the second could never be found.</summary>
    private static void RemoveRepeats(List<WS_Word> words)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        words.RemoveAll(w => !seen.Add(w.word_));
    }
}
