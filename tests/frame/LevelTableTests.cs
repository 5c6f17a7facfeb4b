/*
 * Checks how level tables become levels: splitting text into rows and cells, reading typed cells,
 * loading through a LevelLoader, and keeping each level's status and score in the store. The
 * loader tests first create a World with in-memory services, because the loader's node joins the
 * current world and loads its table when it is added. Two small loaders at the end stand for the
 * two kinds of game, one that ignores stored records and one that reads and writes them.
 */
using System.Globalization;
using BrainGames.Frame;

namespace BrainGames.Frame.Tests;

public class LevelTableTests
{
    [Theory]
    [InlineData("h\n1,a\n2,b")]
    [InlineData("h\r\n1,a\r\n2,b\r\n")]
    [InlineData("h\r1,a\r2,b\r")]
    [InlineData("\n\nh\n\n1,a\r\n\r\n2,b\n\n")]
    public void Line_ends_and_blank_lines_give_the_same_rows(string text)
    {
        // The first line with content is the header and is dropped, even when blank lines come
        // before it. All three line end styles must give the same two rows.
        var rows = LevelTable.DataRows(text);
        Assert.Equal([["1", "a"], ["2", "b"]], rows);
    }

    [Theory]
    [InlineData("code,a", 0)]
    [InlineData("", 0)]
    [InlineData("code\n 1,,x,", 1)]
    public void Header_only_gives_no_rows_and_cells_stay_as_written(string text, int count)
    {
        var rows = LevelTable.DataRows(text);
        Assert.Equal(count, rows.Count);
        if (count == 1)
            Assert.Equal([" 1", "", "x", ""], rows[0]);
    }

    [Fact]
    public void Numbers_read_the_same_whatever_the_machines_language()
    {
        var previous = CultureInfo.CurrentCulture;
        // French writes decimals with a comma, so "0.5" would fail or be misread if parsing used
        // the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            // Column 0 is the code, so the typed reads start at 1. Int accepts the spaces around
            // 7, although the row keeps the cell as written.
            var row = new LevelRow("T", 1, ["1", "-3", " 7 ", "0.5", "Locked"]);
            Assert.Equal((-3, 7, 0.5f, LevelStatus.Locked), (row.Int(1), row.Int(2), row.Dec(3), row.Member<LevelStatus>(4)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("1,x,2.0", 1, "not an integer")]
    [InlineData("1,3", 2, "only 2 cells")]
    [InlineData("1,3,2,5", 2, "")]
    [InlineData("1,3,1e40", 2, "not a decimal")]
    public void A_bad_cell_stops_the_load_at_its_row_naming_the_place_and_keeps_the_rows_before(string badRow, int column, string message)
    {
        var store = new MemoryStore();
        var world = new World(services: PlatformServices.CreateForTests() with { Store = store });
        var loader = new Node("L").AddComponent<TestLoader>();
        // The bad row is given the code 3 and put between good ones: "1,x,2.0" becomes "3,x,2.0".
        // The replacement touches every "1,", so a new case must not contain that elsewhere.
        var text = "code,targets,time\n1,3,2.0\n2,4,2.5\n" + badRow.Replace("1,", "3,", StringComparison.Ordinal) + "\n4,5,3\n";
        // An empty message marks the row that is not bad after all: its fourth cell is ignored and
        // all four levels load.
        if (message.Length == 0)
        {
            loader.LoadLevels(text);
            Assert.Equal(4, loader.levels_.Count);
            return;
        }
        var saves = store.SaveCount;
        var e = Assert.Throws<LevelTableException>(() => loader.LoadLevels(text));
        // Rows count from 1 without the header, while columns count from 0, so the x in the third
        // data row is at row 3, column 1.
        Assert.Equal(("TG_Levels", 3, column), (e.Table, e.Row, e.Column));
        Assert.Contains(message, e.Message);
        // Levels made before the bad row stay in the list, and row 4 after it is never reached.
        Assert.Equal(["1", "2"], loader.levels_.Select(l => l.code_));
        Assert.Equal(saves, store.SaveCount);
        GC.KeepAlive(world);
    }

    [Fact]
    public void A_missing_table_leaves_an_empty_list_and_reloading_never_doubles_it()
    {
        var resources = new MemoryResources();
        var world = new World(services: PlatformServices.CreateForTests() with { Resources = resources });
        var loader = new Node("L").AddComponent<TestLoader>();
        // Adding the component has already tried to load. The missing table is kept in LoadError
        // and does not throw, so the scene can still start.
        Assert.Empty(loader.levels_);
        Assert.IsType<FileNotFoundException>(loader.LoadError);
        resources.Add("levels/TG_Levels", TestGame.Table());
        loader.ReloadLevels();
        // The second reload shows that the list is emptied first; otherwise it would hold 50
        // levels.
        loader.ReloadLevels();
        Assert.Equal(25, loader.levels_.Count);
        Assert.Null(loader.LoadError);
        GC.KeepAlive(world);
    }

    [Fact]
    public void Stored_records_start_with_the_first_level_unlocked_and_read_back()
    {
        var store = new MemoryStore();
        var resources = new MemoryResources();
        // The last code has a leading space, so it is a level of its own with the key "R 1", apart
        // from "R1".
        resources.Add("levels/TG_Levels", "code,targets,time\n1,3,1\n2,3,1\n 1,3,1\n");
        var world = new World(services: PlatformServices.CreateForTests() with { Store = store, Resources = resources });
        var loader = new Node("L").AddComponent<RecordLoader>();
        // A record is the status number, "#" and the score. Only the first row starts unlocked,
        // and one save covers all three records.
        Assert.Equal(["1#0", "0#0", "0#0"], new[] { "1", "2", " 1" }.Select(c => store.GetString("R" + c)));
        Assert.Equal(1, store.SaveCount);
        store.SetString("R2", "1#87");
        loader.ReloadLevels();
        Assert.Equal((LevelStatus.Unlocked, 87), (loader.levels_[1].status_, loader.levels_[1].score_));
        GC.KeepAlive(world);
    }

    [Theory]
    [InlineData("1-0")]
    [InlineData("1#x")]
    [InlineData("1#2#3")]
    [InlineData("7#0")]
    [InlineData("1#500")]
    public void A_damaged_stored_record_counts_as_absent_and_is_written_again(string damaged)
    {
        var store = new MemoryStore();
        // The damaged record is stored before the loader is added, because loading happens at that
        // point. The cases cover a wrong separator, a score that is no number, a third part, and a
        // status and a score that are refused although they are numbers.
        store.SetString("R2", damaged);
        var resources = new MemoryResources();
        resources.Add("levels/TG_Levels", "code,targets,time\n1,3,1\n2,3,1\n");
        var world = new World(services: PlatformServices.CreateForTests() with { Store = store, Resources = resources });
        var loader = new Node("L").AddComponent<RecordLoader>();
        Assert.Equal(2, loader.levels_.Count);
        Assert.Equal((LevelStatus.Locked, 0), (loader.levels_[1].status_, loader.levels_[1].score_));
        // The second level falls back to its locked default, and that default replaces the damaged
        // text in the store.
        Assert.Equal("0#0", store.GetString("R2"));
        GC.KeepAlive(world);
    }

    /// <summary>
    /// Reads its numbers from columns 1 and 2, so a bad cell fails inside MakeLevel. This is what
    /// the bad cell test relies on.
    /// </summary>
    private sealed class TestLoader : LevelLoader<TG_Level>
    {
        protected override string Prefix => "TG";

        protected override TG_Level MakeLevel(LevelRow row, LevelStatus status, int score) =>
            new() { code_ = row.Code, targets_ = row.Int(1), time_ = row.Dec(2), status_ = status, score_ = score };
    }

    /// <summary>
    /// Leaves targets and time unread, so these tests depend only on the code and the stored
    /// record.
    /// </summary>
    private sealed class RecordLoader : StoredRecordLevelLoader<TG_Level>
    {
        protected override string Prefix => "TG";

        protected override string KeyFor(string lvlCode) => "R" + lvlCode;

        protected override TG_Level MakeLevel(LevelRow row, LevelStatus status, int score) =>
            new() { code_ = row.Code, status_ = status, score_ = score };
    }
}
