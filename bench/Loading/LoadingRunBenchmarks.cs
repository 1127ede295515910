using System.IO.Compression;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.Bench.Loading;

/// <summary>
/// The whole loading chain against the local server on loopback, from the version check to the installed
/// player: fresh (an empty data folder, every file downloaded) and cached (the files held, only their
/// companions fetched). Beside it its floor: the same data files fetched over loopback, unpacked and
/// parsed by a bare JSON reader, which any loading must at least do.
/// </summary>
[Config(typeof(Columns))]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 40, invocationCount: 1)]
public class LoadingRunBenchmarks
{
    private readonly HttpClient http = new();
    private LocalGameServer? server;
    private string root = "";
    private string cachedFolder = "";
    private string freshFolder = "";
    private string[] dataAddresses = [];
    private int fresh;

    [GlobalSetup]
    public void Setup()
    {
        FrameworkLogger.Instance().SetLogger(new SilentLogger());
        server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0 });
        server.Start();
        root = Path.Combine(Path.GetTempPath(), "zorvikar-bench-loading-" + Guid.NewGuid().ToString("N"));
        cachedFolder = Path.Combine(root, "cached");
        Directory.CreateDirectory(cachedFolder);
        using (var first = new LoadingRun(server.HttpBaseAddress, cachedFolder))
        {
            first.Run();
        }

        dataAddresses = server.Data.Files
            .Select(file => $"{server.DataBaseAddress}data/{server.Data.VersionOf(file.Role)}/{file.ServedName}")
            .ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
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
    public void FreshRun()
    {
        using var run = new LoadingRun(server!.HttpBaseAddress, freshFolder);
        run.Run();
    }

    [Benchmark]
    public void CachedRun()
    {
        using var run = new LoadingRun(server!.HttpBaseAddress, cachedFolder);
        run.Run();
    }

    /// <summary>The six data files and their companions over loopback, each file unpacked and parsed.</summary>
    [Benchmark(Baseline = true)]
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

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.Median);
        }
    }
}
