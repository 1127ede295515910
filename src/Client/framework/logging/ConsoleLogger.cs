namespace Zorvikar.Client.Framework.Logging;

/// <summary>Writes each line to standard output; exceptions show their message only.</summary>
public sealed class ConsoleLogger : ILogger
{
    public void MessageLog(string text) => Console.Out.WriteLine(text);

    public void MessageLogWarning(string text) => Console.Out.WriteLine(text);

    public void MessageLogError(string text) => Console.Out.WriteLine("Error: " + text);

    public void MessageLogException(Exception exception) => Console.Out.WriteLine("Exception: " + exception.Message);
}
