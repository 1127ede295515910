using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The network layer's log lines, kept behind one seam so that the network's own level can silence its
/// chatter apart from the rest of the framework.
/// </summary>
internal static class NetLog
{
    public static void Message(string text) => FrameworkLogger.Message(text);

    public static void Warning(string text) => FrameworkLogger.Warning(text);

    public static void Error(string text) => FrameworkLogger.Error(text);

    public static void Exception(Exception exception) => FrameworkLogger.Exception(exception);
}
