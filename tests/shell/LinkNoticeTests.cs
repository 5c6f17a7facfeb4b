/*
 * Checks what the player is told when an outside link cannot be opened. The opener either refuses
 * at once or accepts and reports the failure later, and both ways must end in the same short
 * notice with the address. The texts drawn by the world are the evidence.
 */
namespace BrainGames.Shell.Tests;

public class LinkNoticeTests
{
    /// <summary>A system without a way to open addresses: it refuses at once, or its opener gives up later.</summary>
    private sealed class FailingOpener(bool refuses) : IUrlOpener
    {
        /// <summary>
        /// Filled by the test to play a late failure; TryTakeFailure hands out each address once.
        /// </summary>
        public readonly Queue<string> GaveUp = new();
        public bool Open(string url) => !refuses;
        public bool TryTakeFailure(out string url) => GaveUp.TryDequeue(out url!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_the_system_cannot_open_is_told_briefly_with_its_address(bool refusedAtOnce)
    {
        var urls = new FailingOpener(refusedAtOnce);
        var world = ShellWorld.Create("FR", urls: urls, menuExtra: _ => SettingsWindow.Build(Ui.Canvas("Canvas")));
        var settings = world.FindComponent<SettingsController>(includeInactive: true)!;
        settings.Node.SetActive(true);
        world.RunFrame(ShellWorld.Frame);
        var told = GameTextsContainer.Text(TextCodes.LinkFailed);

        settings.OpenPrivacy();
        world.RunFrame(ShellWorld.Frame);
        // A refusal shows within one frame, while an accepted link must show nothing yet.
        Assert.Equal(refusedAtOnce, world.Drawing.ShowsText(told));
        if (!refusedAtOnce)
        {
            // Reports the failure after the fact; the frames that follow let it be picked up and
            // drawn.
            urls.GaveUp.Enqueue(settings.URL_PRIVACY);
            world.RunFrame(ShellWorld.Frame);
            world.RunFrame(ShellWorld.Frame);
        }

        Assert.True(world.Drawing.ShowsText(told));
        Assert.True(world.Drawing.ShowsText(settings.URL_PRIVACY));
        world.RunFor(LinkNotice.ShowSeconds + 0.1f, ShellWorld.Frame);
        Assert.False(world.Drawing.ShowsText(told));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_link_the_system_opens_shows_nothing()
    {
        var world = ShellWorld.Create();
        OutsideLinks.Open("https://braingames.example/");
        world.RunFor(0.5f, ShellWorld.Frame);
        // A link that opens leaves no address in the notice, and the recording opener has received
        // it exactly once.
        Assert.Null(LinkNotice.Instance.ShownAddress);
        Assert.Equal(["https://braingames.example/"], ((RecordingUrlOpener)world.Services.Urls).Opened);
    }
}
