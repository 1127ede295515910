using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Bench.Loading;

/// <summary>A logger that writes nothing, so the console does not time the runs.</summary>
internal sealed class SilentLogger : ILogger
{
    public void MessageLog(string text)
    {
    }

    public void MessageLogWarning(string text)
    {
    }

    public void MessageLogError(string text)
    {
    }

    public void MessageLogException(Exception exception)
    {
    }
}
