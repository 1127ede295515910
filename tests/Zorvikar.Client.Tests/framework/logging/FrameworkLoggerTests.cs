/*
 * Checks that FrameworkLogger filters by level and passes lines to an installed and a forwarding
 * logger, and that NetLogger filters separately, masks secrets and ends in the same installed
 * logger. The constructor puts a recording logger in each place, and the tests compare the kinds
 * or texts these collect. Since the front and NetLogger's level outlive a single test, Dispose
 * puts them back. The last tests replace the recorders with the console and engine loggers.
 */
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Framework.Logging;

public sealed class FrameworkLoggerTests : IDisposable
{
    private readonly FrameworkLogger front = FrameworkLogger.Instance();
    private readonly RecordingLogger installed = new();
    private readonly RecordingLogger forwarding = new();
    private readonly ILogger previous;

    public FrameworkLoggerTests()
    {
        // Read before SetLogger replaces it, as Dispose needs the earlier logger to put it back.
        previous = front.GetLogger();
        front.SetLogger(installed);
        front.SetForwardingLogger(forwarding);
    }

    /// <summary>
    /// Runs after each test, even a failed one, so that a raised level or a recorder does not leak
    /// into the next.
    /// </summary>
    public void Dispose()
    {
        front.LogLevel = LogLevel.All;
        front.SetLogger(previous);
        front.SetForwardingLogger(null);
        NetLogger.LogLevel = LogLevel.All;
    }

    /// <summary>
    /// A level lets through its own kind and the more severe ones, and None drops even exceptions.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.All, "message,warning,error,exception")]
    [InlineData(LogLevel.Warning, "warning,error,exception")]
    [InlineData(LogLevel.Error, "error,exception")]
    [InlineData(LogLevel.None, "")]
    public void TheLevelFiltersBothSinks(LogLevel level, string expected)
    {
        front.LogLevel = level;

        WriteOneOfEach();

        Assert.Equal(expected, string.Join(',', installed.Kinds));
        Assert.Equal(expected, string.Join(',', forwarding.Kinds));
    }

    /// <summary>
    /// The false argument keeps a line from the forwarding logger only; the installed one still
    /// gets it.
    /// </summary>
    [Fact]
    public void UnforwardedLinesReachTheInstalledLoggerOnly()
    {
        FrameworkLogger.Message("m", false);
        FrameworkLogger.Error("e", false);
        FrameworkLogger.Exception(new InvalidOperationException(), false);

        Assert.Equal(new[] { "message", "error", "exception" }, installed.Kinds);
        Assert.Empty(forwarding.Kinds);
    }

    /// <summary>
    /// The front's own level is left alone here, so whatever is missing from the recorder was
    /// dropped by NetLogger.LogLevel.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Warning, "warning,error,exception")]
    [InlineData(LogLevel.All, "message,warning,error,exception")]
    [InlineData(LogLevel.None, "")]
    public void TheNetworkFrontHasALevelOfItsOwn(LogLevel level, string expected)
    {
        NetLogger.LogLevel = level;

        NetLogger.Message("m");
        NetLogger.Warning("w");
        NetLogger.Error("e");
        NetLogger.Exception(new InvalidOperationException());

        Assert.Equal(expected, string.Join(',', installed.Kinds));
    }

    /// <summary>
    /// Only the value of login_code is replaced; the rest of the line stays readable.
    /// </summary>
    [Fact]
    public void TheNetworkFrontMasksSecrets()
    {
        NetLogger.Error("login failed: login_code=abc&new=1");

        Assert.Equal(new[] { "login failed: login_code=***&new=1" }, installed.Texts);
    }

    [Fact]
    public void TheConsoleLoggerMarksErrorsAndShowsExceptionMessagesOnly()
    {
        // A writer of its own: standard output is the whole process's, and tests beside this one write to it.
        var output = new StringWriter();
        var console = new ConsoleLogger(output);
        console.MessageLog("plain");
        console.MessageLogWarning("careful");
        console.MessageLogError("broken");
        console.MessageLogException(new InvalidOperationException("boom"));

        // Warnings carry no mark, and an exception is written as its message without type or
        // stack. The last, empty entry comes from splitting after the final line break.
        Assert.Equal(new[] { "plain", "careful", "Error: broken", "Exception: boom", "" }, output.ToString().Split(Environment.NewLine));
    }

    [Fact]
    public void TheEngineConsoleLoggerReachesTheEngine()
    {
        using var engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        // Takes the place of the recorder set in the constructor, so the lines go to the engine
        // started above.
        front.SetLogger(new EngineConsoleLogger());

        WriteOneOfEach();

        Assert.True(engine.HasLogged(LogType.Log, "m"));
        Assert.True(engine.HasLogged(LogType.Warning, "w"));
        Assert.True(engine.HasLogged(LogType.Error, "e"));
        Assert.Contains(engine.Logs, entry => entry.Type == LogType.Exception && entry.Message.Contains('x'));
    }

    /// <summary>
    /// Each kind has its own text, so a test can tell which line arrived where.
    /// </summary>
    private static void WriteOneOfEach()
    {
        FrameworkLogger.Message("m");
        FrameworkLogger.Warning("w");
        FrameworkLogger.Error("e");
        FrameworkLogger.Exception(new InvalidOperationException("x"));
    }
}
