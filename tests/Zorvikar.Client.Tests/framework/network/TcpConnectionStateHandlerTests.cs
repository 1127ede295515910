/*
 * Follows the connection state handler from the device authentication over HTTP to the TCP
 * connect, and through its retries. StartConnect posts the form, and AnswerAuth plays the server's
 * reply. A usable reply names a server and a login code and leads to a connect; a bad one ends in
 * a ClientUnableToConnect error. After a disconnect a reconnect waits on the rig's manual clock.
 * The rig collects requests, state changes and errors, and many of the tests pump the queue before
 * they look at them.
 */
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class TcpConnectionStateHandlerTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order they are written, so the log is already captured while
    /// the rig is being built; Dispose goes the other way round.
    /// </summary>
    private readonly LogCapture log = LogCapture.Start();
    private readonly ConnectionStateRig rig = new();

    public void Dispose()
    {
        rig.Dispose();
        log.Dispose();
    }

    [Fact]
    public void TheDeviceAuthenticationPostsTheFormInTheServersOrder()
    {
        rig.Connection.StartConnect();
        QueuePump.Once();

        HttpRequestData request = Assert.Single(rig.Http.Requests);
        Assert.Equal("http://game.test//auth/device", request.Uri);
        Assert.Equal(HttpRequestData.FormContentType, request.ContentType);
        // Splitting keeps the order of the form. The first six pairs are compared exactly, with
        // the slash of the agent escaped as %2F; the seventh holds the current time, so only its
        // name is checked.
        string[] pairs = rig.Http.LastBody!.Split('&');
        Assert.Equal(
            ["login_hwid=device-7", "login_key=key-7", "device_agent=agent%2F1", "language=" + Uri.EscapeDataString(Zorvikar.Client.Core.LanguageUtils.GetUserLanguageCode(null)), "platform=desktop", "client_version=dev"],
            pairs[..6]);
        Assert.StartsWith("client_time=", pairs[6], StringComparison.Ordinal);
        Assert.Equal(7, pairs.Length);
        Assert.Equal([TcpConnectionState.Authenticating], rig.States);
    }

    /// <summary>
    /// Each row is a label and a reply that fails at a different step: parsing, the reply's type,
    /// the missing login code, the missing colon, a port with a letter, and 70000, which is above
    /// the highest port 65535. The label only serves as the message of a failed assertion.
    /// </summary>
    public static TheoryData<string, string> BadAnswers => new()
    {
        { "not json", "<html>" },
        { "a failure", "{\"type\":\"error\",\"error\":10005}" },
        { "no login code", "{\"type\":\"success\",\"data\":{\"server\":\"127.0.0.1:7000\"}}" },
        { "no colon", "{\"type\":\"success\",\"data\":{\"server\":\"localhost\",\"login_code\":\"c\"}}" },
        { "port not a number", "{\"type\":\"success\",\"data\":{\"server\":\"127.0.0.1:70a\",\"login_code\":\"c\"}}" },
        { "port out of range", "{\"type\":\"success\",\"data\":{\"server\":\"127.0.0.1:70000\",\"login_code\":\"c\"}}" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void AnAuthenticationAnswerThatNamesNoServerEndsInUnableToConnect(string name, string body)
    {
        rig.Connection.StartConnect();

        rig.AnswerAuth(body);

        Assert.True(rig.Desyncs.Count >= 1, name);
        // More than one error may be raised on the way, so the last one is checked.
        Assert.Equal(Error.ClientUnableToConnect, rig.Desyncs[^1].Error);
        Assert.False(rig.Connection.IsEnabled());
        Assert.False(rig.Connection.IsAuthenticated);
    }

    [Fact]
    public void AFailedRequestEndsInUnableToConnect()
    {
        rig.Connection.StartConnect();

        rig.AnswerAuth(new HttpResponse(NetworkResult.TimedOut));

        Assert.Equal(Error.ClientUnableToConnect, Assert.Single(rig.Desyncs).Error);
    }

    [Theory]
    [InlineData("127.0.0.1:7000", "127.0.0.1", 7000)]
    [InlineData("fe80::1:7001", "fe80::1", 7001)]
    public void TheServerIsSplitAtItsLastColon(string server, string address, int port)
    {
        rig.Connection.StartConnect();

        // For "fe80::1:7001" a split at the first colon would leave "fe80" as the address; the
        // last colon gives "fe80::1" and port 7001.
        rig.AnswerAuth("{\"type\":\"success\",\"data\":{\"server\":\"" + server + "\",\"login_code\":\"c0de\"}}");

        // The connect that follows goes nowhere and, by failing, drops the login code again; only
        // where it went is of interest here.
        Assert.Equal(address, rig.Connection.ServerAddress);
        Assert.Equal(port, rig.Connection.ServerPort);
        Assert.True(rig.Connection.IsEnabled());
    }

    [Fact]
    public void TheLoginSaysNewExactlyWhenTheNextCommandWillBeRequestOne()
    {
        Assert.Equal("login login_code=abc&new=1", rig.Connection.BuildLoginLine("abc"));

        // Creating a request uses up number one, so the next command would be the second and the
        // login line changes from new=1 to new=0.
        rig.Network.GetCommandHandler().GetRequestQueue().CreateRequest(new NetCommand("/city/a"), -1);

        Assert.Equal("login login_code=abc&new=0", rig.Connection.BuildLoginLine("abc"));
    }

    [Fact]
    public void TwoDisconnectsWithinTheDelayScheduleOneReconnect()
    {
        rig.Connection.EnableTcp();
        rig.Network.GetTcpHandler().Connection.Disconnect(TcpDisconnectReason.Error);
        // Comes before the first disconnect's retry has fired, so it must not add a retry of its
        // own.
        rig.Network.GetTcpHandler().Connection.Disconnect(TcpDisconnectReason.Error);
        QueuePump.Once();
        Assert.True(rig.Connection.IsRetryPending);

        // The delay is 500 ms: after 499 no request has gone out, and one more millisecond sends
        // exactly one, although there were two disconnects.
        rig.Clock.AdvanceMilliseconds(499);
        Assert.Empty(rig.Http.Requests);
        rig.Clock.AdvanceMilliseconds(1);

        Assert.Single(rig.Http.Requests);
        Assert.False(rig.Connection.IsRetryPending);
    }

    [Fact]
    public void ADesynchronisationCancelsAPendingReconnect()
    {
        rig.Connection.EnableTcp();
        rig.Network.GetTcpHandler().Connection.Disconnect(TcpDisconnectReason.Error);
        QueuePump.Once();
        Assert.True(rig.Connection.IsRetryPending);

        // Called without an error code, this raises FatalSyncError, as the assertion below shows.
        rig.Network.ThrowDesync(false, null, null);
        QueuePump.Once();
        // Ten times the reconnect delay, so a retry that had survived the error would certainly
        // have posted its request by now.
        rig.Clock.AdvanceMilliseconds(5000);

        Assert.False(rig.Connection.IsRetryPending);
        Assert.Empty(rig.Http.Requests);
        Assert.Equal(Error.FatalSyncError, Assert.Single(rig.Desyncs).Error);
        Assert.True(rig.Connection.IsHistoryClearForced);
    }

    [Fact]
    public void SettingTheSameStateAgainRaisesNothing()
    {
        // The handler is disconnected from the start, so this disconnect brings no new state and
        // States stays empty.
        rig.Network.GetTcpHandler().Connection.Disconnect(TcpDisconnectReason.ConnectionDisabled);
        QueuePump.Once();
        QueuePump.Once();

        Assert.Empty(rig.States);
    }

    [Fact]
    public void AnAnswerOutsideAuthenticationIsIgnored()
    {
        rig.Connection.StartConnect();
        // Leaves the authenticating state while the request is still open. The answer below is
        // well formed and would otherwise log in, but it now comes too late: it only causes a
        // warning, and its login code is not kept.
        rig.Connection.DisableTcp();
        QueuePump.Once();

        rig.AnswerAuth("{\"type\":\"success\",\"data\":{\"server\":\"127.0.0.1:7000\",\"login_code\":\"c\"}}");

        Assert.Contains("Not authenticating", log.Warnings);
        Assert.False(rig.Connection.IsAuthenticated);
    }
}
