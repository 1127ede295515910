using System.Collections.Concurrent;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Tests.Framework.Logging;

/// <summary>Records the kind and text of every line it receives.</summary>
public sealed class RecordingLogger : ILogger
{
    private readonly ConcurrentQueue<(string Kind, string Text)> lines = new();

    public IEnumerable<string> Kinds => lines.Select(line => line.Kind);

    public IEnumerable<string> Texts => lines.Select(line => line.Text);

    public void MessageLog(string text) => lines.Enqueue(("message", text));

    public void MessageLogWarning(string text) => lines.Enqueue(("warning", text));

    public void MessageLogError(string text) => lines.Enqueue(("error", text));

    public void MessageLogException(Exception exception) => lines.Enqueue(("exception", exception.Message));
}
