using System.Diagnostics;
using JusticeRoad.Engine;

namespace JusticeRoad.Desktop;

/// <summary>Opens a link the engine has already checked in the desktop's browser: xdg-open gets
/// the link as its one argument, with no shell in between.</summary>
static class UrlOpener
{
    public static void Open(string url)
    {
        if (!WebLink.IsAllowed(url, out string link)) return;
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(link);
        try { using Process? p = Process.Start(info); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Couldn't open " + link + ": " + e.Message);
        }
    }
}
