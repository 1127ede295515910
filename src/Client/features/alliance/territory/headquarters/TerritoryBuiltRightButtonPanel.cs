/*
 * Handles upgrading and demolishing a built headquarters. Init stores the alliance and sets both
 * buttons' looks from its node. The upgrade click fills the upgrade window, subscribes to its
 * Upgraded event and shows it, and OnUpgradeComplete passes that event on to this panel's own
 * listeners. The demolish click opens a warning box, whose result reaches StartDemolishHQ, where
 * the demolition task is run.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>
/// Upgrading the headquarters through the upgrade window, and pulling it down after a warning. The upgrade button
/// follows the upgrade rule; the demolish button only whether a demolition is already recorded.
/// </summary>
public sealed class TerritoryBuiltRightButtonPanel : Component
{
    public const string UpgradeKey = "alliance_hq_upgrade";
    public const string DemolishKey = "alliance_hq_demolish";
    public const string WarningHeaderKey = "warning_header_text";
    public const string DemolishInfoKey = "demolish_alliance_hq_info";

    public static readonly Blueprint<TerritoryBuiltRightButtonPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Built HQ Right Buttons", root =>
    {
        RectTransform rect = HQParts.RootRow(root, 12f);
        TerritoryBuiltRightButtonPanel panel = root.AddComponent<TerritoryBuiltRightButtonPanel>();
        panel.upgradeButton = WindowParts.Button(rect, HQParts.Text(UpgradeKey), ButtonSkinType.Primary, ButtonScaleType.Normal, "Upgrade Button");
        panel.demolishButton = WindowParts.Button(rect, HQParts.Text(DemolishKey), ButtonSkinType.Secondary, ButtonScaleType.Normal, "Demolish Button");
        return panel;
    });

    /// <summary>Raised after the upgrade window has re-read the headquarters, upgraded or not.</summary>
    public event Action? Upgraded;

    public Button? upgradeButton { get; private set; }

    public Button? demolishButton { get; private set; }

    /// <summary>
    /// Read again when a button or the warning box is answered, so an Init in between changes which
    /// headquarters the action applies to.
    /// </summary>
    public AllianceRecord? alliance { get; private set; }

    /// <summary>The warning shown before a demolition, while it is open.</summary>
    public NotificationWindow? demolishBox { get; private set; }

    public void Init(AllianceRecord? shown)
    {
        alliance = shown;
        var node = AllianceHQUtils.GetHQNode(shown);
        // A completion time below 1 counts as no demolition recorded: 0 leaves the button
        // clickable, a positive time blocks it. Without a node it is blocked as well.
        HQParts.SetLook(demolishButton, node != null && node.DemolitionCompleteTime < 1);
        // The validation result alone decides, so any result other than Success blocks the button
        // without telling the player why.
        HQParts.SetLook(upgradeButton, SharedAllianceUtils.ValidateUpgradeTerritoryNode(Player.GetCurrentPlayer(), node) == TerritoryNodeUpgradeValidationResult.Success);
    }

    public void OnUpgradeClick()
    {
        // The pattern checks in one step that there is a window and that its content is the
        // upgrade panel; otherwise the click does nothing.
        if (WindowFactory.Instance?.GetAllianceHQUpgradePanel() is not { contentPanel: AllianceHQUpgradePanel upgrade } window)
        {
            return;
        }

        // Removing before adding keeps a single subscription when the same panel comes back on a
        // later click; removing a handler that is not attached has no effect.
        upgrade.Upgraded -= OnUpgradeComplete;
        upgrade.Upgraded += OnUpgradeComplete;
        // Fills the panel for the current alliance before the window is shown.
        upgrade.Init(alliance);
        ActivityManager.Show(window.window, PanelType.Popup, true);
    }

    /// <summary>
    /// Redraws nothing here. Whoever listens to Upgraded has to call Init again for the buttons to
    /// follow the new level.
    /// </summary>
    public void OnUpgradeComplete() => Upgraded?.Invoke();

    public void OnDemolishClick()
    {
        demolishBox = NotificationBox.Show(HQParts.Text(WarningHeaderKey), HQParts.Text(DemolishInfoKey), NotificationBoxStyle.Attention, NotificationBoxResult.Ok);
        // Without a box there is no result to wait for, so no demolition can start.
        if (demolishBox != null)
        {
            demolishBox.ResultEvent += StartDemolishHQ;
        }
    }

    /// <summary>Only the box's Ok starts the demolition; the window hears of it through the pushed start.</summary>
    public void StartDemolishHQ(AbstractNotificationBox box, NotificationBoxResult result)
    {
        // Any other result ends here and leaves the button as it was.
        if (result != NotificationBoxResult.Ok)
        {
            return;
        }

        if (new AllianceDemolishNodeTask(AllianceHQUtils.GetHQNode(alliance)).Execute())
        {
            // Blocked as soon as the task has started, before the node carries a completion time.
            // The next Init decides the look from the node again.
            HQParts.SetLook(demolishButton, false);
        }
        else
        {
            LogUtils.LogWarning("Demolishing the alliance headquarters was refused");
        }
    }

    /// <summary>
    /// Binds the buttons once for the component's life; the blueprint's buttons have to be assigned
    /// by then, as a null one is skipped.
    /// </summary>
    protected override void Awake()
    {
        upgradeButton?.OnClick.AddListener(OnUpgradeClick);
        demolishButton?.OnClick.AddListener(OnDemolishClick);
    }
}
