using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Zorvikar.LocalServer.Game;

/// <summary>
/// Accepts game connections and runs one read loop per connection. Whatever one client does ends
/// at most its own connection: every fault of a loop is caught here.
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
        if (open.Count >= server.Options.MaxConnections)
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
        Task task = ServeAsync(connection);
        running[id] = task;
        if (task.IsCompleted)
        {
            running.TryRemove(id, out _);
        }
    }

    public void CloseAll(string reason)
    {
        foreach (var connection in open.Values)
        {
            connection.Close(reason);
        }
    }

    private async Task ServeAsync(LocalServerConnection connection)
    {
        await Task.Yield();
        try
        {
            // The deadline is armed before the greeting goes out, so it runs from the client's first sight of the server.
            _ = CloseUnlessLoggedInAsync(connection);
            server.Protocol.Greet(connection);
            var reader = new GameFrameReader(connection.Stream, server.Options.MaxFrameLength, server.Options.MaxTextLength);
            while (connection.IsOpen)
            {
                GameFrameText? frame = await reader.ReadAsync(connection.Closing);
                if (frame is null)
                {
                    connection.Close("the client closed the connection");
                    break;
                }
                await server.Protocol.HandleAsync(connection, frame.Value);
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
