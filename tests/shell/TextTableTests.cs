/*
 * Checks how a CSV table of texts becomes lookups by language. CSVReader turns a table into rows
 * keyed by the header's names, Texts is built from the same kind of table, and GetText answers
 * with a text or a marker string. The last two tests make a World first, since the system language
 * and the container's Instance are then read from static members.
 */
namespace BrainGames.Shell.Tests;

public class TextTableTests
{
    [Theory]
    [InlineData("Code,EN\nA,\"one, two\"", "one, two")]              // a comma inside quotes does not split
    [InlineData("Code,EN\nA,\"say \"\"hi\"\"\"", "say \"hi\"")]      // doubled quotes stand for one
    [InlineData("Code,EN\nA,back\\slash", "backslash")]               // backslashes are dropped
    [InlineData("Code,EN\r\nA,crlf\r\n", "crlf")]
    [InlineData("Code,EN\n\rA,lfcr", "lfcr")]
    [InlineData("Code,EN\rA,cr", "cr")]
    [InlineData("Code,EN\nA,10", "10")]                               // a number stays text
    [InlineData("Code,EN\nA,one<br>two", "one\ntwo")]                 // the line-break mark
    public void Cells_are_read_as_written(string table, string expected)
    {
        Assert.Equal(expected, new Texts(table).GetText(Texts.LanguageCode.EN, "A"));
    }

    [Fact]
    public void Blank_lines_and_lines_without_a_code_give_no_row()
    {
        // Of the four lines after the header, the blank one and the note, whose Code cell is
        // empty, are dropped, leaving A and B.
        var rows = CSVReader.Read("Code,EN\r\n\r\nA,a\r\n,# a note\r\nB,b\r\n");

        Assert.Equal(new[] { "A", "B" }, rows.Select(r => r["Code"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Code,EN,ES")]
    public void A_table_without_rows_is_empty(string table)
    {
        Assert.Empty(CSVReader.Read(table));
        Assert.Equal("A Key Not Found", new Texts(table).GetText(Texts.LanguageCode.ES, "A"));
    }

    [Fact]
    public void Lookups_fall_back_to_english_then_to_the_markers()
    {
        // The sink is static, so it is swapped only while the table is built and put back even if
        // that throws. The lines asserted below therefore come from building the table, not from
        // the lookups.
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        Texts texts;
        try
        {
            texts = new Texts("Code,EN,ES,XX\nA,a\nB,b,,x\nB,b2,b2es\nC,c,\nD,,");
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Equal("Z Key Not Found", texts.GetText(Texts.LanguageCode.EN, "Z"));
        Assert.Equal("a", texts.GetText(Texts.LanguageCode.ES, "A"));             // short row
        Assert.Equal("c", texts.GetText(Texts.LanguageCode.ES, "C"));             // empty cell
        Assert.Equal("a", texts.GetText(Texts.LanguageCode.RU, "A"));             // column missing
        Assert.Equal("b2es", texts.GetText(Texts.LanguageCode.ES, "B"));          // the later row wins
        // D is a known code with empty cells, so its marker differs from the one for the unknown
        // code Z.
        Assert.Equal("NoTextFound", texts.GetText(Texts.LanguageCode.ES, "D"));   // no text in any language
        // Each flaw once: a missing column in one line, not one per text.
        Assert.Single(lines, l => l.Contains("no column for RU", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("'C' has no ES text", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("RU text", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ES", Texts.LanguageCode.ES)]
    [InlineData("FR", Texts.LanguageCode.FR)]
    [InlineData("PT", Texts.LanguageCode.PT)]
    [InlineData("IT", Texts.LanguageCode.IT)]
    [InlineData("RU", Texts.LanguageCode.EN)]
    [InlineData("JA", Texts.LanguageCode.EN)]
    public void The_system_language_maps_to_a_table_language(string system, Texts.LanguageCode expected)
    {
        // Made only for its effect: the static call below sees this World's services. RU gives EN
        // here, although Texts has a RU language.
        new World(services: PlatformServices.CreateForTests(system));

        Assert.Equal(expected, Texts.GetSystemLanguage());
    }

    [Fact]
    public void The_first_container_keeps_the_table()
    {
        new World();
        var first = GameTextsContainer.GetOrCreate();
        var second = new Node("Other").AddComponent<GameTextsContainer>();

        Assert.Same(first, GameTextsContainer.Instance);
        Assert.Empty(second.texts_.Codes);
        Assert.NotEmpty(first.texts_.Codes);
    }
}
