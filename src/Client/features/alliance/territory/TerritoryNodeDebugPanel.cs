/*
 * Shows one territory node's state and sends commands for it. Init picks the node object to
 * follow, writes the labels, subscribes to node events and binds the three buttons, and it may be
 * called again for another node. From then on the health label is driven by events, the demolition
 * label by a call repeated each second, and the level label by the answers to an upgrade. The
 * click handlers and the timer read the node kept by Init, so Init has to come first.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Territory;

/// <summary>
/// A testers' window for one territory node: its health, level and demolition countdown, and buttons that send the
/// upgrade, demolish and teleport commands for it directly. Only a refused upgrade says so; the other answers show in
/// the node itself. The node heals once a minute while the window is open, so its health is written again whenever the
/// kept node heals or takes damage.
/// </summary>
public sealed class TerritoryNodeDebugPanel : ZorvikContentPanel
{
    public const string ContentKey = "TerritoryNodeDebugPanel";
    public const string CantUpgradeTitleKey = "territory_node_debug_cant_upgrade_title";
    public const string CantUpgradeMessageKey = "territory_node_debug_cant_upgrade_message";
    public const string LevelKey = "territory_node_debug_level";
    public const string DemolishingKey = "territory_node_debug_demolishing";
    public const string UpgradeKey = "territory_node_debug_upgrade";
    public const string DemolishKey = "territory_node_debug_demolish";
    public const string TeleportKey = "territory_node_debug_teleport";
    /// <summary>
    /// The name under which the repeating call is both started and cancelled; the two must match,
    /// or the old countdown would keep running.
    /// </summary>
    private const string DemolishTimerCall = nameof(UpdateDemolishTimer);

    /// <summary>
    /// The events object the handler was attached to, kept so that Unsubscribe detaches from that
    /// same object.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public static readonly Blueprint<TerritoryNodeDebugPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        TerritoryNodeDebugPanel panel = root.AddComponent<TerritoryNodeDebugPanel>();
        panel.healthText = HQParts.Line("Health Text", rect);
        panel.levelText = HQParts.Line("Level Text", rect);
        panel.demolishText = HQParts.Line("Demolish Text", rect);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 12f);
        panel.upgradeButton = WindowParts.Button(buttons, HQParts.Text(UpgradeKey), ButtonSkinType.Primary, name: "Upgrade Button");
        panel.demolishButton = WindowParts.Button(buttons, HQParts.Text(DemolishKey), ButtonSkinType.Negative, name: "Demolish Button");
        RectTransform teleport = WindowParts.Row("Teleport", rect, 12f);
        panel.teleportXField = WindowParts.Field(teleport, "x", "Teleport X Field");
        panel.teleportYField = WindowParts.Field(teleport, "y", "Teleport Y Field");
        panel.teleportButton = WindowParts.Button(teleport, HQParts.Text(TeleportKey), ButtonSkinType.Secondary, name: "Teleport Button");
        return panel;
    });

    public Label? healthText { get; private set; }

    public Label? levelText { get; private set; }

    public Label? demolishText { get; private set; }

    public Button? upgradeButton { get; private set; }

    public Button? demolishButton { get; private set; }

    public Button? teleportButton { get; private set; }

    public InputField? teleportXField { get; private set; }

    public InputField? teleportYField { get; private set; }

    /// <summary>The alliance's own copy of the node when it holds one with that uid, else the node given.</summary>
    public TerritoryNode? territoryNode { get; private set; }

    /// <summary>The refusal's box, while it is open.</summary>
    public NotificationWindow? refusalBox { get; private set; }

    public void Init(TerritoryNode? node)
    {
        // Without a node or an alliance nothing is touched: labels, bindings and the kept node
        // stay as they were.
        if (node == null || Player.GetCurrentPlayer()?.NetworkAlliance is not { } alliance)
        {
            return;
        }

        // Node events are matched by reference, so the alliance's own object is preferred over the
        // one passed in. A node the alliance does not hold is still shown, through the object
        // given.
        territoryNode = alliance.GetTerritoryNode(node.UniqueId) ?? node;
        WriteHealth(node);
        Subscribe();
        WriteLevel();
        // A countdown left from an earlier Init is stopped here, since the branch for a node that
        // is not being demolished starts no new one and would have its blank text overwritten a
        // second later.
        CancelInvoke(DemolishTimerCall);
        // A node that is not being pulled down has no countdown: its end time is unset (0 or -1).
        if (territoryNode.IsDemolishing())
        {
            StartDemolishTimer();
        }
        else
        {
            demolishText?.Text = string.Empty;
        }

        Rebind(upgradeButton, OnUpgradeClick);
        Rebind(demolishButton, OnDemolishClick);
        Rebind(teleportButton, OnTeleportClick);
    }

    public void UpdateDemolishTimer()
    {
        if (territoryNode != null)
        {
            // Both times are in server seconds: a completion time of 5000 and a clock at 4880
            // leave 120 seconds to format.
            demolishText?.Text = HQParts.Text(DemolishingKey) + TimeUtils.GetTimeRemaining(territoryNode.DemolitionCompleteTime - TimerManager.GetServerTimeSeconds());
        }
    }

    public override void SetHeader()
    {
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private void OnUpgradeClick()
    {
        var task = new AllianceUpgradeNodeTask(territoryNode);
        // The handlers are attached before Execute, so that an answer raised during the call is
        // not missed.
        task.RequestReceivedEvent += (_, _) => WriteLevel();
        task.RequestFailedEvent += (_, _) => ShowCantUpgrade();
        // A false result means the command was turned down at once, and it is reported in the same
        // way as a failed request. On success the level is written straight away and again when
        // the answer arrives.
        if (task.Execute())
        {
            WriteLevel();
        }
        else
        {
            ShowCantUpgrade();
        }
    }

    private void OnDemolishClick()
    {
        if (new AllianceDemolishNodeTask(territoryNode).Execute())
        {
            StartDemolishTimer();
        }
    }

    private void OnTeleportClick()
    {
        // TryParse returns false for a missing field, empty text or anything but a whole number,
        // and then nothing is sent. For example, "12" and "-5" send the node to 12, -5, while
        // "1.5" in either field stops the command.
        if (int.TryParse(teleportXField?.Text, out int x) && int.TryParse(teleportYField?.Text, out int y))
        {
            new AllianceTeleportNodeTask(territoryNode, x, y).Execute();
        }
    }

    private void StartDemolishTimer()
    {
        // The previous repeat is cancelled first, so a second click on demolish does not leave two
        // running. The label is written at once because the first repeated call comes only after a
        // second.
        CancelInvoke(DemolishTimerCall);
        UpdateDemolishTimer();
        InvokeRepeating(DemolishTimerCall, UpdateDemolishTimer, 1f, 1f);
    }

    private void WriteHealth(TerritoryNode node) => healthText?.Text = TextUtils.ToString(node.Health) + "/" + TextUtils.ToString(node.MaxHealth) + " HP";

    private void Subscribe()
    {
        // Detaching first keeps a repeated Init from attaching the handler twice and writing the
        // health twice per event.
        Unsubscribe();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.TerritoryNodeEvent += OnTerritoryNodeEvent;
        });
    }

    private void Unsubscribe()
    {
        if (subscribedEvents is { } events)
        {
            events.TerritoryNodeEvent -= OnTerritoryNodeEvent;
        }

        // Cleared so that a second call, such as the one on destruction after an earlier detach,
        // does nothing.
        subscribedEvents = null;
    }

    private void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        // The "or" joins the two event types into one pattern, so the checks before it apply to
        // both. Events of other nodes, and of another object for the same node, are ignored.
        if (!SceneObject.IsDestroyed && territoryNode is { } kept && ReferenceEquals(args.Node, kept)
            && args.EventType is TerritoryNodeEventType.NodeHealed or TerritoryNodeEventType.NodeDamaged)
        {
            WriteHealth(kept);
        }
    }

    /// <summary>
    /// Reads as level 0 while no node is kept.
    /// </summary>
    private void WriteLevel() => levelText?.Text = HQParts.Text(LevelKey) + TextUtils.ToString(territoryNode?.Level ?? 0);

    private void ShowCantUpgrade() => refusalBox = NotificationBox.Show(HQParts.Text(CantUpgradeTitleKey), HQParts.Text(CantUpgradeMessageKey));

    private static void Rebind(Button? button, Action onClick)
    {
        // The listeners are replaced rather than added to, because Init can run several times and
        // a click would otherwise send its command once per Init. This also removes listeners that
        // other code put on the button.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(onClick);
    }
}
