using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.Network;

/// <summary>
/// One command from the queue to its answer on the main thread, against the local server on loopback:
/// the sending pass, the writer, the server's rule, the reader, the reply matched by request id and the
/// two dispatches of the main-thread queue. One command per iteration, so the percentiles are of commands.
/// </summary>
[Config(typeof(Columns))]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 200, iterationCount: 2000, invocationCount: 1)]
public class CommandRoundTripBenchmarks
{
    private LocalGameServer? server;
    private NetworkHandler? network;
    private int answered;

    [GlobalSetup]
    public void Setup()
    {
        server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0 });
        server.Start();
        network = new NetworkHandler();
        network.SetHttpHandler(new EngineHttpHandler());
        var information = new GameInformation(new ServerEnvironment(ServerType.Test, server.HttpBaseAddress, "dev", "1.0.0"))
        {
            DeviceUID = "bench-device",
            LoginKey = "bench-login-key",
            UserAgent = "zorvikar-bench",
        };
        network.SetGameInformationProvider(information);
        network.GetCommandHandler().SetCommandResponseTimeout(-1);
        network.GetConnectionStateHandler().StartConnect();
        DateTime giveUp = DateTime.UtcNow.AddSeconds(10);
        while (network.GetConnectionStateHandler().GetConnectionState() != TcpConnectionState.Ready)
        {
            if (DateTime.UtcNow > giveUp)
            {
                throw new InvalidOperationException("The client did not log in to the local server");
            }

            MessageHandler.Instance().ProcessQueue();
            Thread.Yield();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        network?.Dispose();
        server?.Dispose();
    }

    [Benchmark]
    public int CommandRoundTrip()
    {
        var command = new NetCommand(CommandInterface.City + "collect", "structure=5");
        int target = answered + 1;
        if (!network!.GetCommandHandler().QueueCommand(command))
        {
            throw new InvalidOperationException("The command handler refused the command");
        }

        command.ResponseReceived += (source, e) => answered++;
        while (answered < target)
        {
            MessageHandler.Instance().ProcessQueue();
        }

        return answered;
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(StatisticColumn.Median, new PercentileColumn(99));
        }
    }
}
