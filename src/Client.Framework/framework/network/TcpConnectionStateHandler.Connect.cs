/*
 * Takes the connection from disconnected to an open socket. StartConnect checks the state and
 * calls Auth, which posts the device's data over HTTP; OnAuthResponse reads server, port and login
 * code from the reply and calls Connect; OnConnectedEvent then starts the wait for the server's
 * greeting. The shared state field decides whether a late answer still counts, and timerLock
 * guards the look at the reconnect timer. Failures in the authentication reply end in Desync with
 * ClientUnableToConnect.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

public sealed partial class TcpConnectionStateHandler
{
    /// <summary>
    /// Subtracting DateTime values ignores their kind, so no time zone conversion slips into
    /// client_time.
    /// </summary>
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Begins connecting: device authentication first. Called by the loading step and by the reconnect timer.</summary>
    public void StartConnect()
    {
        lock (timerLock)
        {
            if (retryTimer is not null)
            {
                // The pending reconnect will start the connection.
                return;
            }
        }

        if (state == TcpConnectionState.Ready)
        {
            NetLogger.Warning("Connection is already ready");
        }
        else if (state != TcpConnectionState.Disconnected)
        {
            // A half-finished attempt with a live socket is reported as a desync and not
            // restarted. Without a live socket the old state is stale, so it is put back to
            // Disconnected and the start goes on.
            if (networkHandler.GetTcpHandler().IsConnected())
            {
                Desync(Error.ClientNotDisconnected);
                NetLogger.Warning("Connection was not disconnected");
                return;
            }

            state = TcpConnectionState.Disconnected;
        }

        Auth();
    }

    /// <summary>The form of the device authentication, in the order the server reads it.</summary>
    internal string BuildAuthParameters(IGameInformationProvider provider)
    {
        var form = new HttpPostParamBuilder();
        form.AddParam("login_hwid", provider.GetDeviceUid());
        form.AddParam("login_key", provider.GetLoginKey());
        form.AddParam("device_agent", provider.GetUserAgent());
        form.AddParam("language", provider.GetUserLanguageCode());
        form.AddParam("platform", provider.GetPlatform());
        form.AddParam("client_version", provider.GetServerEnvironment().GetClientVersion());
        // The two optional keys are left out of the form when null, not sent empty.
        if (provider.GetSwrveId() is { } swrveId)
        {
            form.AddParam("swrve_id", swrveId);
        }

        if (provider.GetCloudKey() is { } cloudKey)
        {
            form.AddParam("cloud_key", cloudKey);
        }

        // The device's wall clock read as if it were UTC, so the server learns the device's offset too.
        long clientTime = (long)(clock.GetLocalNow().DateTime - UnixEpoch).TotalSeconds;
        // A device clock at or before the start of 1970 sends no time. At UTC+2 the value is 7200
        // above the true Unix time.
        if (clientTime > 0)
        {
            form.AddParam("client_time", clientTime);
        }

        return form.ToString();
    }

    private void Auth()
    {
        if (disposed)
        {
            return;
        }

        // Set before the request is queued, because OnAuthResponse discards an answer that finds
        // another state.
        SetState(TcpConnectionState.Authenticating);
        IGameInformationProvider? provider = networkHandler.GetGameInformationProvider();
        IHttpHandler? http = networkHandler.GetHttpHandler();
        if (provider is null || http is null)
        {
            NetLogger.Error("Device authentication needs the game information and an HTTP handler");
            Desync(Error.ClientUnableToConnect);
            return;
        }

        string address = provider.GetServerEnvironment().GetNetworkDestination() + CommandInterface.Auth + "device";
        var request = new HttpRequestData(address, FileUtils.GetBytes(BuildAuthParameters(provider)), networkHandler.Settings.AuthRequestTimeoutMs);
        // Subscribed before queueing, so that even an immediate answer is heard; OnAuthResponse
        // unsubscribes again.
        request.ResponseEvent += OnAuthResponse;
        http.QueueHttpRequest(request);
    }

    private void OnAuthResponse(object? sender, HttpEventArgs e)
    {
        if (sender is HttpRequestData request)
        {
            request.ResponseEvent -= OnAuthResponse;
        }

        if (disposed)
        {
            return;
        }

        // The attempt was ended or overtaken while the request was under way, so its answer must
        // not open a connection.
        if (state != TcpConnectionState.Authenticating)
        {
            NetLogger.Warning("Not authenticating");
            return;
        }

        // The pattern also fails for missing event arguments or a missing response, so those count
        // as a failed request.
        if (e?.response is not { Result: NetworkResult.Success } response)
        {
            Desync(Error.ClientUnableToConnect);
            return;
        }

        JsonNode? json = JsonUtils.ConvertToJsonData(FileUtils.GetString(response.Data));
        JsonResponse? reply = json is null ? null : networkHandler.GetJsonResponseHandler().HandleResponse(json);
        if (reply is not { success: true })
        {
            Desync(Error.ClientUnableToConnect);
            return;
        }

        JsonNode? data = json.Get("data");
        string? server = data.Get("server").GetString(true);
        string? code = data.Get("login_code").GetString(true);
        // The last colon separates the port, so earlier colons stay in the host. "alpha:7000" has
        // it at 5, which gives host "alpha" and port 7000; without a colon the index is -1 and the
        // reply is refused.
        int colon = server?.LastIndexOf(':') ?? -1;

        // A port that is not a decimal number in range cannot be connected to: the same failure as a
        // reply without a server.
        if (server is null || code is null || colon < 0
            || !int.TryParse(server.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int port)
            || port is < 1 or > 65535)
        {
            Desync(Error.ClientUnableToConnect);
            return;
        }

        // Connect reads these fields, so they must be filled before it is called.
        serverAddress = server[..colon];
        serverPort = port;
        loginCode = code;
        authenticated = true;
        Connect();
    }

    private void Connect()
    {
        if (disposed)
        {
            return;
        }

        restoreConnection = true;
        lock (timerLock)
        {
            // A reconnect is already scheduled and will run the whole start again, so this attempt
            // gives way.
            if (retryTimer is not null)
            {
                return;
            }
        }

        if (!authenticated)
        {
            NetLogger.Error("Called connect, but we are not authenticated! Need to call /auth/device/ first!");
        }

        ResetCommandHistory();
        string? address = serverAddress;
        if (address is null)
        {
            NetLogger.Error("Server data not set.");
            Desync(Error.ClientUnableToConnect);
            return;
        }

        // False means that a connected socket exists already or the connection is disposed. This
        // branch goes straight to the login, without waiting for a greeting.
        if (!Connection.Connect(address, serverPort))
        {
            NetLogger.Warning("Already connected, logging in.");
            SetState(TcpConnectionState.Connected);
            Login();
            return;
        }

        SubscribeGreeting();
        SetState(TcpConnectionState.Connecting);
    }

    private void ResetCommandHistory()
    {
        // The flag works once: it is cleared as it is used, so the next connect makes a soft reset
        // unless it is set again.
        if (forceHistoryClear)
        {
            forceHistoryClear = false;
            CommandHandler.Reset();
        }
        else
        {
            CommandHandler.SoftReset();
        }
    }

    private void OnConnectedEvent(object? sender, TcpConnectedEventArgs e)
    {
        if (disposed)
        {
            return;
        }

        // An unexpected state is only logged; the connection is taken as made all the same.
        if (state != TcpConnectionState.Connecting)
        {
            NetLogger.Warning("State is not Connecting, is " + state + " instead.");
        }

        SetState(TcpConnectionState.Connected);
        // An open socket is not yet a usable connection: the server has to greet first, and this
        // wait bounds how long it may take.
        StartReplyWait(ReplyWait.Greeting);
    }
}
