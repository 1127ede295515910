/*
 * Cuts a connection's byte stream into HTTP requests using one fixed buffer. ReadAsync fills the
 * buffer until a blank line ends the head, parses the request line and headers, then gathers the
 * announced number of body bytes. Bytes beyond that request stay at the front of the buffer for
 * the next call, so calls must follow one another and not overlap. Unreadable input throws
 * HttpProtocolException with the status to answer. The reader must not be used after that, since
 * an unread body could be taken for the next head.
 */
using System.Text;

namespace Zorvikar.LocalServer.Http;

/// <summary>
/// Reads HTTP/1.x requests off one connection, one after another. The head must fit the header
/// limit and the body is read only when its announced length fits the body limit, so a client can
/// never make the server hold more than the two limits.
/// </summary>
internal sealed class HttpRequestReader(Stream stream, int maxHeaderBytes, int maxBodyBytes)
{
    private static readonly byte[] HeadEnd = "\r\n\r\n"u8.ToArray();
    private static readonly byte[] Continue = "HTTP/1.1 100 Continue\r\n\r\n"u8.ToArray();

    /// <summary>
    /// Its size is the header limit itself: a head that does not fit, closing blank line included,
    /// is refused.
    /// </summary>
    private readonly byte[] buffer = new byte[maxHeaderBytes];
    /// <summary>
    /// The bytes before this index have been read from the stream but not yet used.
    /// </summary>
    private int filled;

    /// <summary>The next request, or null when the client closed the connection between requests.</summary>
    public async Task<HttpIncoming?> ReadAsync(CancellationToken cancellationToken)
    {
        int headLength;
        // The buffer is searched before the stream is read, because the previous read may already
        // have brought in the whole next head.
        while ((headLength = FindHeadEnd()) < 0)
        {
            // This check must come before the read: reading into no space returns 0, which would
            // look like a closed connection.
            if (filled == buffer.Length)
            {
                throw new HttpProtocolException(431, $"a request head over {maxHeaderBytes} bytes");
            }
            int read = await stream.ReadAsync(buffer.AsMemory(filled), cancellationToken);
            if (read == 0)
            {
                if (filled == 0 || IsOnlyBlankLines())
                {
                    return null;
                }
                throw new HttpProtocolException(400, "the connection closed inside a request head");
            }
            filled += read;
        }

        // Latin-1 maps each byte to one character, so decoding cannot fail. Blank lines ahead of
        // the request line are dropped.
        string head = Encoding.Latin1.GetString(buffer, 0, headLength - HeadEnd.Length).TrimStart('\r', '\n');
        // Moves any body bytes to the start of the buffer, where ReadBodyAsync expects them. The
        // head has been copied to a string by now.
        Consume(headLength);
        string[] lines = head.Split("\r\n");
        var (method, target, version) = ParseRequestLine(lines[0]);
        var headers = ParseHeaders(lines);

        if (headers.ContainsKey("Transfer-Encoding"))
        {
            throw new HttpProtocolException(411, "a request body without a Content-Length");
        }
        int length = ParseContentLength(headers);
        // The length has passed the limit by this point, so a client that waits for the go-ahead
        // gets 413 without sending an oversized body.
        if (length > 0 && headers.TryGetValue("Expect", out string? expect)
            && expect.Equals("100-continue", StringComparison.OrdinalIgnoreCase))
        {
            await stream.WriteAsync(Continue, cancellationToken);
        }
        byte[] body = await ReadBodyAsync(length, cancellationToken);

        string connection = headers.TryGetValue("Connection", out string? value) ? value.ToLowerInvariant() : "";
        // HTTP/1.1 stays open unless told to close; HTTP/1.0 closes unless asked to stay open.
        bool keepAlive = version == "HTTP/1.1" ? !connection.Contains("close") : connection.Contains("keep-alive");

        int query = target.IndexOf('?');
        var request = new LocalHttpRequest(
            method,
            target,
            HttpRouteTable.NormalizePath(target),
            query < 0 ? "" : target[(query + 1)..],
            headers,
            body);
        return new HttpIncoming(request, keepAlive);
    }

    private static (string Method, string Target, string Version) ParseRequestLine(string line)
    {
        string[] parts = line.Split(' ');
        if (parts.Length != 3 || parts[0].Length == 0 || !parts[0].All(char.IsAsciiLetterUpper))
        {
            throw new HttpProtocolException(400, "a malformed request line");
        }
        if (parts[2] is not ("HTTP/1.1" or "HTTP/1.0"))
        {
            throw new HttpProtocolException(400, "a request that is not HTTP/1.0 or HTTP/1.1");
        }
        string target = parts[1];
        if (target.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        {
            // The absolute form names the server too; only its path is routed.
            int slash = target.IndexOf('/', "http://".Length);
            target = slash < 0 ? "/" : target[slash..];
        }
        if (!target.StartsWith('/'))
        {
            throw new HttpProtocolException(400, "a request target that is not a path");
        }
        return (parts[0], target, parts[2]);
    }

    private static Dictionary<string, string> ParseHeaders(string[] lines)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            int colon = line.IndexOf(':');
            // Refuses a line with no colon or an empty name, a blank within the name ("Host : x"),
            // and a continuation line, which starts with a blank.
            if (colon <= 0 || line[0] is ' ' or '\t' || line[..colon].Any(c => c is ' ' or '\t'))
            {
                throw new HttpProtocolException(400, "a malformed header line");
            }
            string name = line[..colon];
            string value = line[(colon + 1)..].Trim();
            // Repeats are joined in the order sent, so two lengths of 5 become "5, 5".
            headers[name] = headers.TryGetValue(name, out string? earlier) ? earlier + ", " + value : value;
        }
        return headers;
    }

    private int ParseContentLength(Dictionary<string, string> headers)
    {
        if (!headers.TryGetValue("Content-Length", out string? text))
        {
            return 0;
        }
        // A repeated header arrives joined; every copy must agree.
        string[] copies = text.Split(',', StringSplitOptions.TrimEntries);
        // "5, 5" reads as 5 and "5, 6" is refused. NumberStyles.None admits digits only, so the
        // length cannot be negative. Parsing as long lets a length beyond the int range still
        // reach the 413 below.
        if (copies.Distinct().Count() != 1 || !long.TryParse(copies[0], System.Globalization.NumberStyles.None, null, out long length))
        {
            throw new HttpProtocolException(400, "an unreadable Content-Length");
        }
        if (length > maxBodyBytes)
        {
            throw new HttpProtocolException(413, $"a request body of {length} bytes, over the limit of {maxBodyBytes}");
        }
        // The limit is an int, so the cast cannot overflow.
        return (int)length;
    }

    private async Task<byte[]> ReadBodyAsync(int length, CancellationToken cancellationToken)
    {
        var body = new byte[length];
        // With a length of 10 and 4 bytes buffered, 4 are copied and 6 read from the stream. With
        // 15 buffered, 10 are copied and 5 stay for the next request.
        int buffered = Math.Min(filled, length);
        buffer.AsSpan(0, buffered).CopyTo(body);
        Consume(buffered);
        try
        {
            await stream.ReadExactlyAsync(body.AsMemory(buffered), cancellationToken);
        }
        catch (EndOfStreamException)
        {
            throw new HttpProtocolException(400, "the connection closed inside a request body");
        }
        return body;
    }

    private int FindHeadEnd()
    {
        int index = buffer.AsSpan(0, filled).IndexOf(HeadEnd);
        // Counts the blank line in, so the result is the index of the first byte after the head.
        return index < 0 ? -1 : index + HeadEnd.Length;
    }

    private bool IsOnlyBlankLines() => buffer.AsSpan(0, filled).IndexOfAnyExcept((byte)'\r', (byte)'\n') < 0;

    private void Consume(int count)
    {
        // Needs count to be at most filled. With 100 bytes filled and 60 consumed, the last 40
        // move to the front; Span.CopyTo handles the overlap.
        buffer.AsSpan(count, filled - count).CopyTo(buffer);
        filled -= count;
    }
}
