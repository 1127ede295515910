/*
 * Serves HTTP/1.1 on accepted sockets, one task per connection. The accept loop passes each socket
 * to Accept, which enforces the connection limit and starts ServeAsync; that reads a request, has
 * the game server answer it, writes the answer and repeats while the connection is kept alive. The
 * socket and its task are held under the same id in two dictionaries until the connection ends. To
 * shut down, CloseAll breaks the open sockets and Serving waits for their tasks to finish.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Zorvikar.LocalServer.Http;

/// <summary>
/// The HTTP side of the local server, written over a plain socket listener so that it binds to any
/// free loopback port and sees request targets exactly as sent.
/// </summary>
internal sealed class LocalHttpServer(LocalGameServer server, TcpListener listener)
{
    private readonly ConcurrentDictionary<int, Socket> open = new();
    private readonly ConcurrentDictionary<int, Task> serving = new();
    private int nextId;

    public Task RunAsync(CancellationToken stopping) => AcceptLoop.RunAsync(server, listener, "http", socket => Accept(socket, stopping), stopping);

    private void Accept(Socket socket, CancellationToken stopping)
    {
        // With a limit of 2 and two sockets open, a third is closed without any HTTP answer.
        if (open.Count >= server.Options.MaxConnections)
        {
            server.WriteLog("http connection refused: too many open");
            socket.Dispose();
            return;
        }
        int id = Interlocked.Increment(ref nextId);
        open[id] = socket;
        Task task = ServeAsync(id, socket, stopping);
        serving[id] = task;
        // A connection may end before its task is stored, when its own removal finds nothing; a
        // finished task is taken out here instead.
        if (task.IsCompleted)
        {
            serving.TryRemove(id, out _);
        }
    }

    /// <summary>Closes every open HTTP connection.</summary>
    public void CloseAll()
    {
        // Disposing a socket makes its pending read or write fail, which ends ServeAsync; that
        // method removes the entries itself.
        foreach (var socket in open.Values)
        {
            socket.Dispose();
        }
    }

    /// <summary>
    /// Covers the connections known at the moment of the call, not ones accepted later.
    /// </summary>
    public Task Serving => Task.WhenAll(serving.Values);

    private async Task ServeAsync(int id, Socket socket, CancellationToken stopping)
    {
        // Returns to Accept at once, so a connection whose data is already waiting cannot hold up
        // the accept loop.
        await Task.Yield();
        try
        {
            await using var stream = new NetworkStream(socket, ownsSocket: true);
            var reader = new HttpRequestReader(stream, server.Options.MaxHttpHeaderBytes, server.Options.MaxHttpBodyBytes);
            while (!stopping.IsCancellationRequested)
            {
                HttpIncoming? incoming;
                // A fresh time-out for each request covers both the wait for it and its reading,
                // but not the handler's work, since it is disposed before the answer is made.
                using (var idle = new CancellationTokenSource(server.Options.HttpIdleTimeout, server.Options.TimeProvider))
                using (var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, idle.Token))
                {
                    try
                    {
                        incoming = await reader.ReadAsync(linked.Token);
                    }
                    catch (HttpProtocolException e)
                    {
                        server.ReportViolation(0, "http: " + e.Message);
                        // After a malformed request the connection is answered once and closed,
                        // not read any further.
                        await WriteAsync(stream, LocalHttpResponse.WithStatus(e.Status, e.Message), keepAlive: false, stopping, server.Options.HttpIdleTimeout);
                        return;
                    }
                    catch (OperationCanceledException) when (!stopping.IsCancellationRequested)
                    {
                        // The idle time-out ran out: close silently. A server stop fails the
                        // filter and reaches the outer catch.
                        return;
                    }
                }
                if (incoming is null)
                {
                    return;
                }

                LocalHttpResponse response = await server.AnswerHttpAsync(incoming.Request, stopping);
                // Recorded before the write, so a client holding its answer can rely on the record
                // existing, and dropped requests are kept too, with status 0.
                server.Records.AddHttpRequest(new HttpRequestRecord(incoming.Request.Method, incoming.Request.RawTarget, incoming.Request.Path, response.Status));
                if (response.IsDropped)
                {
                    return;
                }
                await WriteAsync(stream, response, incoming.KeepAlive, stopping, server.Options.HttpIdleTimeout);
                if (!incoming.KeepAlive)
                {
                    return;
                }
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the server is stopping: nothing to answer.
        }
        catch (Exception e)
        {
            // Logged and swallowed, so one failing handler ends only its own connection and does
            // not fault the Serving task.
            server.WriteLog("http connection failed: " + e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            // Runs on every way out and frees the connection's place under the limit.
            open.TryRemove(id, out _);
            serving.TryRemove(id, out _);
            socket.Dispose();
        }
    }

    /// <summary>
    /// An idle time of 30 seconds is announced as 29; one of 1 second or less is announced as 1.
    /// </summary>
    private static async Task WriteAsync(Stream stream, LocalHttpResponse response, bool keepAlive, CancellationToken cancellationToken, TimeSpan idle)
    {
        // Announcing the idle time-out lets a pooling client retire the connection before the server closes it.
        int keepSeconds = Math.Max(1, (int)idle.TotalSeconds - 1);
        // Content-Length counts the body's bytes, which is how the client finds where the answer
        // ends on a kept connection.
        string head =
            $"HTTP/1.1 {response.Status} {LocalHttpResponse.ReasonPhrase(response.Status)}\r\n" +
            $"Content-Type: {response.ContentType}\r\n" +
            $"Content-Length: {response.Body.Length}\r\n" +
            (keepAlive ? $"Connection: keep-alive\r\nKeep-Alive: timeout={keepSeconds}\r\n" : "Connection: close\r\n") +
            "\r\n";
        byte[] headBytes = Encoding.ASCII.GetBytes(head);
        // Head and body are joined so that they go out in a single write.
        var whole = new byte[headBytes.Length + response.Body.Length];
        headBytes.CopyTo(whole, 0);
        response.Body.CopyTo(whole, headBytes.Length);
        await stream.WriteAsync(whole, cancellationToken);
        await stream.FlushAsync(cancellationToken);
    }
}
