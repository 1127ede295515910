using System.Buffers.Binary;
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.Bench.Loading;

/// <summary>
/// The least a cached start must do over loopback and on disk: the same requests as the client's cached run, each
/// answered and read, and the same cached files read, and nothing else. The version and configuration posts, the six
/// companions, each compared with the cached one, the six cached data files read and parsed with a bare JSON reader,
/// the device authentication, then on the game connection the login and the "/player/load" call, whose reply is
/// unpacked and parsed.
/// </summary>
internal sealed class CachedRunFloor : IDisposable
{
    private readonly HttpClient http = new();
    private readonly LocalGameServer server;
    private readonly string[] companions;
    private readonly string loadCall;
    private readonly string[] cachedCompanions;
    private int device;

    /// <param name="loadCall">The client's own "/player/load" line, taken from a cached run, without its request id.</param>
    /// <param name="dataFolder">The data folder of a cached run, holding the data files and their companions.</param>
    public CachedRunFloor(LocalGameServer server, string loadCall, string dataFolder)
    {
        this.server = server;
        this.loadCall = loadCall;
        cachedCompanions = Directory.GetFiles(dataFolder, "*.gz.md5").Order(StringComparer.Ordinal).ToArray();
        companions = server.Data.Files
            .Select(file => $"{server.DataBaseAddress}data/{server.Data.VersionOf(file.Role)}/{file.ServedName}.md5")
            .ToArray();
    }

    public int Run()
    {
        string address = server.HttpBaseAddress;
        Post(address + "auth/version", "language=en-US&client_version=" + server.Options.Version + "&platform=desktop");
        Post(address + "auth/config", "&");
        int same = 0;
        for (int i = 0; i < companions.Length; i++)
        {
            string remote = http.GetStringAsync(companions[i]).GetAwaiter().GetResult();
            same += i < cachedCompanions.Length && File.ReadAllText(cachedCompanions[i]) == remote ? 1 : 0;
        }

        // The cached data files, each read whole and parsed.
        foreach (string companion in cachedCompanions)
        {
            using JsonDocument file = JsonDocument.Parse(File.ReadAllBytes(companion[..^".gz.md5".Length] + ".json"));
            same += file.RootElement.ValueKind == JsonValueKind.Undefined ? 0 : 1;
        }

        // A fresh device each time, so that its command history starts anew with request id 1.
        string hwid = "floor-device-" + device++;
        using JsonDocument auth = JsonDocument.Parse(Post(address + "auth/device",
            $"login_hwid={hwid}&login_key=floor-key&device_agent=floor&language=en-US&platform=desktop&client_version={server.Options.Version}"));
        JsonElement data = auth.RootElement.GetProperty("data");
        string code = data.GetProperty("login_code").GetString()!;
        string[] endpoint = data.GetProperty("server").GetString()!.Split(':');

        using var client = new TcpClient(endpoint[0], int.Parse(endpoint[1], System.Globalization.CultureInfo.InvariantCulture)) { NoDelay = true };
        using NetworkStream stream = client.GetStream();
        stream.Write(GameFrames.Encode("login login_code=" + code + "&new=1"));
        _ = ReadFrame(stream);
        stream.Write(GameFrames.Encode("call 1 " + loadCall));
        while (true)
        {
            using JsonDocument reply = JsonDocument.Parse(ReadFrame(stream));
            if (reply.RootElement.TryGetProperty("data", out JsonElement payload) && payload.ValueKind == JsonValueKind.Object
                && payload.TryGetProperty("request_id", out JsonElement id) && id.GetInt32() == 1)
            {
                return payload.GetProperty("result").GetPropertyCount() + same;
            }
        }
    }

    public void Dispose() => http.Dispose();

    private string Post(string address, string form)
    {
        using var content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using HttpResponseMessage response = http.PostAsync(address, content).GetAwaiter().GetResult();
        return response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    private static byte[] ReadFrame(Stream stream)
    {
        Span<byte> header = stackalloc byte[4];
        stream.ReadExactly(header);
        var payload = new byte[BinaryPrimitives.ReadUInt32BigEndian(header)];
        stream.ReadExactly(payload);
        using var gzip = new GZipStream(new MemoryStream(payload), CompressionMode.Decompress);
        using var text = new MemoryStream();
        gzip.CopyTo(text);
        return text.ToArray();
    }
}
