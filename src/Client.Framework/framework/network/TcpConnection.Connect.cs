using System.Net;
using System.Net.Sockets;
using System.Text;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

public sealed partial class TcpConnection
{
    private void ResolveDns(string url, int port)
    {
        Task<IPAddress[]> lookup;
        try
        {
            lookup = Dns.GetHostAddressesAsync(url);
        }
        catch (Exception exception)
        {
            NetLogger.Exception(exception);
            Disconnect(TcpDisconnectReason.UnableToResolveDns);
            return;
        }

        _ = Task.Run(ClientState.Current.Bind(() => OnDnsResolvedAsync(lookup, new TcpDnsResolveState(url, port))));
    }

    private async Task OnDnsResolvedAsync(Task<IPAddress[]> lookup, TcpDnsResolveState state)
    {
        IPAddress[]? addresses;
        try
        {
            addresses = await lookup.ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            if (!disposed)
            {
                NetLogger.Exception(exception);
                Disconnect(TcpDisconnectReason.UnableToResolveDns);
            }

            return;
        }

        if (disposed)
        {
            return;
        }

        if (addresses is null || addresses.Length == 0)
        {
            Disconnect(TcpDisconnectReason.UnableToResolveDns);
            return;
        }

        if (addresses.Length > 1 && multipleDnsLogging && QuvLogger.IsInitialized())
        {
            var text = new StringBuilder("Multiple Dns Records for: ").Append(state.Url);
            foreach (IPAddress address in addresses)
            {
                text.Append('\n').Append("Address: ").Append(address);
            }

            QuvLogger.Log(text.ToString(), LogLevel.Message, QuvCategory.Networking);
        }

        // A first time-out of the process is retried silently with the longer wait; with several
        // addresses that retry is simply the next address of the first pass.
        bool retry = false;
        foreach (IPAddress address in addresses)
        {
            (bool done, retry) = await AttemptConnectAsync(address, state.Port).ConfigureAwait(false);
            if (done)
            {
                return;
            }
        }

        if (retry)
        {
            foreach (IPAddress address in addresses)
            {
                (bool done, _) = await AttemptConnectAsync(address, state.Port).ConfigureAwait(false);
                if (done)
                {
                    return;
                }
            }
        }

        Disconnect(TcpDisconnectReason.UnableToConnect);
    }

    private async Task<(bool Done, bool Retry)> AttemptConnectAsync(IPAddress address, int port)
    {
        if (disposed)
        {
            return (false, false);
        }

        try
        {
            // The attempt this one replaces is old before its socket is closed: closing may end its connect at
            // once, and its response must not be taken for this attempt's and end the connection.
            int id = Interlocked.Increment(ref connectionId);
            Socket? previous = Volatile.Read(ref client);
            if (previous is not null && HasHandle(previous))
            {
                if (IsSocketConnected(previous))
                {
                    NetLogger.Message("Client already connected, closing...");
                }

                previous.Close();
            }

            var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            Volatile.Write(ref client, socket);
            var state = new TcpConnectState(address, port, id);

            Task connect = ConnectBlockingAsync(socket, address, port);
            _ = connect.ContinueWith(task => ConnectResponse(socket, state, task), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

            using var waitCancel = new CancellationTokenSource();
            Task wait = Task.Delay(TimeSpan.FromMilliseconds(timeout), clock, waitCancel.Token);
            if (await Task.WhenAny(connect, wait).ConfigureAwait(false) == connect)
            {
                waitCancel.Cancel();
                return (true, false);
            }

            if (defaultTimeout)
            {
                timeout = settings.ConnectRetryTimeoutMs;
                defaultTimeout = false;
            }

            if (!timedOut)
            {
                timedOut = true;
                NetLogger.Warning("Connection Timed Out, retrying silently");
                return (false, true);
            }

            Disconnect(TcpDisconnectReason.TimeOut);
            return (true, false);
        }
        catch (Exception exception)
        {
            PostDeauthenticate();
            NetLogger.Exception(exception);
            return (false, false);
        }
    }

    /// <summary>
    /// Connects with a blocking call on a pool thread, as the host look-up does. An asynchronous connect would
    /// switch the socket to non-blocking mode for good, and every blocking read of the reader thread would then
    /// wait on the runtime's socket event thread, a second thread wake-up for each reply. The attempt's wait runs
    /// on the connection's clock whatever the call does; closing the socket when the wait runs out ends the call
    /// as it ended the asynchronous one, or else the system ends it once it gives up on the handshake.
    /// </summary>
    private static Task ConnectBlockingAsync(Socket socket, IPAddress address, int port) =>
        Task.Run(() => socket.Connect(address, port));

    private void ConnectResponse(Socket socket, TcpConnectState state, Task connect)
    {
        if (disposed)
        {
            return;
        }

        if (state.ConnectionId != Volatile.Read(ref connectionId))
        {
            NetLogger.Error("Ignoring old connect response.");
            return;
        }

        if (Volatile.Read(ref client) is null)
        {
            NetLogger.Error("Already disconnected. Not throwing a disconnect.");
            return;
        }

        if (!HasHandle(socket))
        {
            PostDeauthenticate();
            Disconnect(TcpDisconnectReason.UnableToConnect);
            return;
        }

        Exception? failure = connect.Exception?.GetBaseException();
        if (failure is SocketException socketError)
        {
            PostDeauthenticate();
            NetLogger.Exception(socketError);
            NetLogger.Error("Socket Error Code: " + socketError.SocketErrorCode);
            TcpDisconnectReason reason = TcpDisconnectReason.UnableToConnect;
            if (socketError.SocketErrorCode == SocketError.TimedOut)
            {
                NetLogger.Error("Socket Address: " + state.Address + ", port: " + state.Port + " Family: " + state.Address.AddressFamily);
                reason = TcpDisconnectReason.TimeOut;
            }

            Disconnect(reason);
            return;
        }

        if (failure is not null || connect.IsCanceled)
        {
            PostDeauthenticate();
            if (failure is not null)
            {
                NetLogger.Exception(failure);
            }

            Disconnect(TcpDisconnectReason.UnableToConnect);
            return;
        }

        if (IsSocketConnected(socket))
        {
            // The socket stays ours: a disconnect closes it, and the reader's and writer's stream with it.
            MessageQueue.InvokeGeneric(ref connectedEvent, this, new TcpConnectedEventArgs(new NetworkStream(socket, false)));
            return;
        }

        NetLogger.Error("Client did not connect after EndConnect.");
        PostDeauthenticate();
        Disconnect(TcpDisconnectReason.UnableToConnect);
    }
}
