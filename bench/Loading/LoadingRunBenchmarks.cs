using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.Loading;

/// <summary>
/// The whole loading chain against the local server on loopback, from the version check to the installed
/// player: fresh (an empty data folder, every file downloaded) and cached (the files held, only their
/// companions fetched), each beside its floor. The fresh run's floor fetches the same data files over loopback,
/// unpacks them and parses them with a bare JSON reader; the cached run's floor makes the same requests as the
/// cached run (version, configuration, the six companions, device authentication, the login and "/player/load")
/// and reads every answer, and reads and parses the same six cached data files. Both run on the bundled data set and on one of realistic size, whose documents file
/// is about 20 MB. The cached run is also timed with the content manager of a new start on a headless engine
/// (measuring over loopback, nothing to download), and the content manager's states on their own, beside the same
/// catalogue fetched and parsed bare.
/// </summary>
[Config(typeof(Columns))]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class LoadingRunBenchmarks
{
    private const int RealisticDocumentsBytes = 20 * 1024 * 1024;

    private readonly HttpClient http = new();
    private LocalGameServer? server;
    private CachedRunFloor? cachedFloor;
    private TestEngine? engine;
    private string root = "";
    private string cachedFolder = "";
    private string freshFolder = "";
    private string[] dataAddresses = [];
    private int fresh;

    public enum DataSetSize
    {
        /// <summary>The local server's own small data set.</summary>
        Bundled,

        /// <summary>The same data set with its documents grown to about 20 MB.</summary>
        Realistic,
    }

    [Params(DataSetSize.Bundled, DataSetSize.Realistic)]
    public DataSetSize DataSet { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        FrameworkLogger.Instance().SetLogger(new SilentLogger());
        root = Path.Combine(Path.GetTempPath(), "zorvikar-bench-loading-" + Guid.NewGuid().ToString("N"));
        var options = new LocalGameServerOptions { HttpPort = 0, GamePort = 0 };
        if (DataSet == DataSetSize.Realistic)
        {
            options = new LocalGameServerOptions { HttpPort = 0, GamePort = 0, DataDirectory = RealisticDataSet.Write(options.DataDirectory, Path.Combine(root, "data"), RealisticDocumentsBytes) };
        }

        server = new LocalGameServer(options);
        server.Start();
        cachedFolder = Path.Combine(root, "cached");
        Directory.CreateDirectory(cachedFolder);
        int before = server.ReceivedLineCount;
        using (var first = new LoadingRun(server.HttpBaseAddress, cachedFolder))
        {
            first.Run();
        }

        // The floor replays the client's own "/player/load" line, without its request id.
        string call = server.ReceivedLines.Skip(before).Select(line => line.Text).Last(text => text.StartsWith("call ", StringComparison.Ordinal) && text.Contains("/player/load", StringComparison.Ordinal));
        cachedFloor = new CachedRunFloor(server, call[(call.IndexOf(' ', "call ".Length) + 1)..], cachedFolder);
        engine = TestEngine.Start(Path.Combine(root, "engine"));
        dataAddresses = server.Data.Files
            .Select(file => $"{server.DataBaseAddress}data/{server.Data.VersionOf(file.Role)}/{file.ServedName}")
            .ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        cachedFloor?.Dispose();
        engine?.Dispose();
        server?.Dispose();
        http.Dispose();
        Directory.Delete(root, true);
    }

    [IterationSetup(Target = nameof(FreshRun))]
    public void NewDataFolder()
    {
        freshFolder = Path.Combine(root, "fresh-" + fresh++);
        Directory.CreateDirectory(freshFolder);
    }

    [Benchmark]
    [BenchmarkCategory("Fresh")]
    public void FreshRun()
    {
        using var run = new LoadingRun(server!.HttpBaseAddress, freshFolder);
        run.Run();
    }

    /// <summary>The six data files and their companions over loopback, each file unpacked and parsed.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Fresh")]
    public int Floor()
    {
        int elements = 0;
        foreach (string address in dataAddresses)
        {
            _ = http.GetStringAsync(address + ".md5").GetAwaiter().GetResult();
            byte[] compressed = http.GetByteArrayAsync(address).GetAwaiter().GetResult();
            using var gzip = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
            using var json = new MemoryStream();
            gzip.CopyTo(json);
            using JsonDocument document = JsonDocument.Parse(json.ToArray());
            elements += document.RootElement.GetPropertyCount();
        }

        return elements;
    }

    [Benchmark]
    [BenchmarkCategory("Cached")]
    public void CachedRun()
    {
        using var run = new LoadingRun(server!.HttpBaseAddress, cachedFolder);
        run.Run();
    }

    /// <summary>The cached run with the content manager of a new start, its states run on the engine's frames.</summary>
    [Benchmark]
    [BenchmarkCategory("Cached")]
    public void CachedRunWithContent()
    {
        using var run = new LoadingRun(server!.HttpBaseAddress, cachedFolder, engine);
        run.Run();
    }

    /// <summary>The content manager's states alone: the catalogue check over loopback, the measurement, the empty download and unpacking.</summary>
    [Benchmark]
    [BenchmarkCategory("Content")]
    public void ContentStates()
    {
        using var run = new LoadingRun(server!.HttpBaseAddress, cachedFolder, engine);
        run.RunContent();
    }

    /// <summary>
    /// The content states' floor: the same catalogue asked for over loopback and read bare (the bundled server has no
    /// content, so its answer is a 404), nothing to download.
    /// </summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Content")]
    public int ContentFloor()
    {
        using HttpResponseMessage response = http.GetAsync(server!.HttpBaseAddress + "content/" + Zorvikar.Engine.Assets.AssetCatalog.FileName).GetAwaiter().GetResult();
        byte[] body = response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
        if (!response.IsSuccessStatusCode)
        {
            return (int)response.StatusCode;
        }

        using JsonDocument catalog = JsonDocument.Parse(body);
        return catalog.RootElement.GetPropertyCount();
    }

    /// <summary>The cached run's requests, made bare and answered: see <see cref="CachedRunFloor"/>.</summary>
    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Cached")]
    public int CachedFloor() => cachedFloor!.Run();

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.Median);
        }
    }
}
