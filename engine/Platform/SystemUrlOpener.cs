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
/// never through a shell, and only once <see cref="UrlPolicy"/> allows it.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly Lazy<LinkSettings> links;
    private readonly Func<ProcessStartInfo, Process?> start;

    public SystemUrlOpener(LinkSettings links, Func<ProcessStartInfo, Process?>? start = null)
        : this(() => links, start)
    {
    }

    /// <summary>Reads the links when the first address is opened, not while the app starts.</summary>
    public SystemUrlOpener(Func<LinkSettings> readLinks, Func<ProcessStartInfo, Process?>? start = null)
    {
        links = new Lazy<LinkSettings>(readLinks);
        this.start = start ?? Process.Start;
    }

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
            using var process = start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not open '{address}' with '{info.FileName}': {e.Message}");
            return false;
        }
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
