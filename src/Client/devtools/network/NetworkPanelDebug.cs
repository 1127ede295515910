#if DEVTOOLS
using Zorvikar.Client.Core;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools.Network;

/// <summary>
/// The developer window over the recorded packets: one session at a time, newest frame on top, with its
/// recording paused or resumed, cleared, or every session saved to a file.
/// </summary>
public sealed class NetworkPanelDebug : ZorvikContentPanel
{
    public const string Header = "Network History";

    public static readonly Blueprint<NetworkPanelDebug> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Network Panel Debug", root =>
    {
        RectTransform page = WindowParts.PaddedColumn(root, 24f, 12f);
        NetworkPanelDebug panel = root.AddComponent<NetworkPanelDebug>();

        RectTransform bar = WindowParts.Row("Controls", page, 12f, TextAnchor.MiddleLeft);
        panel.backArrow = WindowParts.Button(bar, "<", ButtonSkinType.Secondary, ButtonScaleType.Small, "Back");
        panel.currentNetworkSessionText = WindowParts.Message(bar, string.Empty, TextAnchor.MiddleCenter);
        panel.forwardArrow = WindowParts.Button(bar, ">", ButtonSkinType.Secondary, ButtonScaleType.Small, "Forward");
        Button pause = WindowParts.Button(bar, "Record", ButtonSkinType.Primary, ButtonScaleType.Small, "Pause");
        panel.pauseButtonText = pause.SceneObject.GetComponentInChildren<Label>(true);
        panel.clearButton = WindowParts.Button(bar, "Clear", ButtonSkinType.Negative, ButtonScaleType.Small, "Clear");
        panel.saveButton = WindowParts.Button(bar, "Save", ButtonSkinType.Positive, ButtonScaleType.Small, "Save");
        panel.closeButton = WindowParts.Button(bar, "Close", ButtonSkinType.Secondary, ButtonScaleType.Small, "Close");
        panel.pauseButton = pause;

        panel.scrollViewTransform = DevWindowParts.RowList(page, "Packets", 4f);
        return panel;
    });

    public int maxHistoryDisplay = 50;
    public Label? currentNetworkSessionText;
    public Button? backArrow;
    public Button? forwardArrow;
    public Label? pauseButtonText;
    public RectTransform? scrollViewTransform;
    public Blueprint<NetworkPanelPacketComponent> networkComponentBlueprint = NetworkPanelPacketComponent.Blueprint;
    public Blueprint<NetworkPanelTextComponent> basicComponentBlueprint = NetworkPanelTextComponent.Blueprint;
    public NetworkSession? currentNetworkSession;
    public readonly List<NetworkPanelMessageComponent> messageComponents = [];

    private MessageHistory? subscribed;

    public Button? pauseButton { get; private set; }

    public Button? clearButton { get; private set; }

    public Button? saveButton { get; private set; }

    public Button? closeButton { get; private set; }

    /// <summary>Shows the saved file; the operating system's default application opens it.</summary>
    public Action<string> openFile = path => Application.OpenUrl(new Uri(path).AbsoluteUri);

    /// <summary>The device's clock: its date names the saved file, its time of day is on each row.</summary>
    public Func<DateTime> today = () => DateTime.Now;

    private static NetworkSessionRecorder? Recorder => NetworkSessionRecorder.Instance();

    public void Pause()
    {
        if (currentNetworkSession?.GetNetworkHistory() is not { } history)
        {
            return;
        }

        if (history.IsAttached())
        {
            history.Detach();
        }
        else if (GameClient.GetManager() is { } manager)
        {
            history.Attach(manager.GetNetworkHandler());
        }

        SetPauseText();
    }

    public void SessionsBack() => Step(-1);

    public void SessionsForward() => Step(1);

    public void ClearHistory()
    {
        if (currentNetworkSession is null)
        {
            return;
        }

        // A reset history is a new record: follow it, or the rows of new frames would stop.
        currentNetworkSession.GetNetworkHistory().Reset();
        SetNetworkSession(currentNetworkSession);
    }

    public string? SaveHistory()
    {
        string folder = GameInformation.GetPersistentDataPath() ?? string.Empty;
        return NetworkHistoryText.Save(Recorder?.GetNetworkSessions() ?? [], folder, today(), openFile);
    }

    public void Close()
    {
        if (ActivityManager.HasActivity())
        {
            ActivityManager.Back();
        }
        else
        {
            ActivityManager.Close(false);
        }
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Header, false);

    public void SetNetworkSession(NetworkSession? session)
    {
        if (subscribed is not null)
        {
            subscribed.OnPacketReceived -= OnPacketReceived;
            subscribed.OnPacketSent -= OnPacketSent;
            subscribed = null;
        }

        currentNetworkSession = session;
        if (session is not null)
        {
            subscribed = session.GetNetworkHistory().GetMessageHistory();
            subscribed.OnPacketReceived += OnPacketReceived;
            subscribed.OnPacketSent += OnPacketSent;
        }

        currentNetworkSessionText.SafeSetText(NetworkHistoryText.SessionLabel(Recorder, session));
        ConstructNetworkHistory();
        SetArrows();
    }

    protected override void Awake()
    {
        backArrow?.OnClick.AddListener(SessionsBack);
        forwardArrow?.OnClick.AddListener(SessionsForward);
        pauseButton?.OnClick.AddListener(Pause);
        clearButton?.OnClick.AddListener(ClearHistory);
        saveButton?.OnClick.AddListener(() => SaveHistory());
        closeButton?.OnClick.AddListener(Close);
    }

    protected override void OnEnable()
    {
        SetNetworkSession(Recorder?.GetCurrentSessionHistory());
        SetPauseText();
    }

    protected override void OnDisable() => SetNetworkSession(null);

    private void Step(int direction)
    {
        IReadOnlyList<NetworkSession> sessions = Recorder?.GetNetworkSessions() ?? [];
        int index = NetworkHistoryText.IndexOf(sessions, currentNetworkSession) + direction;
        if (currentNetworkSession is not null && index >= 0 && index < sessions.Count && index - direction >= 0)
        {
            SetNetworkSession(sessions[index]);
        }
    }

    private void SetPauseText() =>
        pauseButtonText.SafeSetText(currentNetworkSession?.GetNetworkHistory().IsAttached() == true ? "Pause" : "Record");

    private void SetArrows()
    {
        if (currentNetworkSession is null)
        {
            return;
        }

        IReadOnlyList<NetworkSession> sessions = Recorder?.GetNetworkSessions() ?? [];
        int index = NetworkHistoryText.IndexOf(sessions, currentNetworkSession);
        bool several = sessions.Count > 1;
        backArrow?.SceneObject.SetActive(several);
        forwardArrow?.SceneObject.SetActive(several);
        if (backArrow is not null)
        {
            backArrow.Interactable = index > 0;
        }

        if (forwardArrow is not null)
        {
            forwardArrow.Interactable = index >= 0 && index < sessions.Count - 1;
        }
    }

    private void ConstructNetworkHistory()
    {
        foreach (NetworkPanelMessageComponent row in messageComponents)
        {
            Destroy(row.SceneObject);
        }

        messageComponents.Clear();
        if (currentNetworkSession is null)
        {
            return;
        }

        List<NetworkHistoryEntry> merged = NetworkHistoryEntry.MergePacketList(currentNetworkSession);
        for (int i = merged.Count - 1; i >= 0 && messageComponents.Count < maxHistoryDisplay; i--)
        {
            messageComponents.Add(SpawnMessageComponent(merged[i].entry.Packet, merged[i].sent));
        }
    }

    private NetworkPanelMessageComponent SpawnMessageComponent(string packet, bool sent)
    {
        NetworkPanelMessageComponent row = NetworkHistoryText.IsPacket(packet)
            ? networkComponentBlueprint.Instantiate(scrollViewTransform!.SceneObject)
            : basicComponentBlueprint.Instantiate(scrollViewTransform!.SceneObject);
        row.SceneObject.SetActive(true);
        if (row is NetworkPanelPacketComponent packetRow)
        {
            packetRow.now = today;
        }

        row.SetMessage(packet, sent);
        return row;
    }

    private void OnPacketReceived(object? sender, EventArgs e) => AddLiveRow(sender, false);

    private void OnPacketSent(object? sender, EventArgs e) => AddLiveRow(sender, true);

    private void AddLiveRow(object? sender, bool sent)
    {
        if (sender is not string packet || IsDestroyed || scrollViewTransform is null)
        {
            return;
        }

        NetworkPanelMessageComponent row = SpawnMessageComponent(packet, sent);
        row.Transform.SetAsFirstSibling();
        messageComponents.Add(row);
    }
}
#endif
