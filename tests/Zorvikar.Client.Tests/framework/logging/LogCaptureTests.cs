/*
 * Checks which LogCapture receives a line when several clients and captures exist at once. StartIn
 * ties a capture to a client by starting it while that client is entered. The tests then write
 * under various clients and flows and look at both the capture that should have the line and the
 * one that should not.
 */
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Framework.Logging;

/// <summary>The test log capture, which parallel tests rely on to see their own client's lines and no other's.</summary>
public sealed class LogCaptureTests
{
    [Fact]
    public async Task AClientsLineWrittenOnAnotherTestsFlowReachesItsOwnClientsCapture()
    {
        using ClientState first = ClientState.Create();
        using ClientState second = ClientState.Create();
        LogCapture firstLog = StartIn(first);

        // A worker that began on the second test's flow runs work of the first client.
        LogCapture secondLog = StartIn(second);
        // The task inherits this flow, where the second capture was started last, but Bind runs
        // the action as the first client. The client must win over the flow.
        await Task.Run(first.Bind(() => FrameworkLogger.Error("the first client's line")));

        Assert.Equal(["the first client's line"], firstLog.Errors);
        Assert.Empty(secondLog.Errors);
        secondLog.Dispose();
        firstLog.Dispose();
    }

    [Fact]
    public void AClientWithoutACaptureOfItsOwnWritesToTheFlowsCapture()
    {
        using ClientState client = ClientState.Create();
        using LogCapture log = LogCapture.Start();
        using (client.Enter())
        {
            // This client never started a capture, so the router is installed by hand and has only
            // the flow's capture to fall back on.
            FrameworkLogger.Instance().SetLogger(LogCapture.Router);
            FrameworkLogger.Error("a line");
        }

        Assert.Equal(["a line"], log.Errors);
    }

    [Fact]
    public void ADisposedCaptureHandsItsClientBackToTheOneStartedBeforeIt()
    {
        using ClientState client = ClientState.Create();
        LogCapture outer = StartIn(client);
        // The inner capture is started and ended at once; the client must then write to the outer
        // one again.
        StartIn(client).Dispose();
        using (client.Enter())
        {
            FrameworkLogger.Error("after the inner one");
        }

        Assert.Equal(["after the inner one"], outer.Errors);
        outer.Dispose();
    }

    [Fact]
    public void AClientMovedToANewTableKeepsWritingToItsOwnCaptureOnceItIsFollowed()
    {
        using ClientState first = ClientState.Create();
        using ClientState reloaded = ClientState.Create();
        using ClientState second = ClientState.Create();
        LogCapture firstLog = StartIn(first);
        LogCapture secondLog = StartIn(second);
        using (reloaded.Enter())
        {
            FrameworkLogger.Instance().SetLogger(LogCapture.Router);
            // Called while the new client is entered, so that the capture takes it on. It must
            // come before the line is written.
            firstLog.Follow();
            FrameworkLogger.Error("the first client's line after its reload");
        }

        Assert.Equal(["the first client's line after its reload"], firstLog.Errors);
        Assert.Empty(secondLog.Errors);
        secondLog.Dispose();
        firstLog.Dispose();
    }

    /// <summary>
    /// The client is entered only while the capture starts; the capture stays active after the
    /// method returns, and the caller has to dispose it.
    /// </summary>
    private static LogCapture StartIn(ClientState client)
    {
        using (client.Enter())
        {
            return LogCapture.Start();
        }
    }
}
