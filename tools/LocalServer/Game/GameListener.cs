using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// Accepts game connections and gives each its own reader thread, which reads frames with blocking reads
/// and answers them, and its own writer thread. The socket is never used asynchronously, so it stays in
/// blocking mode and a frame that arrives wakes its reader directly, not a pool thread after the runtime's
/// event thread. Whatever one client does ends at most its own connection: every fault of a reader is
/// caught here.
/// </summary>
internal sealed class GameListener(LocalGameServer server, TcpListener listener)
{
    private readonly ConcurrentDictionary<int, LocalServerConnection> open = new();
    private readonly ConcurrentDictionary<int, Task> running = new();
    private int nextId;

    public IReadOnlyList<LocalServerConnection> OpenConnections => [.. open.Values.Where(c => c.IsOpen).OrderBy(c => c.Id)];

    public Task Running => Task.WhenAll(running.Values);

    public Task RunAsync(CancellationToken stopping) => AcceptLoop.RunAsync(server, listener, "game", socket => Accept(socket, stopping), stopping);

    private void Accept(Socket socket, CancellationToken stopping)
    {
        // A connection already closed but whose reader has not ended yet holds no place: the limit counts what
        // OpenConnections shows, so a client that closes and comes straight back is let in.
        if (open.Values.Count(c => c.IsOpen) >= server.Options.MaxConnections)
        {
            server.ReportViolation(0, $"a game connection over the limit of {server.Options.MaxConnections}");
            socket.Dispose();
            return;
        }
        socket.NoDelay = true;
        int id = Interlocked.Increment(ref nextId);
        var connection = new LocalServerConnection(id, socket, server, stopping);
        open[id] = connection;
        server.Records.AddConnection(connection);
        server.WriteLog($"game connection {id} opened");
        var served = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        running[id] = served.Task;
        connection.StartWriter();
        new Thread(() => Serve(connection, served)) { IsBackground = true, Name = $"game connection {id} reader" }.Start();
    }

    public void CloseAll(string reason)
    {
        foreach (var connection in open.Values)
        {
            connection.Close(reason);
        }
    }

    private void Serve(LocalServerConnection connection, TaskCompletionSource served)
    {
        try
        {
            // The deadline is armed before the greeting goes out, so it runs from the client's first sight of the server.
            _ = CloseUnlessLoggedInAsync(connection);
            server.Protocol.Greet(connection);
            var reader = new GameFrameReader(connection.Stream, server.Options.MaxFrameLength, server.Options.MaxTextLength);
            while (connection.IsOpen)
            {
                GameFrameText? frame = reader.Read();
                if (frame is null)
                {
                    connection.Close("the client closed the connection");
                    break;
                }
                // A frame is answered before the next is read, as the client expects; the answer is nearly
                // always written by the time this returns, so the wait costs nothing.
                server.Protocol.HandleAsync(connection, frame.Value).GetAwaiter().GetResult();
            }
        }
        catch (GameFrameException e)
        {
            server.ReportViolation(connection.Id, e.Message);
            connection.Close(e.Message);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            connection.Close("the connection failed");
        }
        catch (Exception e)
        {
            server.WriteLog($"game connection {connection.Id} failed: {e.GetType().Name}: {e.Message}");
            connection.Close("a server fault");
        }
        finally
        {
            open.TryRemove(connection.Id, out _);
            running.TryRemove(connection.Id, out _);
            served.TrySetResult();
        }
    }

    private async Task CloseUnlessLoggedInAsync(LocalServerConnection connection)
    {
        try
        {
            await Task.Delay(server.Options.LoginTimeout, server.Options.TimeProvider, connection.Closing);
            if (!connection.IsLoggedIn)
            {
                connection.Close($"no login within {server.Options.LoginTimeout.TotalSeconds:0} s");
            }
        }
        catch (OperationCanceledException)
        {
            // The connection ended first.
        }
    }
}
