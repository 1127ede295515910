using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Http;

namespace Zorvikar.Integration.Tests.Content;

/// <summary>
/// The engine's content layer over the HTTP content source against the local server: the season pack is in the
/// cache, then a new version of it comes broken in one way; it is refused and what was there before stays.
/// </summary>
public sealed class ContentFaultTests : IDisposable
{
    private readonly LocalGameServer server = new(new LocalGameServerOptions());
    private readonly LogCapture log = LogCapture.Start();
    private readonly EngineHttpHandler http = new();
    private readonly TestEngine engine;
    private readonly AssetSystem assets;

    public ContentFaultTests()
    {
        server.Start();
        engine = TestEngine.Start();
        assets = AssetSystem.For(engine.Engine);
        assets.DownloadRate = 0;
        assets.ContentSource = new HttpContentSource(http, server.HttpBaseAddress + HttpContentSource.ContentFolder);
        server.Content.SeasonPack = true;
    }

    public void Dispose()
    {
        engine.Dispose();
        http.Dispose();
        server.Dispose();
        log.Dispose();
    }

    public static TheoryData<ContentFault, string> Faults => new()
    {
        { ContentFault.ServerError, "HTTP 500" },
        { ContentFault.ClimbingName, "not a plain name" },
        { ContentFault.AbsoluteName, "not a plain name" },
        { ContentFault.HugeCatalogue, "more than 1048576" },
        { ContentFault.WrongHash, "SHA-256" },
        { ContentFault.Short, "does not unpack whole" },
        { ContentFault.TooLong, "does not unpack whole" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void BrokenContentIsRefusedAndThePreviousContentAndCacheIndexStay(ContentFault fault, string reason)
    {
        Assert.Equal(AssetStatus.Succeeded, Refresh()!.Status);
        Dictionary<string, byte[]> before = CacheFiles();
        byte[] catalogue = File.ReadAllBytes(Path.Combine(assets.CacheFolder, "catalog.json"));

        server.Content.Version = 2;
        server.Content.Fault = fault;
        ContentDownload? download = Refresh();

        // A refused catalogue leaves the one before, so there is nothing new to fetch; a refused file fails its download.
        Assert.True(download is null || download.Status == AssetStatus.Failed);
        string refusals = string.Join(" | ", engine.Logs.Select(l => l.Message).Concat(download?.Failures.Select(f => f.Reason) ?? []));
        Assert.Contains(reason, refusals);
        Dictionary<string, byte[]> after = CacheFiles();
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.Empty(Changed(before, after));
        Assert.Empty(Directory.GetFiles(assets.CacheFolder, "*.part", SearchOption.AllDirectories));
        if (download is null)
        {
            Assert.Equal(catalogue, File.ReadAllBytes(Path.Combine(assets.CacheFolder, "catalog.json")));
            Assert.NotNull(assets.LoadAssetAsync<SpriteAtlas>("winter_world").WaitForCompletion()?.GetSprite("winter_tree"));
        }
    }

    // The files whose bytes differ, compared as bytes: the assertions' own comparer walks a file of an atlas one boxed
    // byte at a time.
    private static IEnumerable<string> Changed(Dictionary<string, byte[]> before, Dictionary<string, byte[]> after) =>
        before.Where(file => !after.TryGetValue(file.Key, out byte[]? now) || !file.Value.AsSpan().SequenceEqual(now)).Select(file => file.Key).Order(StringComparer.Ordinal);

    /// <summary>Checks the catalogue, applies an update and downloads the season's content; null when there was no update.</summary>
    private ContentDownload? Refresh()
    {
        AssetHandle<bool> check = assets.CheckForCatalogUpdatesAsync();
        StepUntil(() => check.IsDone);
        if (!check.Result)
        {
            return null;
        }

        assets.UpdateCatalog();
        ContentDownload download = assets.DownloadDependenciesAsync([LocalContent.Season]);
        StepUntil(() => download.IsDone);
        return download;
    }

    private const string IndexFiles = "the index's files";

    /// <summary>
    /// The downloaded files and the index's list of them, and the applied catalogue unless a new one was applied: a
    /// new catalogue whose files fail stays applied, but nothing it names replaces what is in the cache.
    /// </summary>
    private Dictionary<string, byte[]> CacheFiles()
    {
        var files = Directory.GetFiles(assets.CacheFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) is not ("index.json" or "catalog.json"))
            .ToDictionary(path => path, File.ReadAllBytes);
        using var index = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(assets.CacheFolder, "index.json")));
        files[IndexFiles] = System.Text.Encoding.UTF8.GetBytes(index.RootElement.GetProperty("files").GetRawText());
        return files;
    }

    // The answers come on the main thread through the message queue, which the loader pumps in the program. The bound,
    // in the game time the frames count, only catches a hang: what is checked is what arrived, however long a loaded
    // machine takes.
    private void StepUntil(Func<bool> condition)
    {
        double end = engine.Time.UnscaledTime + LoadingRig.HangGameTime.TotalSeconds;
        while (!condition())
        {
            Assert.True(engine.Time.UnscaledTime < end, "the content never arrived");
            MessageHandler.Instance().ProcessQueue();
            engine.Step();
            Thread.Sleep(1);
        }
    }
}
