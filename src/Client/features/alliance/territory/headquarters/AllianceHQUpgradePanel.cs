/*
 * Shows a headquarters' level step and sends the request to upgrade it. Init stores the alliance
 * and DoInit redraws everything from its current node: the button, the two level texts and the
 * statistics. A click runs an upgrade task whose answer leads to OnUpgradeSuccess or
 * OnUpgradeFailed, and while the panel is enabled a pushed node event leads to OnUpgradeComplete.
 * All three redraw first and then raise Upgraded, so listeners find the panel already up to date.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Territory.Stats;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>
/// The headquarters' current and next level and the button that upgrades it for the next level's alliance credits.
/// Whatever the answer, the window reads the headquarters again and tells its opener, so every panel shows what is
/// true; a refusal is explained first.
/// </summary>
public sealed class AllianceHQUpgradePanel : ZorvikContentPanel
{
    /// <summary>
    /// Names the blueprint and is also the key under which HeadquartersWindows registers it.
    /// </summary>
    public const string ContentKey = "AllianceHQUpgradePanel";
    public const string HeaderKey = "alliance_territory_hq_header_upgrade_alliance_hq";
    public const string RankFormatKey = "alliance_territory_hq_header_rank";
    public const string FailedHeaderKey = "alliance_hq_upgrade_failed_header";
    public const string FailedHeaderFallback = "Upgrade Failed";
    public const string FailedMessageKey = "alliance_hq_upgrade_failed_info";
    public const string FailedMessageFallback = "Failed to upgrade the Alliance Headquarters";

    public static readonly Blueprint<AllianceHQUpgradePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        AllianceHQUpgradePanel panel = root.AddComponent<AllianceHQUpgradePanel>();
        RectTransform levels = WindowParts.Row("Levels", rect, 24f);
        panel.currentLevelText = HQParts.Line("Current Level", levels, title: true);
        WindowParts.Text("Arrow", levels, "→", UiTheme.Default.TitleStyle(), TextAnchor.MiddleCenter);
        panel.nextLevelText = HQParts.Line("Next Level", levels, title: true);
        panel.statsContent = WindowParts.Column("Stats", rect, 4f);
        panel.statsPanel = AllianceHQUpgradeStatsPanel.Blueprint.Instantiate(panel.statsContent.SceneObject);
        panel.statsPanel.SceneObject.SetActive(true);
        RectTransform footer = WindowParts.Row("Footer", rect, 12f);
        (panel.upgradeButton, panel.upgradeLabel, panel.upgradeIcon) = HQParts.CostButton(footer, "Upgrade Button", HQParts.Text(TerritoryBuiltRightButtonPanel.UpgradeKey));
        return panel;
    });

    /// <summary>Raised after every answer to an upgrade, once the window has read the headquarters again.</summary>
    public event Action? Upgraded;

    public Label? currentLevelText { get; private set; }

    public Label? nextLevelText { get; private set; }

    /// <summary>Where the level statistics are shown.</summary>
    public RectTransform? statsContent { get; private set; }

    /// <summary>The current level's statistics beside the next level's where they grow.</summary>
    public AllianceHQUpgradeStatsPanel? statsPanel { get; private set; }

    public Button? upgradeButton { get; private set; }

    public Label? upgradeLabel { get; private set; }

    public Image? upgradeIcon { get; private set; }

    /// <summary>
    /// The events object the handler is attached to, kept so that StopFollowing detaches from that
    /// same object; null while nothing is followed.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    /// <summary>
    /// The node is looked up from this alliance at each redraw, click and event, not stored, so a
    /// changed node is picked up without a new Init.
    /// </summary>
    public AllianceRecord? alliance { get; private set; }

    /// <summary>The refusal's box, while it is open.</summary>
    public NotificationWindow? failedBox { get; private set; }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(HQParts.Text(HeaderKey), false);

    public void Init(AllianceRecord? shown)
    {
        alliance = shown;
        DoInit();
    }

    /// <summary>
    /// Reads node, level and document once and passes them on, so the button, the texts and the
    /// statistics describe the same level.
    /// </summary>
    public void DoInit()
    {
        TerritoryNode? node = AllianceHQUtils.GetHQNode(alliance);
        int level = AllianceHQUtils.GetNodeLevel(node);
        TerritoryNodeMold? document = HQParts.Document();
        InitUpgradeButton(document, level, node);
        PopulateLevelPanel(level);
        statsPanel?.Init(Context, document, level);
    }

    /// <summary>The next level's credits on the button while the rule allows the upgrade; otherwise the button is blocked and keeps its label.</summary>
    public void InitUpgradeButton(TerritoryNodeMold? document, int level, TerritoryNode? node)
    {
        // The same rule decides the look of the upgrade button in TerritoryBuiltRightButtonPanel;
        // change both together or one button will offer what the other blocks.
        if (SharedAllianceUtils.ValidateUpgradeTerritoryNode(Player.GetCurrentPlayer(), node) != TerritoryNodeUpgradeValidationResult.Success)
        {
            HQParts.SetLook(upgradeButton, false);
            return;
        }

        CurrencyUIUtils.SetCurrencyIcon(Context.AssetTrackers, CurrencyType.AllianceCredits, upgradeIcon, this);
        // Costs are looked up by the level to be reached: at level 3 the entry for level 4 is
        // read, and its quantity becomes the label.
        if (AllianceHQUtils.GetUpgradeCostMold(document, level + 1, CurrencyType.AllianceCredits) is { } cost && upgradeLabel != null)
        {
            upgradeLabel.Text = FormatUtils.LargeValueFormat(cost.quantity);
        }

        HQParts.SetLook(upgradeButton, true);
    }

    /// <summary>
    /// At level 3 the first text is the rank format filled with 3 and the second is the bare number
    /// 4.
    /// </summary>
    public void PopulateLevelPanel(int level)
    {
        if (currentLevelText != null)
        {
            currentLevelText.Text = StringUtils.SafeFormat(HQParts.Text(RankFormatKey), TextUtils.ToString(level));
        }

        if (nextLevelText != null)
        {
            nextLevelText.Text = TextUtils.ToString(level + 1);
        }
    }

    /// <summary>
    /// Bound to the button in Awake. Both handlers are attached before Execute, so an answer cannot
    /// arrive unheard.
    /// </summary>
    public void OnUpgradeClick()
    {
        var task = new AllianceUpgradeNodeTask(AllianceHQUtils.GetHQNode(alliance));
        task.RequestReceivedEvent += (_, _) => OnUpgradeSuccess();
        task.RequestFailedEvent += (_, _) => OnUpgradeFailed();
        // A task that does not start is handled as a refusal here, so the player gets the same box
        // as for a failed request.
        if (!task.Execute())
        {
            OnUpgradeFailed();
            return;
        }

        // Blocks a second click while the request is under way. The DoInit that follows the answer
        // or the pushed upgrade sets the look again by the rule.
        HQParts.SetLook(upgradeButton, false);
    }

    /// <summary>
    /// DoInit comes before the event because listeners are promised a window that has already read
    /// the headquarters again.
    /// </summary>
    public void OnUpgradeSuccess()
    {
        DoInit();
        Upgraded?.Invoke();
    }

    /// <summary>
    /// Opens the box first, then redraws; the redraw also lifts the block set by the click if the
    /// rule still allows the upgrade. The fallback texts stand in when the language lookup gives
    /// null.
    /// </summary>
    public void OnUpgradeFailed()
    {
        failedBox = NotificationBox.Show(LanguageContext.GetScriptText(FailedHeaderKey, FailedHeaderFallback) ?? FailedHeaderFallback,
            LanguageContext.GetScriptText(FailedMessageKey, FailedMessageFallback) ?? FailedMessageFallback);
        DoInit();
        Upgraded?.Invoke();
    }

    /// <summary>For a caller that learns of a finished upgrade.</summary>
    public void OnUpgradeComplete()
    {
        DoInit();
        Upgraded?.Invoke();
    }

    /// <summary>
    /// The listener is added here and not in OnEnable, so hiding and showing the panel does not add
    /// it again.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        upgradeButton?.OnClick.AddListener(OnUpgradeClick);
    }

    // The answer to the upgrade can come before the push that raises the node; the window follows the push too.
    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Drops any earlier subscription first, so that a repeated callback does not leave the
            // handler attached twice.
            StopFollowing();
            subscribedEvents = events;
            events.TerritoryNodeEvent += OnTerritoryNodeEvent;
        });
    }

    /// <summary>
    /// Without this a hidden panel would go on redrawing and raising Upgraded for pushed events.
    /// </summary>
    protected override void OnDisable()
    {
        StopFollowing();
        base.OnDisable();
    }

    private void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        // The null check matters when the alliance has no headquarters: a null event node would
        // otherwise equal the null lookup and pass as an upgrade. One upgrade can bring both the
        // answer and this event, so listeners of Upgraded must bear being called twice.
        if (args.EventType == TerritoryNodeEventType.NodeUpgraded && args.Node != null && args.Node == AllianceHQUtils.GetHQNode(alliance))
        {
            OnUpgradeComplete();
        }
    }

    /// <summary>
    /// Can be called repeatedly, as it does nothing once the field is null; both OnDisable and the
    /// subscribing callback rely on that.
    /// </summary>
    private void StopFollowing()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.TerritoryNodeEvent -= OnTerritoryNodeEvent;
            subscribedEvents = null;
        }
    }
}
