using System.Security.Cryptography;
using Zorvikar.Client.Core.Loader;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Integration.Tests.Network;

/// <summary>
/// A connection that ends while the writer is busy, by the client's quit or by the server closing: the end
/// is told in the network log with its reason, and no exception of the socket reaches the log.
/// </summary>
public sealed class ConnectionEndTests : IDisposable
{
    private readonly LogLevel savedNetLevel = NetLogger.LogLevel;
    private readonly LogCapture log = LogCapture.Start();
    private readonly ClientRig rig = new();

    // The game keeps the network log at warnings; the reason of a drop is a plain message below that.
    // The capture started before the rig's context existed: it follows that context too, so the lines its reader and
    // writer threads write reach this test whichever flow started them.
    public ConnectionEndTests()
    {
        NetLogger.LogLevel = LogLevel.All;
        log.Follow();
    }

    public void Dispose()
    {
        rig.Dispose();
        NetLogger.LogLevel = savedNetLevel;
        log.Dispose();
    }

    [Fact]
    public void AQuitWhileTheWriterHoldsQueuedFramesEndsWithoutAnException()
    {
        rig.Connect();
        TcpPacketWriter writer = rig.Network.GetTcpHandler().PacketWriter;

        // Large notes of random text take the writer a while each, so the quit finds it busy.
        string note = "note " + Convert.ToBase64String(RandomNumberGenerator.GetBytes(600 * 1024));
        for (int i = 0; i < 30; i++)
        {
            CoreEngineLoader.SendLine(rig.Network, note);
        }

        Assert.True(writer.QueuedCount > 0);
        Thread[] workers = rig.Workers();
        CoreEngineLoader.SendLine(rig.Network, "quit");
        rig.Network.Dispose();
        rig.WaitForEnd(workers);

        Assert.Empty(log.Exceptions);
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
        Assert.Contains("Closing the connection: ConnectionDisabled", log.Messages);
    }

    [Fact]
    public void AServerThatClosesRightAfterTheLoginReplyEndsTheConnectionWithAReasonAndNoException()
    {
        rig.Connect();
        Thread[] workers = rig.Workers();

        rig.Server.DropConnections();
        for (int i = 0; i < 50; i++)
        {
            CoreEngineLoader.SendLine(rig.Network, "note " + i);
        }

        rig.WaitForState(TcpConnectionState.Disconnected);

        // The writer sends what waits in one write, which the closed socket may still have taken before the server's
        // reset came back: a note after the drop meets the closed socket whatever the notes before it met.
        CoreEngineLoader.SendLine(rig.Network, "note after the drop");
        rig.WaitForEnd(workers);

        Assert.Equal(TcpDisconnectReason.Error, rig.States[^1].Reason);
        Assert.Contains("Closing the connection: Error", log.Messages);
        // Whichever of reader and writer meets the closed socket first tells it in one line; the other
        // then ends as a connection being dropped.
        Assert.Contains(log.Warnings.Concat(log.Messages), line => line.StartsWith("Socket ", StringComparison.Ordinal));
        Assert.Empty(log.Exceptions);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AQuitTheServerClosesOnBeforeTheClientDisposesWarnsOfNothing()
    {
        rig.Connect();

        // The loader's goodbye, then the order that warned: the server's close reaches the reader
        // before the client disposes its network.
        TcpPacketReader reader = rig.Network.GetTcpHandler().PacketReader;
        Thread readerThread = reader.WorkerThread!;
        rig.Network.GetTcpHandler().NoteClosing(TcpDisconnectReason.Quit);
        CoreEngineLoader.SendLine(rig.Network, "quit");
        // The reader lets go of its thread just before it tells the close, so its own thread is what has to end.
        rig.WaitFor(() => !readerThread.IsAlive, "the reader to meet the server's close");
        rig.Network.Dispose();

        Assert.Empty(log.Warnings);
        Assert.Contains("Socket has been closed (read): Quit", log.Messages);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Exceptions);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AQuitTheClientDisposesOnBeforeTheServerClosesWarnsOfNothing()
    {
        rig.Connect();
        TcpHandler tcp = rig.Network.GetTcpHandler();

        tcp.NoteClosing(TcpDisconnectReason.Quit);
        CoreEngineLoader.SendLine(rig.Network, "quit");
        rig.Network.Dispose();
        rig.WaitFor(() => rig.Server.OpenConnections.Count == 0, "the server to close");
        rig.WaitFor(() => Ended(tcp.PacketReader) && Ended(tcp.PacketWriter), "the reader and the writer to end");

        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Exceptions);
    }

    private static bool Ended(TcpPacketStreamIO worker) => worker.WorkerThread is not { IsAlive: true };
}
