using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace BrainGames.Engine;

/// <summary>Which addresses may be handed to the system: absolute http and https ones, nothing else.</summary>
public static class UrlPolicy
{
    public static bool MayOpen(string? url, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(url))
            reason = "it is empty";
        else if (url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
            reason = "it holds spaces or control characters";
        else if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            reason = "it is not an absolute address";
        else if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            reason = $"its scheme '{uri.Scheme}' is not http or https";
        else if (string.IsNullOrEmpty(uri.Host))
            reason = "it names no host";
        return reason.Length == 0;
    }
}

/// <summary>
/// Opens web addresses with the operating system's opener. The address is passed as one argument,
/// never through a shell, and only once <see cref="UrlPolicy"/> allows it. An opener that is there but
/// gives up soon after (no browser to hand the address to) counts as a failure too.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <summary>An opener that ends in failure within this time has failed; a browser it starts may end any time later.</summary>
    public static readonly TimeSpan FailureWindow = TimeSpan.FromSeconds(10);

    private readonly Lazy<LinkSettings> links;
    private readonly Func<ProcessStartInfo, Process?> start;
    private readonly TimeSpan failureWindow;
    private readonly ConcurrentQueue<string> failures = new();

    public SystemUrlOpener(LinkSettings links, Func<ProcessStartInfo, Process?>? start = null, TimeSpan? failureWindow = null)
        : this(() => links, start, failureWindow)
    {
    }

    /// <summary>Reads the links when the first address is opened, not while the app starts.</summary>
    public SystemUrlOpener(Func<LinkSettings> readLinks, Func<ProcessStartInfo, Process?>? start = null, TimeSpan? failureWindow = null)
    {
        links = new Lazy<LinkSettings>(readLinks);
        this.start = start ?? Process.Start;
        this.failureWindow = failureWindow ?? FailureWindow;
    }

    public bool TryTakeFailure(out string url) => failures.TryDequeue(out url!);

    public bool Open(string url)
    {
        var address = links.Value.MapStoreAddress(url);
        if (!UrlPolicy.MayOpen(address, out var reason))
        {
            Log.Warn($"Refused to open '{Printable(url)}': {reason}.");
            return false;
        }
        var info = StartInfoFor(address);
        try
        {
            if (start(info) is { } process)
                Watch(process, address);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not open '{address}' with '{info.FileName}': {e.Message}");
            return false;
        }
    }

    private void Watch(Process process, string address)
    {
        var started = Stopwatch.GetTimestamp();
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0 && Stopwatch.GetElapsedTime(started) < failureWindow)
            {
                Log.Warn($"The system's opener could not open '{address}' (exit code {process.ExitCode}).");
                failures.Enqueue(address);
            }
        };
        process.EnableRaisingEvents = true;
    }

    /// <summary>How the system's opener is started for an allowed address.</summary>
    public static ProcessStartInfo StartInfoFor(string address)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static string Printable(string? url) =>
        url == null ? "" : new string(url.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
