using System.Net;
using System.Net.Http.Headers;
using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Http;

/// <summary>
/// One request over the platform's HTTP client, shared by both executors. The request's time-out
/// bounds the wait for the answer and then every wait for the next piece of the body, so a peer
/// that stops answering fails the request as a time-out, while a large download that keeps
/// arriving is not cut off.
/// </summary>
internal sealed class HttpExchange
{
    private const int ReadBufferSize = 16 * 1024;

    // One client for the process: it pools connections, and its own time-out is off because each
    // request brings its own.
    private static readonly HttpClient client = CreateClient();

    private readonly TimeProvider time;
    private long bytesReceived;
    private long contentLength = -1;
    private volatile bool done;
    private volatile bool answered;

    private static HttpClient CreateClient()
    {
        HttpClientSettings.MarkClientCreated();
        var handler = new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AutomaticDecompression = DecompressionMethods.None,
            MaxConnectionsPerServer = HttpClientSettings.MaxConnectionsPerServer,
        };
        handler.SslOptions.RemoteCertificateValidationCallback = HttpClientSettings.Validate;
        return new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public HttpExchange()
        : this(TimeProvider.System)
    {
    }

    /// <param name="time">The clock the time-outs run on.</param>
    public HttpExchange(TimeProvider time)
    {
        this.time = time;
    }

    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    /// <summary>The announced length of the body; -1 while unknown.</summary>
    public long ContentLength => Interlocked.Read(ref contentLength);

    public bool IsDone => done;

    /// <summary>Whether the answer's head has arrived, so <see cref="ContentLength"/> is what the peer announced.</summary>
    public bool HasAnswer => answered;

    /// <summary>
    /// The message for the request; fails for an address that is not absolute http or https.
    /// </summary>
    public static HttpRequestMessage CreateMessage(HttpRequestData data, bool keepAlive)
    {
        Uri uri = data.GetUri();
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            throw new ArgumentException("Not an http or https address: " + uri.Scheme);
        }

        var message = new HttpRequestMessage(data.PostData == null ? HttpMethod.Get : HttpMethod.Post, uri);
        if (data.PostData != null)
        {
            message.Content = new ByteArrayContent(data.PostData);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(data.ContentType);
        }

        if (!keepAlive)
        {
            message.Headers.ConnectionClose = true;
        }

        if (data.Headers != null)
        {
            foreach ((string name, string value) in data.Headers)
            {
                if (!message.Headers.TryAddWithoutValidation(name, value))
                {
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
                }
            }
        }

        return message;
    }

    /// <summary>Sends the message and collects the whole body; never throws.</summary>
    public async Task<HttpOutcome> SendAsync(
        HttpRequestMessage message, TimeSpan timeout, IStreamProgress? readProgress, CancellationToken cancel)
    {
        using var timeOut = new CancellationTokenSource(timeout, time);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel, timeOut.Token);
        int statusCode = 0;
        string? reasonPhrase = null;
        try
        {
            using HttpResponseMessage response =
                await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            statusCode = (int)response.StatusCode;
            reasonPhrase = response.ReasonPhrase;
            long announced = response.Content.Headers.ContentLength ?? -1;
            Interlocked.Exchange(ref contentLength, announced);
            answered = true;

            await using Stream stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            byte[]? body = await ReadBodyAsync(stream, timeout, announced, readProgress, timeOut, deadline.Token).ConfigureAwait(false);
            return new HttpOutcome(statusCode, reasonPhrase, body, null, HttpOutcomeKind.Answered);
        }
        catch (OperationCanceledException exception) when (cancel.IsCancellationRequested)
        {
            return new HttpOutcome(statusCode, reasonPhrase, null, exception, HttpOutcomeKind.Cancelled);
        }
        catch (OperationCanceledException exception)
        {
            return new HttpOutcome(statusCode, reasonPhrase, null, exception, HttpOutcomeKind.TimedOut);
        }
        catch (Exception exception)
        {
            return new HttpOutcome(statusCode, reasonPhrase, null, exception, HttpOutcomeKind.Failed);
        }
        finally
        {
            done = true;
        }
    }

    /// <summary>
    /// The whole body, or null for an empty one. A body of announced length is read straight into an array of that
    /// length, which is the result when the body is as long as announced; otherwise the pieces are collected and
    /// copied out once the body has ended.
    /// </summary>
    private async Task<byte[]?> ReadBodyAsync(
        Stream stream, TimeSpan timeout, long announced, IStreamProgress? readProgress, CancellationTokenSource timeOut, CancellationToken deadline)
    {
        if (announced <= 0 || announced > Array.MaxLength)
        {
            return await CollectAsync(stream, [], timeout, announced, readProgress, timeOut, deadline).ConfigureAwait(false);
        }

        var body = new byte[announced];
        int filled = 0;
        while (filled < body.Length)
        {
            int read = await ReadPieceAsync(stream, body.AsMemory(filled), timeout, announced, readProgress, timeOut, deadline).ConfigureAwait(false);
            if (read <= 0)
            {
                return filled == 0 ? null : body.AsSpan(0, filled).ToArray();
            }

            filled += read;
        }

        // One more read finds the end of the body, or bytes the peer sent beyond what it announced.
        var beyond = new byte[1];
        if (await ReadPieceAsync(stream, beyond, timeout, announced, readProgress, timeOut, deadline).ConfigureAwait(false) <= 0)
        {
            return body;
        }

        return await CollectAsync(stream, [body, beyond], timeout, announced, readProgress, timeOut, deadline).ConfigureAwait(false);
    }

    /// <summary>The rest of the body after the pieces already read, collected and copied out once it has ended; null when all of it is empty.</summary>
    private async Task<byte[]?> CollectAsync(
        Stream stream, byte[][] before, TimeSpan timeout, long announced, IStreamProgress? readProgress, CancellationTokenSource timeOut, CancellationToken deadline)
    {
        using var collected = new MemoryStream();
        foreach (byte[] piece in before)
        {
            collected.Write(piece);
        }

        var buffer = new byte[ReadBufferSize];
        int read;
        while ((read = await ReadPieceAsync(stream, buffer, timeout, announced, readProgress, timeOut, deadline).ConfigureAwait(false)) > 0)
        {
            collected.Write(buffer, 0, read);
        }

        return collected.Length == 0 ? null : collected.ToArray();
    }

    /// <summary>The next piece of the body into <paramref name="into"/>, each awaited within the request's time-out, with the progress after it.</summary>
    private async ValueTask<int> ReadPieceAsync(
        Stream stream, Memory<byte> into, TimeSpan timeout, long announced, IStreamProgress? readProgress, CancellationTokenSource timeOut, CancellationToken deadline)
    {
        timeOut.CancelAfter(timeout);
        int read = await stream.ReadAsync(into, deadline).ConfigureAwait(false);
        if (read > 0)
        {
            long total = Interlocked.Add(ref bytesReceived, read);
            readProgress?.UpdateProgress(total, announced);
        }

        return read;
    }

    /// <summary>The status as one word, as the standard list names it (NotFound for 404); the number when it has no name.</summary>
    public static string StatusName(int statusCode) =>
        Enum.IsDefined(typeof(HttpStatusCode), statusCode) ? ((HttpStatusCode)statusCode).ToString() : statusCode.ToString();
}
