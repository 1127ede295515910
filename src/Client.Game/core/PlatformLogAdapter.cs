using Zorvikar.Client.Framework.Logging;
using Zorvikar.Platform;

namespace Zorvikar.Client.Core;

/// <summary>
/// Writes the platform layer's lines through the framework logger. Its lines are about the outside
/// services themselves, so none is forwarded to the remote event log; debug lines show only while
/// the framework logs at debug level.
/// </summary>
public sealed class PlatformLogAdapter : IPlatformLog
{
    public void Write(PlatformLogLevel level, string message)
    {
        switch (level)
        {
            case PlatformLogLevel.Debug:
                if (FrameworkLogger.Instance().LogLevel <= LogLevel.Debug)
                {
                    FrameworkLogger.Message(message, false);
                }

                break;
            case PlatformLogLevel.Message:
                FrameworkLogger.Message(message, false);
                break;
            case PlatformLogLevel.Warning:
                FrameworkLogger.Instance().GetLogger().MessageLogWarning(message);
                break;
            default:
                FrameworkLogger.Error(message, false);
                break;
        }
    }
}
