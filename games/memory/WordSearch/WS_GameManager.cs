/*
 * Runs a word search level from building the grid to its last word. InitGame picks the words, has
 * the generator place them, builds the word list and the cells, and leaves the status at
 * Countdown; GameUpdate then calls StartPlaying. A press creates a band, each Drag reshapes it and
 * has CheckWord compare its letters with the placed words, and Release removes it unless a word
 * was found. These steps share currentLine_, dragging and lineColorIndex_, and the level ends when
 * SolvedWords_ reaches wordAmount_.
 */
using System.Numerics;
using BrainGames.Games.Memory.WordSearch.WS_Dictionaries;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Memory.WordSearch;

/// <summary>
/// A level passes through Countdown, Playing and EndAnimation in that order, and a new band can be
/// started only in Playing.
/// </summary>
public enum WS_InGameStatus { Countdown, Playing, EndAnimation, TutorialOpened }

/// <summary>
/// The word search: a square grid of letters hiding the words of one subject. Pressing a letter and dragging
/// along a row, a column or a diagonal draws a band; as soon as it covers a listed word the band stays and
/// the word is struck through. Every word found wins the level; there is no clock and no defeat.
/// </summary>
public sealed class WS_GameManager : LevelGameManager<WS_GameManager, WS_Level, WS_LevelLoader, WS_InGameStatus>
{
    /// <summary>A subject plays only with this many words that fit the grid, so a grid holds its nine.</summary>
    public const int MinimumSubjectWords = 10;

    public Color colorNotFound = Palette.TextDark;
    public Color colorFound = Palette.Slate;
    /// <summary>
    /// When null, MarkWord plays the kit's own effect instead.
    /// </summary>
    public AudioClip? correctClip;
    public Node gamePanel2 = null!, wordsPanel = null!, linesPanel = null!;
    public Label? subjectText_;
    public int maximumWords = 9;
    /// <summary>
    /// Set by FillPanel from the grid's side; CellPosition, PressLetter and Shape all depend on it,
    /// so the cells must be built before any band.
    /// </summary>
    public float cellSize2_;
    /// <summary>The side of the board in canvas units.</summary>
    public float boardSize_ = 600f;
    public WS_DictionaryLoader? dictionaryLoader_;
    /// <summary>
    /// Null until InitGame has found a dictionary, which is why GameUpdate tests it before starting
    /// play.
    /// </summary>
    public WS_WordSearchGenerator? WSG;
    /// <summary>
    /// True while a band follows the finger. Finding a word clears it, and that is how Release
    /// knows to leave the band on the board.
    /// </summary>
    public bool dragging;
    public WS_LineBehavior? currentLine_;
    /// <summary>
    /// The colour index moves on only after a found word, so an abandoned band's colour is used
    /// again by the next one. It may run past the colour table, because each use takes it modulo
    /// the table's length.
    /// </summary>
    public int lineOrderInLayer_ = 1, lineColorIndex_, wordAmount_, SolvedWords_;
    /// <summary>
    /// Rebuilt by FillWordList in the order of WSG.wordList_.
    /// </summary>
    public readonly List<WS_WordEntry> entries_ = new();

    public override FrameProfile Profile => FrameProfiles.WS;

    /// <summary>The player's language: the hub's, else the stored choice (a game played on its own).</summary>
    public static Texts.LanguageCode Language => GameTextsContainer.CurrentLanguage;

    /// <summary>
    /// The loader is added once and kept, so a later call does not read the word lists again.
    /// </summary>
    protected override void InitializeExtras(bool fromFade) => dictionaryLoader_ ??= Node.AddComponent<WS_DictionaryLoader>();

    public override void InitGame()
    {
        var level = currentLevel_!;
        // The enum's number is the side itself: MEDIUM gives a grid of 9 by 9.
        var side = (int)level.difficulty_;
        // Must be set before the generator is made, which places words only in these directions;
        // IsCorrectLine and Pair read the same value during play.
        level.wordDirections_ = WS_WordDirections.Forward;
        level.dictionary_ = LoadDictionary();
        if (level.dictionary_ is null)
        {
            Log.Error("Word search: no word list ships for any language; back to the menu.");
            LeaveToMenu();
            return;
        }
        // The chosen list is a fresh copy, so the generator may shuffle it and drop repeats
        // without touching the dictionary.
        var words = ChooseSubjectWords(level.dictionary_, level.difficulty_, Rand.Shared);
        WSG = new WS_WordSearchGenerator(words, level.difficulty_,
            new WS_GeneratorSettings(level.dictionary_, level.wordDirections_, Rand.Shared) { MaximumWords = maximumWords });
        // The generator has shuffled the list by now, but all its words come from one subject, so
        // the first still names it.
        if (subjectText_ != null)
            subjectText_.Text = words.Count > 0 ? words[0].subject_ : "";
        FillWordList();
        FillPanel(side);
        ClearLines();
        lineOrderInLayer_ = 2;
        lineColorIndex_ = 0;
        SolvedWords_ = 0;
        dragging = false;
        currentLine_ = null;
        // Counts the words really placed, which may be fewer than maximumWords; the win test
        // compares against this number.
        wordAmount_ = WSG.wordList_.Count;
        levelTime_ = level.timePerWord_ * wordAmount_;
        // Grid and list stay hidden until StartPlaying shows them.
        gamePanel2.SetActive(false);
        WordsPanelSetVisible(false);
        startTime_ = Now;
        inGameStatus_ = WS_InGameStatus.Countdown;
    }

    /// <summary>The last list of the player's language; English when that language ships none.</summary>
    public WS_Dictionary? LoadDictionary() =>
        dictionaryLoader_?.For(Language) ?? dictionaryLoader_?.For(Texts.LanguageCode.EN) ?? dictionaryLoader_?.dictionaries_.LastOrDefault();

    /// <summary>
    /// The words of a random subject among those with enough words shorter than the side; a list where none
    /// has enough plays its richest subject rather than drawing for ever.
    /// </summary>
    public static List<WS_Word> ChooseSubjectWords(WS_Dictionary dictionary, WS_Difficulty side, Rng rng)
    {
        // Only words strictly shorter than the side remain: a side of 7 keeps words of up to 6
        // letters.
        var candidates = dictionary.subjectList_
            .Select(s => WS_WordSearchGenerator.RemoveWordsByLength(dictionary.WordsOf(s.ID_), side))
            .ToList();
        var enough = candidates.Where(words => words.Count >= MinimumSubjectWords).ToList();
        if (enough.Count > 0)
            return enough[rng.NextInt(0, enough.Count)];
        Log.Warn($"Word search: no subject has {MinimumSubjectWords} words for a side of {(int)side}.");
        // The sort is stable, so the earlier subject wins a tie; a dictionary without subjects
        // gives an empty list.
        return candidates.OrderByDescending(words => words.Count).FirstOrDefault() ?? new List<WS_Word>();
    }

    protected override void GameUpdate()
    {
        // An open help window or another layer holds the level in Countdown; play starts on the
        // first update after it is gone.
        if (activeLayer_ == Layer.Game && inGameStatus_ == WS_InGameStatus.Countdown && WSG != null && !HelpOpen)
            StartPlaying();
    }

    /// <summary>Play starts at once: the grid and the list come in.</summary>
    public override void StartPlaying()
    {
        gamePanel2.SetActive(true);
        isGameRunning = true;
        storedTime_ = 0;
        WordsPanelSetVisible(true);
        startTime_ = Now;
        inGameStatus_ = WS_InGameStatus.Playing;
        gamePanel2.Transform.LocalScale = new Vector2(0.9f, 0.9f);
        gamePanel2.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Needs WSG, and replaces both the nodes and the entries of the previous level.
    /// </summary>
    public void FillWordList()
    {
        wordsPanel.DestroyChildren();
        entries_.Clear();
        var count = WSG!.wordList_.Count;
        const int columns = 3;
        var width = wordsPanel.Rect.Width > 0 ? wordsPanel.Rect.Width : 600f;
        var cellWidth = width / columns;
        const float rowHeight = 62f;
        for (var i = 0; i < count; i++)
        {
            var text = WSG.wordList_[i].word_.word_;
            var entry = Ui.Image(wordsPanel, UiArt.Panel(PanelStyle.Plain, Palette.White.WithAlpha(0.92f)),
                size: new Vector2(cellWidth - 12, rowHeight - 10), name: "Word_" + i);
            entry.Type = ImageType.Sliced;
            entry.PixelsPerUnitMultiplier = 2.5f;
            entry.RaycastTarget = false;
            var row = i / columns;
            // A short last row is centred by its own count. With a width of 600 and 8 words, the
            // last row holds 2, placed at x -100 and 100, while full rows use -200, 0 and 200.
            var inRow = Math.Min(columns, count - row * columns);
            var x = (i % columns - (inRow - 1) / 2f) * cellWidth;
            entry.Rect.Place(Anchors.Top, entry.Rect.SizeDelta, new Vector2(x, -row * rowHeight));
            var label = Ui.Label(entry.Node, text, 30, colorNotFound, bold: true, name: "Text");
            label.Rect.Stretch(8, 4, 8, 4);
            label.AutoSize = true;
            label.MaxSize = 30;
            var strike = Ui.Image(entry.Node, null, Palette.Ink, name: "Image");
            strike.RaycastTarget = false;
            // The strike is 16 units wider than the text but is capped, so a long word's strike
            // stays inside its box.
            strike.Rect.Place(Anchors.Center, new Vector2(Math.Min(cellWidth - 40, label.PreferredWidth + 16), 4));
            // The strike's active state is what WS_WordEntry.Found reads, so it must start hidden.
            strike.Node.SetActive(false);
            entries_.Add(new WS_WordEntry(entry.Node, label, strike));
        }
    }

    /// <summary>The grid's cells, row by row, sized so the board keeps its side whatever the grid's.</summary>
    public void FillPanel(int side)
    {
        ClearPanel();
        // Comes before the loop because CellPosition uses it; a side of 8 on a board of 600 gives
        // cells of 75.
        cellSize2_ = boardSize_ / side;
        var level = currentLevel_!;
        level.letters_ = new WordSearchLetter[side, side];
        for (var row = 0; row < side; row++)
            for (var col = 0; col < side; col++)
            {
                var cell = Ui.Image(gamePanel2, null, Palette.White.WithAlpha(0f), new Vector2(cellSize2_, cellSize2_),
                    "Cell_" + (row * side + col));
                cell.Rect.Place(Anchors.Center, cell.Rect.SizeDelta, CellPosition(row, col));
                var label = Ui.Label(cell.Node, "", cellSize2_ * 0.58f, Palette.TextDark, bold: true, name: "Text");
                label.Rect.Stretch();
                var letter = cell.Node.AddComponent<WordSearchLetter>();
                letter.Initialize(WSG!.panel_[row, col].GetLetter(), row, col, level.dictionary_!);
                level.letters_[row, col] = letter;
            }
    }

    /// <summary>A cell's centre in the board's space, row 0 at the top.</summary>
    public Vector2 CellPosition(int row, int col)
    {
        // Columns grow rightward like x, but rows grow downward against y, hence the opposite
        // signs. With cells of 75 on a board of 600, cell (0, 0) lies at (-262.5, 262.5).
        return new Vector2((col + 0.5f) * cellSize2_ - boardSize_ / 2, boardSize_ / 2 - (row + 0.5f) * cellSize2_);
    }

    public void ClearPanel() => gamePanel2.DestroyChildren();

    public void ClearLines() => linesPanel.DestroyChildren();

    public void WordsPanelSetVisible(bool opt)
    {
        wordsPanel.SetActive(opt);
        if (!opt)
            return;
        // Each entry starts 0.04 seconds after the one before, so the ninth waits 0.32 seconds.
        for (var i = 0; i < entries_.Count; i++)
        {
            var node = entries_[i].node_;
            node.Transform.LocalScale = new Vector2(0.6f, 0.6f);
            node.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.04f * i);
        }
    }

    public void PressLetter(int row, int col)
    {
        // A second press during a drag is ignored, so only one band is ever in progress.
        if (inGameStatus_ != WS_InGameStatus.Playing || dragging || LevelEnded)
            return;
        var node = Node.CreateUI("Line_" + lineOrderInLayer_, linesPanel);
        var image = node.AddComponent<Image>();
        image.Sprite = WS_Art.Band();
        image.Type = ImageType.Sliced;
        // Scales the 96-pixel band art to the thickness Shape uses, so the round ends fit: cells
        // of 75 give a thickness of 63 and a multiplier of about 1.52.
        image.PixelsPerUnitMultiplier = 96f / (cellSize2_ * 0.84f);
        image.Color = WS_Art.Translucent(WS_Art.LineColors[lineColorIndex_ % WS_Art.LineColors.Length]);
        image.RaycastTarget = false;
        currentLine_ = node.AddComponent<WS_LineBehavior>();
        currentLine_.line_ = image;
        currentLine_.startPointPosition_ = new WS_RowCol(row, col);
        // Stays null until the first accepted Drag, and CheckWord finds nothing before that.
        currentLine_.endPointPosition_ = null;
        Shape(currentLine_, row, col);
        dragging = true;
        Shell.PlaySound(SoundKit.Effect(Sfx.Select), 0.6f);
    }

    /// <summary>
    /// Tests the line's axis, not the way it is drawn: with only right_ allowed, a drag from right
    /// to left passes too. Any one diagonal flag admits both diagonals.
    /// </summary>
    public bool IsCorrectLine(int row, int col)
    {
        var start = currentLine_!.startPointPosition_;
        var d = currentLevel_!.wordDirections_;
        if (start.row_ == row && start.col_ != col)
            return d.right_ || d.left_;
        if (start.col_ == col && start.row_ != row)
            return d.down_ || d.up_;
        if (start.row_ != row && Math.Abs(start.row_ - row) == Math.Abs(start.col_ - col))
            return d.rightDown_ || d.rightUp_ || d.leftDown_ || d.leftUp_;
        // Back on the first cell: the band shrinks to it.
        return start.row_ == row && start.col_ == col;
    }

    public void Drag(int row, int col)
    {
        // A cell off the allowed lines is ignored, so the band keeps its last valid shape.
        if (!dragging || currentLine_ is null || !IsCorrectLine(row, col))
            return;
        Shape(currentLine_, row, col);
        // CheckWord reads both the end and the direction stored here, so this must come first.
        currentLine_.SetEndPos(row, col);
        if (!CheckWord())
            return;
        if (wordAmount_ == SolvedWords_)
        {
            inGameStatus_ = WS_InGameStatus.EndAnimation;
            ChecKScoreAndEndAnimation();
        }
        else
        {
            // Advanced only after CheckWord, since MarkWord paints the strike with the current
            // index to match the band.
            lineOrderInLayer_++;
            lineColorIndex_++;
        }
        dragging = false;
    }

    public void Release(bool clue)
    {
        if (!dragging || currentLine_ is null)
            return;
        // With clue set, the last accepted cell is tried once more, or the first cell if the band
        // never moved; a word found there clears dragging and saves the band.
        if (clue)
            Drag(currentLine_.endPointPosition_?.row_ ?? currentLine_.startPointPosition_.row_,
                currentLine_.endPointPosition_?.col_ ?? currentLine_.startPointPosition_.col_);
        if (dragging)
            currentLine_.Node.Destroy();
        dragging = false;
    }

    /// <summary>Stretches the band from its first cell to this one.</summary>
    private void Shape(WS_LineBehavior line, int row, int col)
    {
        var from = CellPosition(line.startPointPosition_.row_, line.startPointPosition_.col_);
        var to = CellPosition(row, col);
        var delta = to - from;
        var thickness = cellSize2_ * 0.84f;
        // The extra thickness carries the band half a thickness past both centres. Over three
        // steps of 75 with a thickness of 63 it is 288 long, centred between the two cells.
        line.line_.Rect.Place(Anchors.Center, new Vector2(delta.Length() + thickness, thickness), (from + to) / 2);
        // Converts radians to degrees; a line one cell right and one down has delta (75, -75) and
        // turns by -45.
        line.Node.Transform.LocalRotation = MathF.Atan2(delta.Y, delta.X) * 57.29578f;
    }

    /// <summary>The band's letters in grid order, and the word they spell if it is listed and not yet found.</summary>
    public bool CheckWord()
    {
        var line = currentLine_;
        if (line?.endPointPosition_ is not { } end)
            return false;
        // The smaller column comes first, or the smaller row within one column, so the way of
        // dragging does not matter. A drag from (4, 5) to (2, 3) is read from (2, 3) with steps
        // (1, 1) and n = 3.
        var (a, b) = (line.startPointPosition_, end);
        if (a.col_ > b.col_ || (a.col_ == b.col_ && a.row_ > b.row_))
            (a, b) = (b, a);
        var dr = Math.Sign(b.row_ - a.row_);
        var dc = Math.Sign(b.col_ - a.col_);
        var n = Math.Max(Math.Abs(b.row_ - a.row_), Math.Abs(b.col_ - a.col_)) + 1;
        var letters = new char[n];
        for (var k = 0; k < n; k++)
            letters[k] = currentLevel_!.letters_[a.row_ + k * dr, a.col_ + k * dc].GetLetter();
        var forward = new string(letters);
        Array.Reverse(letters);
        var backward = new string(letters);
        var (first, second) = Pair(line.lineDirection_);
        foreach (var placed in WSG!.wordList_)
        {
            // The comparison is exact, so the cells must return the same characters the listed
            // word has.
            var word = placed.word_.word_;
            if ((word == forward && first) || (word == backward && second))
                return MarkWord(word);
        }
        return false;
    }

    /// <summary>
    /// Gives the permissions for reading in grid order and in reverse. Opposite directions share a
    /// pair, so RIGHT and LEFT both give (true, false) under the Forward setting, and only the
    /// grid-order reading counts.
    /// </summary>
    private (bool First, bool Second) Pair(WS_Directions d)
    {
        var w = currentLevel_!.wordDirections_;
        return d switch
        {
            WS_Directions.RIGHT or WS_Directions.LEFT => (w.right_, w.left_),
            WS_Directions.DOWN or WS_Directions.UP => (w.down_, w.up_),
            WS_Directions.RIGHT_DOWN or WS_Directions.LEFT_UP => (w.rightDown_, w.leftUp_),
            _ => (w.rightUp_, w.leftDown_),
        };
    }

    /// <summary>
    /// Finds the entry by its label text, which must therefore stay equal to the word. A word
    /// already found only pulses and returns false, so it is not counted twice and its new band is
    /// not kept.
    /// </summary>
    public bool MarkWord(string word)
    {
        foreach (var entry in entries_)
        {
            if (entry.text_.Text != word)
                continue;
            entry.node_.Transform.LocalScale = new Vector2(1.15f, 1.15f);
            entry.node_.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
            if (entry.Found)
                return false;
            entry.strike_.Node.SetActive(true);
            entry.strike_.Color = WS_Art.LineColors[lineColorIndex_ % WS_Art.LineColors.Length];
            entry.text_.Color = colorFound;
            SolvedWords_++;
            Shell.PlaySound(correctClip ?? SoundKit.Effect(Sfx.Correct), 1f);
            return true;
        }
        return false;
    }

    public override void EndAnimation()
    {
        inGameStatus_ = WS_InGameStatus.EndAnimation;
        // Two yoyo loops grow the board to 1.04 and bring it back to its starting scale.
        gamePanel2.Transform.ScaleTo(1.04f, 0.25f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        Shell.PlaySound(SoundKit.Effect(Sfx.Complete), 1f);
        base.EndAnimation();
    }
}
