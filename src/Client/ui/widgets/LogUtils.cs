using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The game's logging front; it never throws, so callers on worker steps and frame queues can rely on it.</summary>
public static class LogUtils
{
    public static void Log(string message) => Guard(() => FrameworkLogger.Message(message));

    public static void LogWarning(string message) => Guard(() => FrameworkLogger.Warning(message));

    public static void LogError(string message) => Guard(() => FrameworkLogger.Error(message));

    public static void LogException(Exception exception) => Guard(() => FrameworkLogger.Exception(exception));

    private static void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (Exception)
        {
            // A failing log sink must not take its caller down with it.
        }
    }
}
