namespace BrainGames.Shell.Tests;

public class SetTextTests
{
    private static SetText MakeLabel(string code, bool upper = false)
    {
        var canvas = Ui.Canvas("Canvas");
        var label = Ui.Label(canvas, "");
        var setText = label.Node.AddComponent<SetText>();
        setText.TextCode = code;
        setText.toUpperCase = upper;
        return setText;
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
        Assert.Equal("Язык", GameTextsContainer.GetOrCreate().texts_.GetText(Texts.LanguageCode.RU, TextCodes.SettingsLanguage));
    }

    [Fact]
    public void Without_a_hub_a_label_shows_english()
    {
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
