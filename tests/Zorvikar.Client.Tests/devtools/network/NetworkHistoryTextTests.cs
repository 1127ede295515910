#if DEVTOOLS
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Devtools.Network;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Devtools.Network;

/// <summary>How the packet history orders a session's frames, names sessions, labels rows and saves its file.</summary>
public sealed class NetworkHistoryTextTests : IDisposable
{
    private static readonly DateTime Afternoon = new(2024, 3, 5, 14, 7, 9);

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly string folder = Directory.CreateTempSubdirectory("history").FullName;

    public NetworkHistoryTextTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameSessionHandler(new GameSessionHandler());
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void EqualTimesListTheSentFrameFirstAndTheDisconnectMarkerBeforeEverything()
    {
        var session = new NetworkSession();
        MessageHistory history = session.GetNetworkHistory().GetMessageHistory();
        history.AddPacketReceived("{\"type\":\"success\"}", 500);
        history.AddPacketReceived(NetworkHistory.DisconnectText, 0);
        history.AddPacketSent("call 1 /city/collect", 500);

        List<NetworkHistoryEntry> merged = NetworkHistoryEntry.MergePacketList(session);

        Assert.Equal(NetworkHistory.DisconnectText, merged[0].entry.Packet);
        var a = new NetworkHistoryEntry(new MessageHistoryEntry(7, 500, "b"), false);
        var b = new NetworkHistoryEntry(new MessageHistoryEntry(7, 500, "a"), true);
        Assert.True(NetworkHistoryEntry.SortByTime(b, a) < 0);
        Assert.True(NetworkHistoryEntry.SortByTime(a, b) > 0);
    }

    [Fact]
    public void WithThreeSessionsTheOldestReadsTwoSessionsBackAndTheLastIsCurrent()
    {
        NetworkSessionRecorder recorder = NetworkSessionRecorder.Install(manager);
        manager.StartGame();
        manager.StartGame();
        manager.StartGame();

        IReadOnlyList<NetworkSession> sessions = recorder.GetNetworkSessions();

        Assert.Same(recorder, NetworkSessionRecorder.Instance());
        Assert.Equal(3, sessions.Count);
        Assert.Equal("Previous Session: 2", NetworkHistoryText.SessionLabel(recorder, sessions[0]));
        Assert.Equal("Previous Session: 1", NetworkHistoryText.SessionLabel(recorder, sessions[1]));
        Assert.Equal("Current Session", NetworkHistoryText.SessionLabel(recorder, sessions[2]));
        Assert.Equal("Previous Session", NetworkHistoryText.SessionLabel(recorder, new NetworkSession()));
        Assert.Equal(string.Empty, NetworkHistoryText.SessionLabel(recorder, null));
    }

    [Theory]
    [InlineData("call 12 /city/collect?structure_id=4", true, "2:07:09|SERVER|>>|12|/city/collect")]
    [InlineData("{\"type\":\"success\",\"data\":{\"request_id\":12,\"events\":[1,2,3]}}", false, "2:07:09|CLIENT|<<|12|Success|Events: 3")]
    [InlineData("{\"type\":\"success\",\"data\":{\"request_id\":4}}", false, "2:07:09|CLIENT|<<|4|Success|Has Data")]
    [InlineData("{\"type\":\"success\",\"data\":{\"request_id\":\"x\"},\"version\":1}", false, "2:07:09|CLIENT|<<|Success|Has Data")]
    [InlineData("{\"version\":\"1.4\"}", false, "2:07:09|CLIENT|<<|Version: 1.4")]
    [InlineData("{broken", false, "2:07:09|CLIENT|<<|Invalid Json")]
    [InlineData("{\"type\":\"error\",\"error\":404,\"data\":{\"request_id\":9}}", false, "2:07:09|CLIENT|<<|9|Error|HttpError_PageNotFound")]
    public void APacketRowLabelsItsTimeDirectionAndContent(string message, bool sent, string expected)
    {
        string labels = string.Join("|", NetworkHistoryText.PacketLabels(message, sent, Afternoon));

        Assert.Equal(expected, labels);
    }

    [Theory]
    [InlineData("call 3 /player/log_in", true)]
    [InlineData("{\"type\":\"ping\"}", true)]
    [InlineData("pong", false)]
    [InlineData(NetworkHistory.DisconnectText, false)]
    public void CommandsAndJsonGetPacketRowsAndOtherTextsPlainOnes(string packet, bool isPacket) =>
        Assert.Equal(isPacket, NetworkHistoryText.IsPacket(packet));

    [Theory]
    [InlineData(1024, false)]
    [InlineData(1025, true)]
    public void TheRawBoxRefusesAFrameOverTheLimit(int length, bool refused)
    {
        string raw = new('x', length);

        Assert.Equal(refused ? NetworkHistoryText.TooLarge : raw, NetworkHistoryText.RawBoxText(raw));
    }

    [Fact]
    public void SavingWritesEverySessionsFramesInOrderToAUserOnlyFileAndOpensIt()
    {
        var older = new NetworkSession();
        var newer = new NetworkSession();
        for (int i = 0; i < 70; i++)
        {
            older.GetNetworkHistory().GetMessageHistory().AddPacketSent("call " + i + " /city/collect", 1000 + i);
        }

        newer.GetNetworkHistory().GetMessageHistory().AddPacketReceived("pong", 5);
        var opened = new List<string>();

        string path = NetworkHistoryText.Save([older, newer], folder, Afternoon, opened.Add);

        Assert.Equal(Path.Combine(folder, "5_3_2024_networkhistory.txt"), path);
        Assert.Equal([path], opened);
        string[] lines = File.ReadAllText(path).Split(Environment.NewLine);
        Assert.Equal(71, lines.Length);
        Assert.Equal("call 0 /city/collect", lines[0]);
        Assert.Equal("pong", lines[^1]);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [Theory]
    [InlineData("login login_code=ab12&x=1")]
    [InlineData("{\"data\":{\"oauth_token\":\"ab12\"}}")]
    [InlineData("register_push push_token=ab12")]
    [InlineData("link thirdparty_code=ab12")]
    public void SecretsAreMaskedInTheRecordTheRowsAndTheFileAreMadeFrom(string frame)
    {
        string masked = NetworkHistory.MaskText(frame);

        Assert.DoesNotContain("ab12", masked);
        Assert.Contains("***", masked);
    }
}
#endif
