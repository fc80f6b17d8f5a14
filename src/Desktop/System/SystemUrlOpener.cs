using System.ComponentModel;
using System.Diagnostics;
using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>
/// Opens web addresses in the user's browser through the platform's opener, started directly (never through
/// a shell) with the address as its only argument. Anything but an http or https address is refused.
/// </summary>
public sealed class SystemUrlOpener(ErrorConsole errors) : IUrlOpener
{
    /// <inheritdoc/>
    public void Open(string url)
    {
        if (WebAddress(url) is not { } address)
        {
            errors.Report($"Not opening '{url}': only http and https addresses are opened.");
            return;
        }
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            errors.Report($"Cannot open '{address}': {e.Message}");
        }
    }

    /// <summary>The address normalised for the opener, or null unless it is an absolute http or https address with a host.</summary>
    public static string? WebAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return uri.Host.Length == 0 ? null : uri.AbsoluteUri;
    }

    /// <summary>The program that opens an address on this platform.</summary>
    public static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
