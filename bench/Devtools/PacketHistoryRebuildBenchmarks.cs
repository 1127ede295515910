#if DEVTOOLS
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.DotNetCli;
using Zorvikar.Bench.Tasks;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Devtools.Network;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Devtools;

/// <summary>
/// The packet history window rebuilding its list of 50 rows from a session of 5,000 recorded frames (half commands
/// sent, half replies received), then one headless frame that ends the old rows; against that frame alone. The aim is
/// the rebuild under 10 ms. Run with <c>-p:ZorvikarDevtools=true</c>, which builds the client with its tools:
/// <c>dotnet run -c Release --project bench -p:ZorvikarDevtools=true -- --filter '*PacketHistory*'</c>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(WithDevtools))]
public class PacketHistoryRebuildBenchmarks
{
    public const int Frames = 5000;

    private TestEngine engine = null!;
    private BenchGame bench = null!;
    private NetworkSessionRecorder recorder = null!;
    private NetworkPanelDebug panel = null!;
    private NetworkSession session = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        bench = new BenchGame();
        bench.Game.SetGameSessionHandler(new GameSessionHandler());
        recorder = NetworkSessionRecorder.Install(bench.Game);
        bench.Game.StartGame();
        session = recorder.GetCurrentSessionHistory()!;
        MessageHistory history = session.GetNetworkHistory().GetMessageHistory();
        for (int i = 0; i < Frames / 2; i++)
        {
            history.AddPacketSent("call " + i + " /city/collect?city_uid=5001", 1000 + (2 * i));
            history.AddPacketReceived("{\"type\":\"reply\",\"id\":" + i + ",\"data\":{\"currencies\":[{\"subtype\":\"currency1\",\"quantity\":" + i + "}]},\"events\":[{},{}]}", 1001 + (2 * i));
        }

        panel = NetworkPanelDebug.Blueprint.Instantiate(new SceneObject("Canvas"));
        panel.today = () => new DateTime(2026, 12, 31, 9, 30, 0, DateTimeKind.Local);
        panel.SceneObject.SetActive(true);
        engine.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bench.Dispose();
        engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void FrameOnly() => engine.Step();

    [Benchmark]
    public int RebuildFiftyRows()
    {
        panel.SetNetworkSession(session);
        engine.Step();
        return panel.messageComponents.Count;
    }

    // The client and the benchmark itself built with the developer tools, as the command above builds the host.
    private sealed class WithDevtools : ManualConfig
    {
        public WithDevtools() =>
            AddJob(Job.ShortRun.WithArguments([new MsBuildArgument("/p:ZorvikarDevtools=true")]));
    }
}
#endif
