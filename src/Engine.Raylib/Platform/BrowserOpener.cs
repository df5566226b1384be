using System.ComponentModel;
using System.Diagnostics;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Hands a web address to the desktop's browser. The address goes to the opener program as a
/// single argument, never through a shell, and only http and https addresses are passed on.
/// </summary>
public static class BrowserOpener
{
    /// <summary>An opener for <see cref="ApplicationServices.UrlOpener"/> that reports failures to the log.</summary>
    public static Action<Uri> For(Log log) => uri => Open(uri, log);

    public static void Open(Uri uri, Log log)
    {
        if (!uri.IsAbsoluteUri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Error($"Refused to open '{uri}': only http and https addresses are opened.");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(uri.AbsoluteUri));
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open {uri.AbsoluteUri} in a browser: {ex.Message}");
        }
    }

    static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
