using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>
/// A network handler on a manual clock whose reader and writer work on one loopback connection; the test
/// plays the server at the other end, line by line.
/// </summary>
public sealed class CommandRig : IDisposable
{
    private readonly LoopbackPair pair = LoopbackPair.Open();

    public CommandRig()
    {
        QueuePump.Once();
        Network = new NetworkHandler(Clock);
        Network.GetTcpHandler().PacketReader.SetStream(pair.ClientStream);
        Network.GetTcpHandler().PacketWriter.SetStream(pair.ClientStream);
        Network.DesyncEvent += (source, e) => Desyncs.Add(e);
    }

    public ManualClock Clock { get; } = new();

    public NetworkHandler Network { get; }

    public NetCommandHandler Commands => Network.GetCommandHandler();

    public List<DesyncEventArgs> Desyncs { get; } = [];

    /// <summary>Pumps the queue until the next line the client wrote arrives, and gives it.</summary>
    public string NextLine()
    {
        string? line = null;
        var reading = Task.Run(() => line = FrameCodec.ReadText(pair.PeerStream));
        QueuePump.Until(() => reading.IsCompleted, "a line from the client");
        reading.GetAwaiter().GetResult();
        return line!;
    }

    /// <summary>
    /// Whether the client has written nothing that it had to write by now: the queue runs once, then a marker goes
    /// through the client's own writer, which keeps its order, so a line written before it shows first. No waiting
    /// on the wall clock for a line that does not come.
    /// </summary>
    public bool WroteNothing()
    {
        QueuePump.Once();
        Network.GetTcpHandler().PacketWriter.Add(new TcpPacket(Marker));
        return NextLine() == Marker;
    }

    public void Reply(string json) => pair.Send(FrameCodec.Encode(json));

    /// <summary>A frame of these bytes as they are, also bytes that are not UTF-8.</summary>
    public void Reply(byte[] payload) => pair.Send(FrameCodec.Frame(FrameCodec.GzipBytes(payload)));

    public void ReplySuccess(int requestId) => Reply("{\"type\":\"success\",\"data\":{\"request_id\":" + requestId + ",\"result\":{}}}");

    public void ReplyError(int requestId, int error, string? message = null) =>
        Reply("{\"type\":\"error\",\"error\":" + error + ",\"debug\":{\"message\":\"" + (message ?? "no") + "\"},\"data\":{\"request_id\":" + requestId + "}}");

    /// <summary>Watches a command's two events as a task would, after the handler's own listeners.</summary>
    public CommandWatch Queue(NetCommand command)
    {
        var watch = new CommandWatch(command);
        Assert.True(Commands.QueueCommand(command));
        watch.Attach();
        return watch;
    }

    public void Dispose()
    {
        Network.Dispose();
        pair.Dispose();
        QueuePump.Once();
    }

    private const string Marker = "test marker";
}
