using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Holds back the log lines of a chunk of documents built on a worker thread, so that the calling thread can
/// write them afterwards in file order. While installed, it stands in front of the installed loggers: a line
/// from a thread that is collecting is kept with the logger it was meant for, any other line goes straight on.
/// </summary>
internal sealed class ChunkLog : ILogger
{
    [ThreadStatic]
    private static Lines? collecting;

    private readonly ILogger target;

    private ChunkLog(ILogger target)
    {
        this.target = target;
    }

    /// <summary>Stands in front of the installed loggers until disposed.</summary>
    public static Installed Install()
    {
        var front = FrameworkLogger.Instance();
        var logger = front.GetLogger();
        var forwarding = front.GetForwardingLogger();
        var loggerFront = new ChunkLog(logger);
        var forwardingFront = forwarding == null ? null : new ChunkLog(forwarding);
        front.SetLogger(loggerFront);
        if (forwardingFront != null)
        {
            front.SetForwardingLogger(forwardingFront);
        }

        return new Installed(loggerFront, forwardingFront);
    }

    /// <summary>Keeps this thread's lines in <paramref name="lines"/> until disposed.</summary>
    public static Collecting Collect(Lines lines)
    {
        var previous = collecting;
        collecting = lines;
        return new Collecting(previous);
    }

    public void MessageLog(string text) => Pass(Kind.Message, text, null);

    public void MessageLogWarning(string text) => Pass(Kind.Warning, text, null);

    public void MessageLogError(string text) => Pass(Kind.Error, text, null);

    public void MessageLogException(Exception exception) => Pass(Kind.Exception, null, exception);

    private void Pass(Kind kind, string? text, Exception? exception)
    {
        if (collecting is { } lines)
        {
            lines.Add(new Line(target, kind, text, exception));
            return;
        }

        Write(new Line(target, kind, text, exception));
    }

    private static void Write(in Line line)
    {
        switch (line.kind)
        {
            case Kind.Message:
                line.target.MessageLog(line.text!);
                break;
            case Kind.Warning:
                line.target.MessageLogWarning(line.text!);
                break;
            case Kind.Error:
                line.target.MessageLogError(line.text!);
                break;
            default:
                line.target.MessageLogException(line.exception!);
                break;
        }
    }

    internal enum Kind
    {
        Message,
        Warning,
        Error,
        Exception,
    }

    internal readonly record struct Line(ILogger target, Kind kind, string? text, Exception? exception);

    /// <summary>The lines one chunk held back, in the order they were logged.</summary>
    public sealed class Lines
    {
        private readonly List<Line> lines = new();

        public int Count => lines.Count;

        internal void Add(in Line line) => lines.Add(line);

        /// <summary>Writes the lines from <paramref name="start"/> up to <paramref name="end"/>; gives <paramref name="end"/>.</summary>
        public int WriteTo(int start, int end)
        {
            for (var i = start; i < end; i++)
            {
                Write(lines[i]);
            }

            return end;
        }
    }

    public readonly struct Installed(ChunkLog logger, ChunkLog? forwarding) : IDisposable
    {
        public void Dispose()
        {
            // Put back only what is still this front: a logger installed meanwhile is left in place.
            var front = FrameworkLogger.Instance();
            if (ReferenceEquals(front.GetLogger(), logger))
            {
                front.SetLogger(logger.target);
            }

            if (forwarding != null && ReferenceEquals(front.GetForwardingLogger(), forwarding))
            {
                front.SetForwardingLogger(forwarding.target);
            }
        }
    }

    public readonly struct Collecting(Lines? previous) : IDisposable
    {
        public void Dispose() => collecting = previous;
    }
}
