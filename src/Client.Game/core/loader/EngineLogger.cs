/*
 * Passes each framework log call straight on to the engine console at the matching level; only
 * plain errors take one of two routes, chosen by a flag fixed at construction.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Core.Loader;

/// <summary>Writes the framework's log to the engine console.</summary>
public sealed class EngineLogger : ILogger
{
    private readonly bool logErrorsAsExceptions;

    public EngineLogger(bool logErrorsAsExceptions)
    {
        this.logErrorsAsExceptions = logErrorsAsExceptions;
    }

    public void MessageLog(string text) => EngineConsole.Log(text);

    public void MessageLogWarning(string text) => EngineConsole.LogWarning(text);

    public void MessageLogError(string text)
    {
        if (logErrorsAsExceptions)
        {
            // The exception is only built to carry the text and is not thrown, so its own stack
            // trace is null.
            EngineConsole.LogException(new InvalidOperationException(text));
        }
        else
        {
            EngineConsole.LogError(text);
        }
    }

    public void MessageLogException(Exception exception) => EngineConsole.LogException(exception);
}
