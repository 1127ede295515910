using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvikar.Client.Tests.Framework.Http;

/// <summary>A request as the loopback server received it.</summary>
public sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>How the loopback server answers one request.</summary>
public sealed class LoopbackReply
{
    public int Status { get; init; } = 200;

    public string Reason { get; init; } = "OK";

    public byte[] Body { get; init; } = [];

    /// <summary>Without it the body is sent chunked, so its length is unknown up front.</summary>
    public bool AnnounceLength { get; init; } = true;

    /// <summary>The body goes out in pieces of this size, <see cref="PieceDelay"/> apart.</summary>
    public int PieceSize { get; init; } = int.MaxValue;

    public TimeSpan PieceDelay { get; init; }

    /// <summary>When set, each piece after the first waits for one release of it, so a test decides when the body goes on.</summary>
    public SemaphoreSlim? PieceGate { get; init; }

    /// <summary>Sends the head and this many body bytes, then goes silent.</summary>
    public int? StallAfterBytes { get; init; }

    /// <summary>Reads the request and never answers.</summary>
    public bool NeverAnswer { get; init; }

    public static LoopbackReply Text(string text, int status = 200, string reason = "OK") =>
        new() { Status = status, Reason = reason, Body = Encoding.UTF8.GetBytes(text) };

    public static LoopbackReply Empty(int status = 200, string reason = "OK") => new() { Status = status, Reason = reason };
}

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a port of the system's choosing. Each connection
/// carries one request and is closed after the answer.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<LoopbackRequest, int, LoopbackReply> answer;
    private int hits;

    /// <param name="answer">The reply for a request and its number, counted from 1.</param>
    public LoopbackHttpServer(Func<LoopbackRequest, int, LoopbackReply> answer)
    {
        this.answer = answer;
        listener.Start();
        // Served on the pool, whatever the starting thread's synchronisation context: under xunit's pool of workers
        // every await of the server came back to a worker, and with every worker held by a test waiting on a request
        // beside it (this one's own among them), a request waited out its whole time-out.
        _ = Task.Run(AcceptAsync);
    }

    public LoopbackHttpServer(LoopbackReply reply)
        : this((_, _) => reply)
    {
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Address(string path) => "http://127.0.0.1:" + Port + path;

    public int Hits => Volatile.Read(ref hits);

    public ConcurrentQueue<LoopbackRequest> Requests { get; } = new();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }

            _ = ServeAsync(connection);
        }
    }

    private async Task ServeAsync(TcpClient connection)
    {
        using (connection)
        {
            try
            {
                NetworkStream stream = connection.GetStream();
                LoopbackRequest? request = await ReadRequestAsync(stream);
                if (request == null)
                {
                    return;
                }

                Requests.Enqueue(request);
                LoopbackReply reply = answer(request, Interlocked.Increment(ref hits));
                if (reply.NeverAnswer)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }

                await WriteReplyAsync(stream, reply);
            }
            catch (Exception)
            {
                // The client hung up or the server is stopping; either way this exchange is over.
            }
        }
    }

    private async Task<LoopbackRequest?> ReadRequestAsync(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one, stop.Token) == 0)
            {
                return null;
            }

            head.Add(one[0]);
        }

        string[] lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        string[] requestLine = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }

        var body = new byte[headers.TryGetValue("Content-Length", out string? length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, stop.Token);
        return new LoopbackRequest(requestLine[0], requestLine[1], headers, body);
    }

    private async Task WriteReplyAsync(NetworkStream stream, LoopbackReply reply)
    {
        var head = new StringBuilder();
        head.Append("HTTP/1.1 ").Append(reply.Status).Append(' ').Append(reply.Reason).Append("\r\n");
        head.Append(reply.AnnounceLength ? "Content-Length: " + reply.Body.Length : "Transfer-Encoding: chunked").Append("\r\n");
        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop.Token);
        await stream.FlushAsync(stop.Token);

        int sent = 0;
        while (sent < reply.Body.Length)
        {
            if (reply.StallAfterBytes is int stall && sent >= stall)
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
            }

            int size = Math.Min(reply.PieceSize, reply.Body.Length - sent);
            if (reply.StallAfterBytes is int limit)
            {
                size = Math.Min(size, limit - sent);
            }

            if (sent > 0 && reply.PieceDelay > TimeSpan.Zero)
            {
                await Task.Delay(reply.PieceDelay, stop.Token);
            }

            if (sent > 0 && reply.PieceGate != null)
            {
                await reply.PieceGate.WaitAsync(stop.Token);
            }

            await WritePieceAsync(stream, reply, reply.Body.AsMemory(sent, size));
            sent += size;
        }

        if (!reply.AnnounceLength)
        {
            await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), stop.Token);
        }

        await stream.FlushAsync(stop.Token);
    }

    private async Task WritePieceAsync(NetworkStream stream, LoopbackReply reply, ReadOnlyMemory<byte> piece)
    {
        if (!reply.AnnounceLength)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(piece.Length.ToString("X") + "\r\n"), stop.Token);
        }

        await stream.WriteAsync(piece, stop.Token);
        if (!reply.AnnounceLength)
        {
            await stream.WriteAsync("\r\n"u8.ToArray(), stop.Token);
        }

        await stream.FlushAsync(stop.Token);
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';
}
