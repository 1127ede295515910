using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>
/// The one way the game opens a web page. Addresses come from the server's configuration or from players, so
/// only absolute https addresses open (http only to this machine, for the local server); anything else is
/// refused with a log.
/// </summary>
public static class WebPageOpener
{
    /// <summary>True when the address was handed to the browser.</summary>
    public static bool Open(string? address)
    {
        if (!IsOpenable(address))
        {
            LogUtils.LogError("Refused to open a web address that is not an absolute https address");
            return false;
        }

        if (EngineLoop.Current == null)
        {
            LogUtils.LogWarning("No engine to open a web address");
            return false;
        }

        Application.OpenUrl(address!);
        return true;
    }

    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out Uri? uri))
        {
            return false;
        }

        if (string.Equals(uri.Scheme, Uri.UriSchemeHttps, StringComparison.Ordinal))
        {
            return !string.IsNullOrEmpty(uri.Host);
        }

        return string.Equals(uri.Scheme, Uri.UriSchemeHttp, StringComparison.Ordinal) && uri.IsLoopback;
    }
}
