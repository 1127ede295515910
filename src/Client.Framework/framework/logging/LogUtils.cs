using System.Globalization;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Framework.Logging;

/// <summary>
/// The game's logging front: it writes through the game manager's logger (the loader's engine logger, whose
/// console listener feeds errors and exceptions to the remote log), not through the framework logger.
/// </summary>
/// <remarks>
/// Worker steps and frame queues call it before a manager exists and after it was disposed, so it never throws:
/// without a manager the line goes to the framework's sink (the loader makes that the engine console), and a
/// failing sink is swallowed.
/// </remarks>
public static class LogUtils
{
    /// <summary>The current game logger; null while no game manager is held.</summary>
    public static ILogger? Get() => GameHost.Current?.GetLogger();

    public static void Log(string message) => Write(LogType.Log, message, null);

    public static void LogDebug(string message) => Write(LogType.Log, message, null);

    public static void LogDebug(string formatMessage, object? param) =>
        LogDebug(string.Format(CultureInfo.CurrentCulture, formatMessage, param));

    public static void LogDebug(string formatMessage, object? param1, object? param2) =>
        LogDebug(string.Format(CultureInfo.CurrentCulture, formatMessage, param1, param2));

    public static void LogDebug(string formatMessage, object? param1, object? param2, object? param3) =>
        LogDebug(string.Format(CultureInfo.CurrentCulture, formatMessage, param1, param2, param3));

    public static void LogDebug(string formatMessage, object? param1, object? param2, object? param3, object? param4) =>
        LogDebug(string.Format(CultureInfo.CurrentCulture, formatMessage, param1, param2, param3, param4));

    public static void LogDebug(string formatMessage, params object?[] args) =>
        LogDebug(string.Format(CultureInfo.CurrentCulture, formatMessage, args));

    // The numbers themselves are formatted, so a specifier in their placeholder applies.
    public static void LogDebug(string formatMessage, int param) =>
        LogDebug(string.Format(CultureInfo.CurrentCulture, formatMessage, param));

    public static void LogDebug(string formatMessage, int param1, int param2) =>
        LogDebug(string.Format(CultureInfo.CurrentCulture, formatMessage, param1, param2));

    public static void LogDebug(string formatMessage, long param) =>
        LogDebug(string.Format(CultureInfo.CurrentCulture, formatMessage, param));

    public static void LogWarning(string message) => Write(LogType.Warning, message, null);

    public static void LogError(string message) => Write(LogType.Error, message, null);

    public static void LogException(Exception exception) => Write(LogType.Exception, null, exception);

    private static void Write(LogType level, string? message, Exception? exception)
    {
        try
        {
            ILogger? logger = Get() ?? FrameworkLogger.Instance().GetLogger();
            if (logger is null or DisabledLogger)
            {
                WriteToConsole(level, message, exception);
                return;
            }

            switch (level)
            {
                case LogType.Warning:
                    logger.MessageLogWarning(message!);
                    break;
                case LogType.Error:
                    logger.MessageLogError(message!);
                    break;
                case LogType.Exception:
                    logger.MessageLogException(exception!);
                    break;
                default:
                    logger.MessageLog(message!);
                    break;
            }
        }
        catch (Exception)
        {
            // A failing log sink must not take its caller down with it.
        }
    }

    private static void WriteToConsole(LogType level, string? message, Exception? exception)
    {
        switch (level)
        {
            case LogType.Warning:
                EngineConsole.LogWarning(message);
                break;
            case LogType.Error:
                EngineConsole.LogError(message);
                break;
            case LogType.Exception:
                EngineConsole.LogException(exception!);
                break;
            default:
                EngineConsole.Log(message);
                break;
        }
    }
}
