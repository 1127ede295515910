using System.Buffers.Binary;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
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
/// dispatches of the main-thread queue. One command per iteration, so the percentiles are of commands.
/// The baseline is a bare ping-pong on a second loopback socket: a 1 KB length-prefixed frame written,
/// read whole and written back by an echo thread, and read whole again, with no codec and no queue.
/// Two jobs run both rows. "ForcedCollection" keeps the runner's full collection after every iteration, so each
/// command starts from a collected heap and cold caches. "Steady" leaves the collector alone, as a game does
/// between two commands: collections come only when the allocations call for them.
/// </summary>
[Config(typeof(RoundTripConfig))]
public class CommandRoundTripBenchmarks
{
    private const int PingBytes = 1024;

    private LocalGameServer? server;
    private NetworkHandler? network;
    private int answered;
    private (TcpClient Client, TcpClient Peer) pingPair;
    private Thread? echo;
    private byte[] ping = [];
    private byte[] pong = [];
    private string loadParameters = "";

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

        // The parameters are encoded as the game's tasks encode them, so the server reads a well-formed call.
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("fields[]", "uid");
        loadParameters = parameters.ToString();
        CommandRoundTrip();
        if (server.Violations.Count > 0)
        {
            throw new InvalidOperationException("The local server refused the benchmark's command: " + server.Violations[0].Reason);
        }

        ping = new byte[PingBytes];
        BinaryPrimitives.WriteUInt32BigEndian(ping, PingBytes - 4);
        new Random(7).NextBytes(ping.AsSpan(4));
        pong = new byte[PingBytes];
        pingPair = FrameThroughputBenchmarks.OpenPair();
        NetworkStream echoStream = pingPair.Peer.GetStream();
        echo = new Thread(() => Echo(echoStream)) { IsBackground = true, Name = "Echo" };
        echo.Start();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        network?.Dispose();
        server?.Dispose();
        pingPair.Client?.Dispose();
        pingPair.Peer?.Dispose();
        echo?.Join(1000);
    }

    [Benchmark(Baseline = true)]
    public int BarePingPong()
    {
        NetworkStream stream = pingPair.Client.GetStream();
        stream.Write(ping);
        ReadFrame(stream, pong);
        return pong.Length;
    }

    [Benchmark]
    public int CommandRoundTrip()
    {
        // A real rule, answered from the player's state: an unknown command is refused by the local server.
        var command = new NetCommand(CommandInterface.Player + "load", loadParameters);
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

    /// <summary>Reads one whole length-prefixed frame into the buffer.</summary>
    private static void ReadFrame(Stream stream, byte[] buffer)
    {
        stream.ReadExactly(buffer, 0, 4);
        int length = (int)BinaryPrimitives.ReadUInt32BigEndian(buffer);
        stream.ReadExactly(buffer, 4, length);
    }

    private static void Echo(NetworkStream stream)
    {
        var buffer = new byte[PingBytes];
        try
        {
            while (true)
            {
                ReadFrame(stream, buffer);
                stream.Write(buffer);
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or EndOfStreamException)
        {
            // The benchmark closed the socket.
        }
    }

    private sealed class RoundTripConfig : ManualConfig
    {
        public RoundTripConfig()
        {
            Job oneCommandAnIteration = Job.Default
                .WithStrategy(RunStrategy.Monitoring)
                .WithWarmupCount(200)
                .WithIterationCount(2000)
                .WithInvocationCount(1)
                .WithUnrollFactor(1);
            AddJob(oneCommandAnIteration.WithId("ForcedCollection"));
            AddJob(oneCommandAnIteration.WithGcForce(false).WithId("Steady"));
            AddColumn(StatisticColumn.Median, new PercentileColumn(99));
        }
    }
}
