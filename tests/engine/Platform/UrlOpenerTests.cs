/*
 * Checks which addresses may be opened, how an allowed one is handed to the system, how failures
 * come back, and how link settings load. UrlPolicy decides on an address, and SystemUrlOpener
 * applies that decision and starts a process. The tests pass in their own start function, which
 * records the request, throws or returns a chosen child, so no browser opens.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace BrainGames.Engine.Tests.Platform;

public class UrlOpenerTests
{
    /// <summary>
    /// Only a market address with this app id maps to the store page; one with another id stays as
    /// it is.
    /// </summary>
    private static readonly LinkSettings Links = new() { AppId = "example.app", StorePage = "https://shop.example/app" };

    /// <summary>
    /// Only http and https pass, in any letter case. Other schemes, relative addresses, missing
    /// hosts, and spaces or control characters anywhere are refused.
    /// </summary>
    [Theory]
    [InlineData("https://braingames.example/privacy", true)]
    [InlineData("http://braingames.example/a?b=c&d=e#f", true)]
    [InlineData("HTTPS://BRAINGAMES.EXAMPLE/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=other.app", false)]
    [InlineData("ftp://braingames.example/", false)]
    [InlineData("/privacy", false)]
    [InlineData("braingames.example/privacy", false)]
    [InlineData("https://braingames.example/a b", false)]
    [InlineData("https://braingames.example/\n--help", false)]
    [InlineData("https://braingames.example/\u0007", false)]
    [InlineData(" https://braingames.example/", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_may_be_opened(string? url, bool allowed) =>
        Assert.Equal(allowed, UrlPolicy.MayOpen(url, out _));

    [Fact]
    public void An_allowed_address_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        // Returning null means there is no child process to watch, and Open still counts that as a
        // success.
        var opener = new SystemUrlOpener(Links, info => { started.Add(info); return null; });
        // The characters &, $, ; and | have a meaning in a shell, so the address must arrive
        // unchanged and as a single argument.
        const string url = "https://braingames.example/a?x=1&y=$(id);ls|cat";

        Assert.True(opener.Open(url));

        var info = Assert.Single(started);
        // On Windows the address itself is the thing to start; elsewhere it is the only argument
        // of an opener program.
        if (OperatingSystem.IsWindows())
            Assert.Equal(url, info.FileName);
        else
        {
            Assert.False(info.UseShellExecute);
            Assert.Equal([url], info.ArgumentList);
        }
    }

    [Fact]
    public void The_links_are_read_once_when_the_first_address_is_opened()
    {
        var reads = 0;
        // The links come from a function here. The constructor must not call it, and the first
        // result is kept for later calls.
        var opener = new SystemUrlOpener(() => { reads++; return Links; }, _ => null);
        Assert.Equal(0, reads);
        Assert.True(opener.Open("https://braingames.example/"));
        Assert.True(opener.Open("https://braingames.example/privacy"));
        Assert.Equal(1, reads);
    }

    [Fact]
    public void Refused_addresses_never_reach_the_opener_and_are_logged()
    {
        using var log = new LogCapture();
        var started = 0;
        var opener = new SystemUrlOpener(Links, _ => { started++; return null; });

        Assert.False(opener.Open("file:///etc/passwd"));
        // The id differs from the configured one, so the address is not mapped to the store page
        // and its scheme is refused.
        Assert.False(opener.Open("market://details?id=other.app"));

        Assert.Equal(0, started);
        Assert.Equal(2, log.Warnings.Count());
    }

    [Fact]
    public void The_apps_store_address_opens_the_configured_store_page()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemUrlOpener(Links, info => { started.Add(info); return null; });

        Assert.True(opener.Open("market://details?id=example.app"));

        var info = Assert.Single(started);
        Assert.Contains("https://shop.example/app", OperatingSystem.IsWindows() ? [info.FileName] : info.ArgumentList);
    }

    [Fact]
    public void A_missing_opener_is_a_warning_and_false()
    {
        using var log = new LogCapture();
        // Process.Start throws Win32Exception when the program cannot be found. Open must turn it
        // into a warning and false instead of passing it on.
        var opener = new SystemUrlOpener(Links, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://braingames.example/"));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void An_opener_that_gives_up_is_reported_once_as_a_failure_of_its_address()
    {
        using var log = new LogCapture();
        Process? child = null;
        var opener = new SystemUrlOpener(Links, _ => child = ExitingWith(4));

        // The start itself worked, so Open returns true; the exit code 4 becomes known only later.
        Assert.True(opener.Open("https://braingames.example/"));

        child!.WaitForExit();
        // The opener may notice the exit a little after this thread does, so the test asks
        // repeatedly, for at most 60 seconds.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        string? failed = null;
        while (failed is null && DateTime.UtcNow < deadline)
            if (!opener.TryTakeFailure(out failed))
            {
                // The loop ends on a non-null value, so whatever a failed attempt left in the
                // variable is cleared.
                failed = null;
                Thread.Sleep(10);
            }
        Assert.Equal("https://braingames.example/", failed);
        // Taking a failure removes it, so it is reported once only.
        Assert.False(opener.TryTakeFailure(out _));
    }

    /// <summary>
    /// Starts a real child process that ends at once with the given code, through cmd on Windows
    /// and sh elsewhere.
    /// </summary>
    private static Process ExitingWith(int code) => Process.Start(OperatingSystem.IsWindows()
        ? new ProcessStartInfo("cmd", $"/c exit {code}") { UseShellExecute = false, CreateNoWindow = true }
        : new ProcessStartInfo("sh") { ArgumentList = { "-c", $"exit {code}" }, UseShellExecute = false })!;

    [Fact]
    public void The_shipped_links_load_and_may_all_be_opened()
    {
        using var log = new LogCapture();
        var links = LinkSettings.Load(new FolderResources(DataFolder.Locate()));

        // Any line in the log, not just a warning, would mean that the settings did not load
        // cleanly.
        Assert.Empty(log.Lines);
        Assert.NotEmpty(links.AppId);
        Assert.Equal(3, links.Social.Count);
        var all = new[] { links.StorePage, links.MoreApps, links.MakerPage, links.PrivacyPolicy }.Concat(links.Social.Values);
        Assert.All(all, url => Assert.True(UrlPolicy.MayOpen(url, out var reason), $"{url}: {reason}"));
        // The rating address is in the app's store form and has to map back to the plain store
        // page.
        Assert.Equal(links.StorePage, links.MapStoreAddress(links.RatingAddress));
    }

    /// <summary>
    /// The first text breaks off in the middle; the second is valid JSON but yields no settings
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{ \"storePage\": ")]
    [InlineData("null")]
    public void Broken_link_settings_are_logged_and_leave_links_that_are_refused(string json)
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        Directory.CreateDirectory(folder.File("settings"));
        File.WriteAllText(folder.File("settings/links.json"), json);

        var links = LinkSettings.Load(new FolderResources(folder.Path));

        Assert.Equal("", links.StorePage);
        Assert.Single(log.Lines);
        // The address comes back unmapped and keeps its market scheme, which the policy refuses.
        Assert.Equal("market://details?id=", links.MapStoreAddress("market://details?id="));
    }
}
