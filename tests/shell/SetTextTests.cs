/*
 * Checks which string a SetText component puts on its label for a text code and the language in
 * force. Each test builds a canvas and a label, sets the code, then runs a frame before reading
 * the label, since the component does its work during frames. The language comes from the hub that
 * ShellWorld sets up; the tests with a bare World have no hub.
 */
namespace BrainGames.Shell.Tests;

public class SetTextTests
{
    private static SetText MakeLabel(string code, bool upper = false)
    {
        var canvas = Ui.Canvas("Canvas");
        return SetText.Bind(Ui.Label(canvas, ""), code, upper);
    }

    [Fact]
    public void A_label_follows_the_hub_language_on_the_next_frame()
    {
        var world = ShellWorld.Create("FR");
        var text = MakeLabel(TextCodes.SettingsLanguage, upper: true);
        world.RunFrame(ShellWorld.Frame);
        Assert.Equal("LANGUE", text.Label!.Text);

        ShellWorld.Hub.language_ = Texts.LanguageCode.RU;
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal("ЯЗЫК", text.Label.Text);
        // The table keeps "Язык" in mixed case, so the capitals on the label come from the upper
        // flag and not from the data.
        Assert.Equal("Язык", GameTextsContainer.GetOrCreate().texts_.GetText(Texts.LanguageCode.RU, TextCodes.SettingsLanguage));
    }

    [Fact]
    public void Without_a_hub_a_label_shows_english()
    {
        // The services are given Italian, so English here can't come from the platform language.
        var world = new World(services: PlatformServices.CreateForTests("IT"));
        var text = MakeLabel(TextCodes.SettingsSound);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal("Sound", text.Label!.Text);
    }

    [Theory]
    [InlineData("", "Missing")]
    [InlineData("No_Such_Code", "No_Such_Code Key Not Found")]
    public void A_label_without_a_known_code_says_so(string code, string shown)
    {
        var world = new World();
        var text = MakeLabel(code);
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(shown, text.Label!.Text);
    }
}

public class SetTextAutoSizeTests
{
    [Fact]
    public void The_fitter_gives_the_parent_the_height_of_the_text()
    {
        var world = new World();
        var canvas = Ui.Canvas("Canvas");
        var box = Node.CreateUI("Box", canvas);
        box.Rect.SetSize(300, 10);
        var label = Ui.Label(box, "", 30);
        var setText = label.Node.AddComponent<SetText>();
        setText.autoSizeFitter = true;
        setText.textCode = TextCodes.RateMessage;
        world.RunFrame(ShellWorld.Frame);

        Assert.Equal(300, box.Rect.Width, 3);
        // The box starts 10 high, so a height above 60 has to come from the fitter, while the
        // width of 300 must stay.
        Assert.True(box.Rect.Height > 60, $"height {box.Rect.Height}");
        Assert.Equal(label.PreferredHeight, box.Rect.Height, 3);
    }
}
