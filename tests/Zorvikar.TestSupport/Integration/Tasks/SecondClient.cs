using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>
/// A second player beside the rig's client: a device bound to that player, authenticated and logged in on
/// its own game connection, which sends calls and keeps every event the server pushes to it. It speaks the
/// wire protocol itself, since the program's client is one per process.
/// </summary>
public sealed class SecondClient : IDisposable
{
    private readonly TcpClient tcp;
    private readonly NetworkStream stream;
    private readonly BlockingCollection<JsonObject> frames = [];
    private readonly List<JsonObject> events = [];
    private readonly Task reader;
    private int nextId;

    private SecondClient(TcpClient tcp)
    {
        this.tcp = tcp;
        stream = tcp.GetStream();
        reader = Task.Run(ReadAll);
    }

    /// <summary>Every event pushed so far, oldest first.</summary>
    public IReadOnlyList<JsonObject> Events
    {
        get { lock (events) { return [.. events]; } }
    }

    public static SecondClient LogIn(LocalGameServer server, long playerUid)
    {
        string device = "second-device-" + playerUid;
        server.World.BindDevice(device, playerUid);
        string form = string.Join('&', new[]
        {
            ("login_hwid", device), ("login_key", "second-key"), ("device_agent", "zorvikar second client"), ("language", "en-US"),
            ("platform", "linux"), ("client_version", "dev"), ("client_time", "1700000000"),
        }.Select(p => p.Item1 + "=" + Uri.EscapeDataString(p.Item2)));
        using var http = new HttpClient();
        using var content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        HttpResponseMessage response = http.PostAsync(server.HttpBaseAddress + "/auth/device", content).GetAwaiter().GetResult();
        string code = (string)JsonNode.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!["data"]!["login_code"]!;

        var tcp = new TcpClient { NoDelay = true };
        tcp.Connect("127.0.0.1", server.GamePort);
        var client = new SecondClient(tcp);
        client.Next(frame => frame["version"] is not null, "the greeting");
        client.Write("login login_code=" + Uri.EscapeDataString(code) + "&new=1");
        JsonObject login = client.Next(frame => frame["type"] is not null, "the login");
        Assert.Equal("success", (string?)login["type"]);
        return client;
    }

    /// <summary>Sends a call ("/alliance/join?alliance_uid=501") and answers its reply; events pushed meanwhile are kept.</summary>
    public JsonObject Call(string pathAndParameters)
    {
        int id = ++nextId;
        Write("call " + id + " " + pathAndParameters);
        return Next(frame => (string?)frame["type"] is "success" or "error" && (int?)frame["data"]?["request_id"] == id, "the reply to " + pathAndParameters);
    }

    /// <summary>The first pushed inbox record of the event type and source, waiting for it.</summary>
    public JsonObject NotificationOf(string eventType, string source)
    {
        JsonObject? found = null;
        Next(_ => (found = Find(eventType, source)) != null, "a pushed " + eventType + " of source " + source, alsoHeld: true);
        return found!;
    }

    /// <summary>Subscribes the connection to a chat channel; the caller waits for the server to know it.</summary>
    public void Subscribe(long channelUid) => Write("subscribe " + channelUid);

    /// <summary>The next frame of that type ("chat"), waiting for it.</summary>
    public JsonObject NextOfType(string type) => Next(frame => (string?)frame["type"] == type, "a frame of type " + type);

    /// <summary>The first pushed event of that type, waiting for it.</summary>
    public JsonObject EventOf(string type)
    {
        JsonObject? found = null;
        Next(_ => (found = Events.FirstOrDefault(e => (string?)e["type"] == type)) != null, "a pushed " + type, alsoHeld: true);
        return found!;
    }

    /// <summary>The next "chat" packet, waiting for it.</summary>
    public JsonObject NextChat() => NextOfType("chat");

    public void Dispose()
    {
        tcp.Dispose();
        try
        {
            reader.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        frames.Dispose();
    }

    private JsonObject? Find(string eventType, string source)
    {
        lock (events)
        {
            return events.Where(e => (string?)e["type"] == eventType).Select(e => e["data"]?["notification"]?.AsObject())
                .FirstOrDefault(record => record?["data"] is JsonArray pairs && pairs.Any(p => (string?)p!["key"] == "source" && (string?)p["value"] == source));
        }
    }

    private JsonObject Next(Func<JsonObject, bool> wanted, string what, bool alsoHeld = false)
    {
        if (alsoHeld && wanted(new JsonObject()))
        {
            return new JsonObject();
        }

        // However long a loaded machine takes to answer: a hang is caught by the test processes' hang limit.
        foreach (JsonObject frame in frames.GetConsumingEnumerable())
        {
            if ((string?)frame["type"] == "event")
            {
                lock (events)
                {
                    events.AddRange(frame["data"]!["events"]!.AsArray().Select(e => e!.AsObject()));
                }

                if (alsoHeld && wanted(frame))
                {
                    return frame;
                }

                continue;
            }

            if (wanted(frame))
            {
                return frame;
            }
        }

        throw new InvalidOperationException("The second client's connection ended while it waited for " + what);
    }

    private void Write(string text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        byte[] payload = packed.ToArray();
        var header = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)payload.Length);
        stream.Write(header);
        stream.Write(payload);
    }

    private async Task ReadAll()
    {
        try
        {
            while (true)
            {
                string json = await GameFrames.ReadTextAsync(stream);
                if (json != "ping" && JsonNode.Parse(json) is JsonObject frame)
                {
                    frames.Add(frame);
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or EndOfStreamException or InvalidOperationException)
        {
            // The connection closed.
        }
        finally
        {
            // A wait for the next frame then ends instead of waiting for one that cannot come.
            frames.CompleteAdding();
        }
    }
}
