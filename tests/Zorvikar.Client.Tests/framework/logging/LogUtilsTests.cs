using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Framework.Logging;

public sealed class LogUtilsTests
{
    [Fact]
    public void LinesGoToTheGameManagersLoggerAtTheirLevel()
    {
        using var manager = new GameManager();
        GameClient.SetManager(manager);
        using var log = LogCapture.Start();
        LogUtils.Log("info");
        LogUtils.LogWarning("careful");
        LogUtils.LogError("broken");
        LogUtils.LogException(new InvalidOperationException("thrown"));

        Assert.Same(manager.GetLogger(), LogUtils.Get());
        Assert.Equal(["info"], log.Messages);
        Assert.Equal(["careful"], log.Warnings);
        Assert.Equal(["broken"], log.Errors);
        Assert.Equal("thrown", Assert.Single(log.Exceptions).Message);
    }

    [Fact]
    public void WithoutAManagerOrSinkALineGoesToTheEngineConsoleInsteadOfThrowing()
    {
        var framework = Zorvikar.Client.Framework.Logging.FrameworkLogger.Instance();
        var before = framework.GetLogger();
        framework.SetLogger(new Zorvikar.Client.Framework.Logging.DisabledLogger());
        using var engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        try
        {
            Assert.Null(LogUtils.Get());
            LogUtils.LogError("no manager yet");

            Assert.True(engine.HasLogged(LogType.Error, "no manager yet"));
        }
        finally
        {
            framework.SetLogger(before);
        }
    }
}
