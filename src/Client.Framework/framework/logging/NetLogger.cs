using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Framework.Logging;

/// <summary>
/// The network layer's logging front, with a level of its own so that its chatter can be silenced apart
/// from the rest. Lines that pass go to <see cref="FrameworkLogger"/>, with any secret values masked.
/// </summary>
public static class NetLogger
{
    private static readonly ContextLocal<int> logLevel = new(() => (int)Logging.LogLevel.All, survivesReload: true);

    public static LogLevel LogLevel
    {
        get => (LogLevel)logLevel.Value;
        set => logLevel.Value = (int)value;
    }

    public static void Message(string text)
    {
        if (Passes(Logging.LogLevel.Message))
        {
            FrameworkLogger.Message(LogRedaction.MaskSecrets(text));
        }
    }

    public static void Warning(string text)
    {
        if (Passes(Logging.LogLevel.Warning))
        {
            FrameworkLogger.Warning(LogRedaction.MaskSecrets(text));
        }
    }

    public static void Error(string text)
    {
        if (Passes(Logging.LogLevel.Error))
        {
            FrameworkLogger.Error(LogRedaction.MaskSecrets(text));
        }
    }

    public static void Exception(Exception exception)
    {
        if (Passes(Logging.LogLevel.Exception))
        {
            FrameworkLogger.Exception(exception);
        }
    }

    private static bool Passes(LogLevel kind) => logLevel.Value <= (int)kind;
}
