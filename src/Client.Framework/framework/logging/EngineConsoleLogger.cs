using Zorvikar.Engine;

namespace Zorvikar.Client.Framework.Logging;

/// <summary>Writes framework lines to the engine console, the framework logger's sink in the running game.</summary>
public sealed class EngineConsoleLogger : ILogger
{
    public void MessageLog(string text) => EngineConsole.Log(text);

    public void MessageLogWarning(string text) => EngineConsole.LogWarning(text);

    public void MessageLogError(string text) => EngineConsole.LogError(text);

    public void MessageLogException(Exception exception) => EngineConsole.LogException(exception);
}
