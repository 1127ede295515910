using System.Net.Sockets;

namespace Zorvikar.LocalServer;

/// <summary>
/// The accept loop both listeners run: it takes sockets until the server stops, logs a failed accept
/// and goes on, and hands each socket to its listener, which serves or refuses it.
/// </summary>
internal static class AcceptLoop
{
    public static async Task RunAsync(LocalGameServer server, TcpListener listener, string name, Action<Socket> accepted, CancellationToken stopping)
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync(stopping);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                break;
            }
            catch (SocketException e)
            {
                if (stopping.IsCancellationRequested)
                {
                    break;
                }
                server.WriteLog($"{name} accept failed: {e.SocketErrorCode}");
                continue;
            }
            accepted(socket);
        }
    }
}
