#if DEVTOOLS
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Devtools.Network;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Devtools.Network;

/// <summary>The packet history window over a recorder's sessions: its rows, their limit, live frames, clearing and the arrows.</summary>
public sealed class NetworkPanelDebugTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly NetworkSessionRecorder recorder;

    public NetworkPanelDebugTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameSessionHandler(new GameSessionHandler());
        recorder = NetworkSessionRecorder.Install(manager);
    }

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void SeventyFramesShowTheFiftyNewestWithTheNewestOnTop()
    {
        manager.StartGame();
        MessageHistory history = recorder.GetCurrentSessionHistory()!.GetNetworkHistory().GetMessageHistory();
        for (int i = 1; i <= 70; i++)
        {
            history.AddPacketSent("call " + i + " /city/collect?x=1", 1000 + i);
        }

        NetworkPanelDebug panel = Open();

        Assert.Equal(50, panel.messageComponents.Count);
        var top = Assert.IsType<NetworkPanelPacketComponent>(panel.messageComponents[0]);
        Assert.Equal("call 70 /city/collect?x=1", top.rawMessage);
        Assert.Same(top.Transform, panel.scrollViewTransform!.GetChild(0));
        Assert.Equal("Current Session", panel.currentNetworkSessionText!.Text);
        Assert.Equal("Pause", panel.pauseButtonText!.Text);
    }

    [Fact]
    public void ClearingRemovesEveryRowAndTheNextFrameBecomesTheTopRow()
    {
        manager.StartGame();
        NetworkSession session = recorder.GetCurrentSessionHistory()!;
        session.GetNetworkHistory().GetMessageHistory().AddPacketReceived("pong", 1);
        NetworkPanelDebug panel = Open();
        session.GetNetworkHistory().GetMessageHistory().AddPacketReceived("{\"type\":\"event\",\"data\":{}}", 2);
        MessageHandler.Instance().ProcessQueue();
        Assert.Equal(2, panel.messageComponents.Count);

        panel.ClearHistory();
        Assert.Empty(panel.messageComponents);
        session.GetNetworkHistory().GetMessageHistory().AddPacketSent("call 3 /city/collect", 3);
        MessageHandler.Instance().ProcessQueue();

        NetworkPanelMessageComponent row = Assert.Single(panel.messageComponents);
        Assert.Equal("call 3 /city/collect", Assert.IsType<NetworkPanelPacketComponent>(row).rawMessage);
        Assert.Same(row.Transform, panel.scrollViewTransform!.GetChild(0));
    }

    [Fact]
    public void TheOldestOfThreeSessionsDisablesTheBackArrowAndPausingStopsRecording()
    {
        manager.StartGame();
        manager.StartGame();
        manager.StartGame();
        NetworkPanelDebug panel = Open();

        panel.SessionsBack();
        panel.SessionsBack();
        panel.SessionsBack();

        Assert.Equal("Previous Session: 2", panel.currentNetworkSessionText!.Text);
        Assert.False(panel.backArrow!.Interactable);
        Assert.True(panel.forwardArrow!.Interactable);
        Assert.True(panel.backArrow.SceneObject.ActiveSelf);

        panel.SessionsForward();
        panel.SessionsForward();
        panel.Pause();
        Assert.Equal("Current Session", panel.currentNetworkSessionText.Text);
        Assert.Equal("Record", panel.pauseButtonText!.Text);
        Assert.False(recorder.GetCurrentSessionHistory()!.GetNetworkHistory().IsAttached());
    }

    [Fact]
    public void ARowShowsItsFramesTagsAsTypedAcrossAHeightOfItsOwn()
    {
        manager.StartGame();
        MessageHistory history = recorder.GetCurrentSessionHistory()!.GetNetworkHistory().GetMessageHistory();
        history.AddPacketReceived("<color=red>unread", 1);
        history.AddPacketReceived("{\"type\":\"reply\",\"id\":12,\"data\":{}}", 2);

        NetworkPanelDebug panel = Open();

        var reply = Assert.IsType<NetworkPanelPacketComponent>(panel.messageComponents[0]);
        var text = Assert.IsType<NetworkPanelTextComponent>(panel.messageComponents[1]);
        Assert.Equal("<color=red>unread", text.text!.Text);
        Assert.Equal("<<", reply.components[2].GetComponent<Label>()!.Text);
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel.scrollViewTransform);
        Assert.All(panel.messageComponents, row => Assert.True(((RectTransform)row.Transform).Rect.Height > 30f, row.SceneObject.Name));
    }

    [Fact]
    public void WithoutARecorderTheWindowShowsNothingAndItsButtonsDoNothing()
    {
        using var client = new FreshClientContext();
        NetworkPanelDebug panel = Open();

        panel.Pause();
        panel.ClearHistory();

        Assert.Null(panel.currentNetworkSession);
        Assert.Equal(string.Empty, panel.currentNetworkSessionText!.Text);
        Assert.Empty(panel.messageComponents);
    }

    private static NetworkPanelDebug Open()
    {
        NetworkPanelDebug panel = NetworkPanelDebug.Blueprint.Instantiate(new SceneObject("Canvas"));
        panel.SceneObject.SetActive(true);
        return panel;
    }
}
#endif
