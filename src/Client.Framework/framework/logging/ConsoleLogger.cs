namespace Zorvikar.Client.Framework.Logging;

/// <summary>Writes each line to standard output (or the writer it is given); exceptions show their message only.</summary>
public sealed class ConsoleLogger(TextWriter? output = null) : ILogger
{
    private TextWriter Output => output ?? Console.Out;

    public void MessageLog(string text) => Output.WriteLine(text);

    public void MessageLogWarning(string text) => Output.WriteLine(text);

    public void MessageLogError(string text) => Output.WriteLine("Error: " + text);

    public void MessageLogException(Exception exception) => Output.WriteLine("Exception: " + exception.Message);
}
