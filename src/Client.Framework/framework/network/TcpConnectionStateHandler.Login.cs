using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

public sealed partial class TcpConnectionStateHandler
{
    private System.Threading.ITimer? replyWaitTimer;
    private int replyWaitGeneration;

    private enum ReplyWait
    {
        Greeting,
        LoginReply,
    }

    /// <summary>The login line: "login " and the form of the code and whether the command history is new.</summary>
    internal string BuildLoginLine(string code)
    {
        var form = new HttpPostParamBuilder();
        form.AddParam("login_code", code);
        form.AddParam("new", CommandHandler.GetRequestQueue().IsNew() ? "1" : "0");
        return "login " + form;
    }

    private void SubscribeGreeting()
    {
        ITcpPacketFilter? filter = JsonFilter;
        if (filter is not null)
        {
            filter.PacketReceived -= OnGreeting;
            filter.PacketReceived += OnGreeting;
        }
    }

    private void UnsubscribeGreeting()
    {
        ITcpPacketFilter? filter = JsonFilter;
        if (filter is not null)
        {
            filter.PacketReceived -= OnGreeting;
        }
    }

    private void SubscribeLoginReply()
    {
        ITcpPacketFilter? filter = JsonFilter;
        if (filter is not null)
        {
            filter.PacketReceived -= OnLoginReply;
            filter.PacketReceived += OnLoginReply;
        }
    }

    private void UnsubscribeLoginReply()
    {
        ITcpPacketFilter? filter = JsonFilter;
        if (filter is not null)
        {
            filter.PacketReceived -= OnLoginReply;
        }
    }

    private void OnGreeting(object? sender, EventArgs e)
    {
        if (disposed)
        {
            return;
        }

        if (state != TcpConnectionState.Connected)
        {
            NetLogger.Warning("State is not Connected, is " + state + " instead.");
        }

        if (e is not JsonEventArgs { TextsDecode: true, Json: { } json })
        {
            UnsubscribeGreeting();
            Desync(Error.ClientInvalidServerResponse);
            return;
        }

        if (json.Get("version").GetKind() == JsonDataKind.String)
        {
            UnsubscribeGreeting();
            Login();
            return;
        }

        var reply = new JsonResponse(json);
        if (reply.success || reply.error != Error.None)
        {
            NetLogger.Warning("Received command response as version response, ignoring...");
            return;
        }

        if (string.Equals(reply.type, "event", StringComparison.Ordinal))
        {
            NetLogger.Warning("Received event response as version response, ignoring...");
            return;
        }

        UnsubscribeGreeting();
        NetLogger.Warning("Not a valid version response");
        Desync(Error.ClientInvalidServerResponse);
    }

    private void Login()
    {
        string? code = loginCode;
        if (code is null)
        {
            NetLogger.Error("Invalid login code");
            Desync(Error.ClientInvalidServerResponse);
            return;
        }

        string line = BuildLoginLine(code);
        SubscribeLoginReply();
        networkHandler.GetTcpHandler().PacketWriter.Add(new TcpPacket(line));
        SetState(TcpConnectionState.LoginRequest);
        StartReplyWait(ReplyWait.LoginReply);
    }

    private void OnLoginReply(object? sender, EventArgs e)
    {
        if (disposed)
        {
            return;
        }

        // Whatever JSON frame comes first is taken as the reply.
        UnsubscribeLoginReply();
        if (state == TcpConnectionState.Ready && networkHandler.GetTcpHandler().IsConnected())
        {
            NetLogger.Warning("Connection is already ready");
            return;
        }

        if (state != TcpConnectionState.LoginRequest)
        {
            NetLogger.Warning("State is not LoginRequest, is " + state + " instead.");
        }

        JsonResponse? reply = e is JsonEventArgs { TextsDecode: true, Json: { } json } ? networkHandler.GetJsonResponseHandler().HandleResponse(json) : null;
        if (reply is null)
        {
            NetLogger.Error("Invalid login response");
            Desync(Error.ClientInvalidServerResponse);
            return;
        }

        if (!reply.success)
        {
            OnLoginFailed(reply.error);
            return;
        }

        loginCode = null;
        CancelReplyWait();
        SetState(TcpConnectionState.Ready);
        ResetCommandHistory();
        CommandHandler.SetEnabled(true);
        CommandHandler.Ready();
    }

    /// <summary>
    /// Errors that are neither retried nor client-safe have been raised by the reply reader already. A
    /// failure without any code leaves the state at LoginRequest, and the login reply's wait then ends it.
    /// </summary>
    private void OnLoginFailed(Error error)
    {
        if (error == Error.NetworkError)
        {
            Desync(Error.NetworkError);
        }
        else if (error == Error.RetryRequest)
        {
            if (networkHandler.GetTcpHandler().IsConnected())
            {
                Login();
            }
            else
            {
                NetLogger.Warning("Received a retry request, but no longer connected.");
            }
        }
        else if (ErrorUtils.IsClientSafeError(error))
        {
            Desync(error);
        }
    }

    /// <summary>
    /// A server that accepts the connection and then says nothing would hold the client at Connected or
    /// LoginRequest for ever: past the wait the connection is treated as lost, and the usual reconnect follows.
    /// </summary>
    private void StartReplyWait(ReplyWait wait)
    {
        int timeout = wait == ReplyWait.Greeting ? networkHandler.Settings.GreetingTimeoutMs : networkHandler.Settings.LoginReplyTimeoutMs;
        lock (timerLock)
        {
            replyWaitTimer?.Dispose();
            int generation = ++replyWaitGeneration;
            replyWaitTimer = clock.CreateTimer(
                _ => MessageQueue.InvokeAction(() => OnReplyWaitOver(wait, generation, timeout)),
                null,
                TimeSpan.FromMilliseconds(timeout),
                Timeout.InfiniteTimeSpan);
        }
    }

    private void CancelReplyWait()
    {
        lock (timerLock)
        {
            replyWaitTimer?.Dispose();
            replyWaitTimer = null;
            replyWaitGeneration++;
        }
    }

    private void OnReplyWaitOver(ReplyWait wait, int generation, int timeout)
    {
        lock (timerLock)
        {
            if (disposed || generation != replyWaitGeneration)
            {
                return;
            }

            replyWaitTimer?.Dispose();
            replyWaitTimer = null;
        }

        TcpConnectionState expected = wait == ReplyWait.Greeting ? TcpConnectionState.Connected : TcpConnectionState.LoginRequest;
        if (state != expected)
        {
            return;
        }

        UnsubscribeGreeting();
        UnsubscribeLoginReply();
        string what = wait == ReplyWait.Greeting ? "No greeting from the server" : "No login reply from the server";
        NetLogger.Warning(what + " within " + timeout + " ms: the connection is treated as lost");
        Connection.Disconnect(TcpDisconnectReason.TimeOut);
    }
}
