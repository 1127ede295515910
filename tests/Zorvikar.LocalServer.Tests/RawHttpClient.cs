/*
 * Sends request text over a TCP connection unchanged and parses the replies just far enough to
 * give a status and a body. Received bytes collect in one buffer, from which ReadResponseAsync
 * takes exactly one response, so several calls can read successive responses from the same
 * connection. ExchangeAsync covers the common case of one request on its own connection.
 */
using System.Net.Sockets;
using System.Text;

namespace Zorvikar.LocalServer.Tests;

/// <summary>HTTP written byte for byte, for the request targets and malformed requests that a library client would tidy up.</summary>
internal sealed class RawHttpClient : IAsyncDisposable
{
    private readonly TcpClient client;
    private readonly NetworkStream stream;
    /// <summary>
    /// Bytes received but not yet consumed. One read may bring the end of one response and the
    /// start of the next, so the remainder has to stay here between calls.
    /// </summary>
    private readonly List<byte> pending = [];

    private RawHttpClient(TcpClient client)
    {
        this.client = client;
        stream = client.GetStream();
    }

    public static async Task<RawHttpClient> ConnectAsync(int port)
    {
        var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", port);
        return new RawHttpClient(client);
    }

    /// <summary>One form POST to the target, exactly as given.</summary>
    public static string FormPost(string target, string body, string contentType = "application/x-www-form-urlencoded") =>
        $"POST {target} HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: {contentType}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}";

    public async Task SendAsync(string request) => await stream.WriteAsync(Encoding.UTF8.GetBytes(request));

    /// <summary>Reads one response by its Content-Length, however long a loaded machine takes to send it.</summary>
    public async Task<(int Status, string Body)> ReadResponseAsync()
    {
        int headEnd;
        while ((headEnd = IndexOfHeadEnd()) < 0)
        {
            await FillAsync();
        }
        string head = Encoding.ASCII.GetString([.. pending.Take(headEnd)]);
        // The four extra bytes are the blank line: in "HTTP/1.1 200 OK\r\n\r\n" the head ends at
        // index 15 and 19 bytes are removed.
        pending.RemoveRange(0, headEnd + 4);
        string[] lines = head.Split("\r\n");
        int status = int.Parse(lines[0].Split(' ')[1]);
        // Single makes the read fail when Content-Length is missing or appears twice. Splitting
        // into at most two parts keeps any further colons inside the header's value.
        int length = lines.Skip(1)
            .Select(l => l.Split(':', 2))
            .Where(p => p[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(p => int.Parse(p[1].Trim()))
            .Single();
        // The length counts bytes, not characters, so the body is decoded only once all its bytes
        // are here. Part or all of it may have arrived with the head.
        while (pending.Count < length)
        {
            await FillAsync();
        }
        string body = Encoding.UTF8.GetString([.. pending.Take(length)]);
        pending.RemoveRange(0, length);
        return (status, body);
    }

    public static async Task<(int Status, string Body)> ExchangeAsync(int port, string request)
    {
        await using var http = await ConnectAsync(port);
        await http.SendAsync(request);
        return await http.ReadResponseAsync();
    }

    private async Task FillAsync()
    {
        var buffer = new byte[4096];
        int read = await stream.ReadAsync(buffer);
        // A read of zero bytes means the server has closed its side. Without this check the loops
        // that wait for more bytes would never end.
        if (read == 0)
        {
            throw new IOException("The server closed the connection inside a response.");
        }
        pending.AddRange(buffer.AsSpan(0, read).ToArray());
    }

    private int IndexOfHeadEnd()
    {
        // The search starts from the beginning each time, so an end mark split between two reads
        // is still found. With fewer than four bytes the loop does not run and the result is -1.
        for (int i = 0; i + 3 < pending.Count; i++)
        {
            if (pending[i] == '\r' && pending[i + 1] == '\n' && pending[i + 2] == '\r' && pending[i + 3] == '\n')
            {
                return i;
            }
        }
        return -1;
    }

    public async ValueTask DisposeAsync()
    {
        await stream.DisposeAsync();
        client.Dispose();
    }
}
