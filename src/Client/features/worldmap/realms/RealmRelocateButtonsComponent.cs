/*
 * Runs the last step of relocating, invading or returning. One of the two Init overloads picks the
 * form, stores the target and sets clickAction; ValidateLocation then sets the error row, and
 * UpdateButtonState combines that row, the toggle, the level rules and ownsItem into the button's
 * state. A click goes through OnButtonClick to the chosen action, which checks again before it
 * starts a server task. OnDisable clears the action and the toggle listener, so Init has to run
 * again before the component can be reused.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>
/// The confirmation toggle, the error line and the use button of the relocation, invasion and return windows: the
/// button checks the destination, the level rules and the item, buys the item when needed and runs the task.
/// </summary>
public sealed partial class RealmRelocateButtonsComponent : ZorvikContentSubComponent
{
    public const string RelocateItem = "city_relocate";
    public const string NewbieRelocateItem = "city_relocate_newbie";
    public const string InvadeItem = "city_invade";
    public const string InvadePrimaryItem = "city_invade_primary";
    public const long DefaultPowerLimit = 200000;

    public const string RelocationRewardsKey = "relocation_rewards_text";
    public const string HighPowerKey = "relocation_error_high_power";
    public const string TroopsInHospitalKey = "relocation_error_troops_in_hospital_text";
    public const string UseAndRelocateKey = "use_and_relocate";
    public const string CannotRelocateHeaderKey = "cannot_relocate_header";
    public const string RallyWarningKey = "tool_tip_rally_warning_text";
    public const string BuyAndUseKey = "buy_and_use_text";
    public const string ErrorKey = "error";
    public const string ErrorTitleKey = "error_text";
    public const string InfoKey = "info";
    public const string RefusedTitleKey = "teleport_tile_action";
    public const string RefusedKey = "teleport_in_progress_error";
    public const string UnableToBuyKey = "unable_to_buy_text";
    public const string NotEnoughCurrencyKey = "error_not_enough_currency_named_item_text";
    public const string NoItemWarning = "Player does not have relocate item";
    public const string RelocateFailedWarning = "Failed to relocate";
    public const string BuyFailedWarning = "Failed to buy item: ";

    private ClickAction clickAction;
    /// <summary>
    /// True while OnToggled is attached to the toggle; it keeps repeated Init calls from attaching
    /// it twice.
    /// </summary>
    private bool listening;

    /// <summary>What a click on the button does; the one switch every set-up goes through.</summary>
    public enum ClickAction
    {
        None,
        Use,
        BuyAndUse,
        Return,
        RallyTooltip,
    }

    public Toggle? relocateToggle { get; set; }

    public SceneObject? relocateErrorHolder { get; set; }

    public Label? relocateError { get; set; }

    public Label? containerText { get; set; }

    public Button? useButton { get; set; }

    public Label? useButtonText { get; set; }

    public SceneObject? toggleContainer { get; set; }

    public SceneObject? costPanel { get; set; }

    public Label? costText { get; set; }

    public RealmVector realmVector { get; private set; } = new(0, 0);

    public long realmUid { get; private set; }

    public string? realmSubtype { get; private set; }

    public string? itemSubtype { get; private set; }

    /// <summary>
    /// Whether the form lets the toggle enable the button, not a count of the inventory: the
    /// invasion form sets it true even when the item must first be bought.
    /// </summary>
    public bool ownsItem { get; private set; }

    /// <summary>
    /// Highest power at which the beginner's item still works; exactly 200000 passes and anything
    /// above it is refused.
    /// </summary>
    public long powerLimit { get; set; } = DefaultPowerLimit;

    /// <summary>
    /// Half the hospital capacity, worked out only when the beginner's check reaches a home with a
    /// hospital; 0 before that.
    /// </summary>
    public long unitCap { get; private set; }

    public bool isRealmReturn { get; private set; }

    public ZoneMold? targetRegionMold { get; private set; }

    public ZoneClient? targetRegion { get; private set; }

    /// <summary>How the button shows; <see cref="ButtonType.Disabled"/> may still take clicks (see <see cref="IsClickable"/>).</summary>
    public ButtonType ButtonState { get; private set; }

    /// <summary>
    /// Read from the widget itself, because ButtonState can be Disabled while clicks still come
    /// through to explain a rule.
    /// </summary>
    public bool IsClickable => useButton?.Interactable == true && useButton.SceneObject.ActiveSelf;

    public ClickAction Action => clickAction;

    /// <summary>The relocation item the relocation window offers: the standard one once the player outgrew the beginner's.</summary>
    public static string RelocationItemFor(Player player)
    {
        bool shutDown = SharedWorldMapUtils.GetRealmCache(player.GetRealmUid())?.Realm?.Shutdown == true;
        // The level test is strict: with a maximum of 6, a level 6 home still gets the beginner's
        // item and level 7 the standard one. A shut-down realm gives the standard item at any
        // level.
        return shutDown || player.GetHomeLevel() > Realm.GetMaxCrossRealmLevel() ? RelocateItem : NewbieRelocateItem;
    }

    /// <summary>The return form: the item counts as held and the button gives the invasion up.</summary>
    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        // With ownsItem set and no destination to validate, the toggle alone decides whether the
        // button can be used.
        ownsItem = true;
        isRealmReturn = true;
        SetClickAction(ClickAction.Return);
        Listen();
        UpdateButtonState();
    }

    /// <summary>The relocation and invasion form for the target cell of the realm.</summary>
    public void Init(string? item, RealmVector target, long realm, string? subtype)
    {
        itemSubtype = item;
        realmVector = target;
        realmUid = realm;
        realmSubtype = subtype;
        isRealmReturn = false;
        targetRegionMold = SharedWorldMapUtils.GetZone(subtype, target.x, target.y);
        // No zone at the cell means no region rule either, as FailsRegionRule passes when the mold
        // is null.
        targetRegion = targetRegionMold == null ? null : SharedWorldMapUtils.GetZoneClient(subtype, target.x, target.y);
        bool held = HeldQuantity() >= 1;
        if (item is InvadeItem or InvadePrimaryItem)
        {
            costPanel?.SetActive(false);
            containerText?.SceneObject.SetActive(true);
            // An invasion item can be bought on the spot, so lacking it must not block the button;
            // the click action carries the difference instead.
            ownsItem = true;
            SetText(useButtonText, Text(UseAndRelocateKey));
            if (held)
            {
                SetClickAction(ClickAction.Use);
            }
            else
            {
                SetClickAction(ClickAction.BuyAndUse);
                SetText(useButtonText, Text(BuyAndUseKey));
                // The price takes the place of the container text. When no price is found, the
                // button still reads as buy and use, but the cost panel stays hidden.
                if (PremiumCost() is { } cost && costPanel != null)
                {
                    costPanel.SetActive(true);
                    SetText(costText, FormatUtils.LargeValueFormat(cost.Quantity));
                    containerText?.SceneObject.SetActive(false);
                }
            }
        }
        else
        {
            // A relocation item is not sold here: without one, the toggle cannot enable the button
            // and the click action is None.
            ownsItem = held;
            SetClickAction(held ? ClickAction.Use : ClickAction.None);
            if (!held && containerText != null)
            {
                containerText.Color = ColorDefines.Warning60Color;
            }
        }

        // Must come before UpdateButtonState, which reads the error row's active state as the
        // result of this check.
        ValidateLocation();
        Listen();
        UpdateButtonState();
    }

    public bool IsInvadingAction() => itemSubtype == InvadeItem;

    /// <summary>A rally holds the player back: the button explains that on every click instead of acting.</summary>
    public void SetUpInvadeReturnToolTip()
    {
        // Looks disabled but takes clicks. Call this after Init, which sets its own action and
        // button state and would overwrite both.
        SetButton(ButtonType.Disabled, true);
        SetClickAction(ClickAction.RallyTooltip);
        ShowRallyTooltip();
    }

    /// <summary>Whether the target region holds back a home below its level (never an invasion of a realm at war).</summary>
    public bool FailsRegionRule() =>
        targetRegionMold != null && !IsInvadingAction() && HomeLevel() < ZoneUtils.GetRequiredLevel(targetRegionMold);

    /// <summary>Whether the primary realm holds back a home below its level.</summary>
    public bool FailsPrimaryRule() => itemSubtype == InvadePrimaryItem && HomeLevel() < RealmUtils.GetPrimaryRealmLevelRequirement();

    protected override void OnDisable()
    {
        if (relocateToggle != null && listening)
        {
            // The listener goes first, so that resetting the toggle on the next line does not run
            // UpdateButtonState while the component is being disabled.
            relocateToggle.OnValueChanged.RemoveListener(OnToggled);
            relocateToggle.IsOn = false;
        }

        listening = false;
        SetClickAction(ClickAction.None);
    }

    private void Listen()
    {
        if (relocateToggle == null || listening)
        {
            return;
        }

        relocateToggle.OnValueChanged.AddListener(OnToggled);
        listening = true;
    }

    private void OnToggled(bool on) => UpdateButtonState();

    // A destination that fails shows the error line and takes the toggle away; the blocked kinds read "error".
    private void ValidateLocation()
    {
        // Without a player the error row and the toggle keep their present state.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        TeleportValidation result = SharedWorldMapUtils.IsTeleportDestinationValid(player, realmVector.x, realmVector.y, realmUid, false);
        bool valid = result == TeleportValidation.Success;
        relocateErrorHolder?.SetActive(!valid);
        if (relocateToggle != null)
        {
            relocateToggle.Interactable = valid;
        }

        if (result is TeleportValidation.BlockedOtherCity or TeleportValidation.BlockedNpc or TeleportValidation.BlockedLocation or TeleportValidation.BlockedMarch)
        {
            SetText(relocateError, Text(ErrorKey));
        }
    }

    private void UpdateButtonState()
    {
        bool toggled = relocateToggle?.IsOn == true;
        // This test comes before the toggle is looked at, so a level failure shows the same way
        // whether it is ticked or not. A player who is already an invader is let past the region
        // rule, but not past the primary realm's.
        if (!isRealmReturn && !IsInvadingAction() && ((FailsRegionRule() && Player.GetCurrentPlayer()?.IsInvader() != true) || FailsPrimaryRule()))
        {
            // Too low a level: the button stays clickable so that the click can explain the rule.
            SetButton(ButtonType.Disabled, true);
            return;
        }

        bool usable = isRealmReturn ? toggled : toggled && ownsItem;
        // A failed destination overrides a ticked toggle and a held item.
        if (relocateErrorHolder?.ActiveSelf == true)
        {
            usable = false;
        }

        SetButton(usable ? ButtonType.Default : ButtonType.Disabled, usable);
    }

    private void SetButton(ButtonType type, bool clickable)
    {
        ButtonState = type;
        if (useButton == null)
        {
            return;
        }

        // ButtonType.Hidden removes the button from view; other types leave it active, and
        // clickable alone decides whether it reacts.
        useButton.SceneObject.SetActive(type != ButtonType.Hidden);
        useButton.Interactable = clickable;
    }

    private void SetClickAction(ClickAction action) => clickAction = action;

    private void OnButtonClick()
    {
        switch (clickAction)
        {
            case ClickAction.Use:
                OnUseClick();
                break;
            case ClickAction.BuyAndUse:
                BuyAndUse();
                break;
            case ClickAction.Return:
                OnReturnClick();
                break;
            case ClickAction.RallyTooltip:
                ShowRallyTooltip();
                break;
        }
    }

    /// <summary>
    /// The rules are tested again here because the button stays clickable for a home below the
    /// level, and because a finished purchase also lands in this method.
    /// </summary>
    private void OnUseClick()
    {
        if (FailsRegionRule())
        {
            // Passes the highest level that still fails: if the region needs level 7, the tooltip
            // gets 6.
            ShowRuleTooltip(ZoneUtils.GetRequiredLevel(targetRegionMold) - 1);
        }
        else if (FailsPrimaryRule())
        {
            ShowRuleTooltip(RealmUtils.GetPrimaryRealmLevelRequirement() - 1);
        }
        else
        {
            OnRelocateClick();
        }
    }

    private void OnRelocateClick()
    {
        // Switched off before anything else, so a second click cannot start a second task. Nothing
        // below switches it on again; that takes a toggle change or a new Init.
        SetButton(ButtonType.Disabled, false);
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // A cell taken since the window opened shows the error line, so that the player sees why nothing happened.
        if (SharedWorldMapUtils.IsTeleportDestinationValid(player, realmVector.x, realmVector.y, realmUid, false) != TeleportValidation.Success)
        {
            ValidateLocation();
            return;
        }

        // Also covers the path from BuyAndUse: the bought item has to be in the inventory by now,
        // or the relocation ends here with a log entry.
        if (HeldQuantity() < 1)
        {
            LogUtils.LogWarning(NoItemWarning);
            return;
        }

        if (itemSubtype == NewbieRelocateItem && HeldBackAsBeginner(player))
        {
            return;
        }

        // The invasion item decides first. After that the target realm decides, not the item: the
        // primary realm has its own task, and any other realm goes to CityRelocateTask.Create, the
        // one branch that can give null.
        BaseTask? task = itemSubtype == InvadeItem ? new CityInvadeTask(realmVector.x, realmVector.y, realmUid, realmSubtype)
            : realmUid == RealmUtils.GetPrimaryRealmUid() ? new CityInvadePrimaryTask(realmVector.x, realmVector.y, realmSubtype)
            : CityRelocateTask.Create(realmVector.x, realmVector.y, realmUid, realmSubtype);
        if (task == null)
        {
            LogUtils.LogWarning(RelocateFailedWarning);
            return;
        }

        // The window closes only once the request is received; a failed request leaves it open
        // under the notification.
        task.RequestReceivedEvent += (_, _) => ActivityManager.Close(true);
        task.RequestFailedEvent += (_, _) => NotificationWindow.ShowCritical(Text(RefusedTitleKey), Text(RefusedKey));
        task.Execute();
    }

    // The beginner's item is for the small: too much power, or more wounded than half the hospital holds, refuse it.
    private bool HeldBackAsBeginner(Player player)
    {
        if (player.GetPower() > powerLimit)
        {
            NotificationBox.Show(Text(ErrorTitleKey), StringUtils.SafeFormat(Text(HighPowerKey), FormatUtils.LargeValueFormat(powerLimit)));
            return true;
        }

        if (player.GetHome() is { } home && home.GetHospitalStructure() != null)
        {
            // Whole-number division: a capacity of 1001 gives 500, so 500 wounded pass and 501 are
            // refused.
            unitCap = UnitCapacityComponent.GetUnitCapacity() / 2;
            if (home.HospitalizedUnitCount() > unitCap)
            {
                NotificationBox.Show(Text(ErrorTitleKey), StringUtils.SafeFormat(Text(TroopsInHospitalKey), unitCap));
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Checks the level rules and the player's funds before buying, so that no currency is spent on
    /// an item the rules would then refuse to use. The relocation itself follows only after the
    /// purchase is received.
    /// </summary>
    private void BuyAndUse()
    {
        if (Player.GetCurrentPlayer() is not { } player || FailsRegionRule() || FailsPrimaryRule())
        {
            return;
        }

        List<Cost>? costs = PremiumCosts(out int index);
        if (costs.GetMissingCost(player, true) is { } missing)
        {
            NotificationBox.Show(Text(UnableToBuyKey), StringUtils.SafeFormat(Text(NotEnoughCurrencyKey), LanguageContextHelper.GetCurrencyNameFromMold(missing.TargetSubtype ?? string.Empty)));
            return;
        }

        // PremiumCosts gives -1 when the item cannot be created; the task is then given cost index
        // 0.
        var task = new BuyItemTask(itemSubtype, 1, Math.Max(index, 0), ActionLocation.TeleportPanel, ActionType.Buy);
        // Goes through OnUseClick rather than straight to the relocation, so the rules, the
        // destination and the inventory are checked again after the wait.
        task.RequestReceivedEvent += (_, _) => OnUseClick();
        task.RequestFailedEvent += (_, _) => LogUtils.LogWarning(BuyFailedWarning + itemSubtype);
        task.Execute();
    }

    private void OnReturnClick()
    {
        // The window closes as soon as the task is started, without waiting for its result.
        new AbandonInvadeTask().Execute();
        ActivityManager.Close(true);
    }

    private void ShowRuleTooltip(int targetLevel)
    {
        if (useButton == null)
        {
            return;
        }

        string name = targetRegion?.GetNameWithDeterminer()?.GetTranslation() ?? string.Empty;
        TooltipPanel.ShowTooltip(Context, StringUtils.SafeFormat(Text(InfoKey), name, targetLevel), name, useButton.Transform, TooltipOrientation.Top, true);
    }

    private void ShowRallyTooltip()
    {
        if (useButton != null)
        {
            TooltipPanel.ShowTooltip(Context, Text(RallyWarningKey), Text(CannotRelocateHeaderKey), useButton.Transform, TooltipOrientation.Top, true);
        }
    }

    /// <summary>
    /// Without a player the level is 0, which fails any rule that asks for a positive level.
    /// </summary>
    private int HomeLevel() => Player.GetCurrentPlayer()?.GetHomeLevel() ?? 0;

    /// <summary>
    /// A missing item name, player or inventory entry counts as 0, so callers need no null checks.
    /// </summary>
    private long HeldQuantity() => itemSubtype == null ? 0 : Player.GetCurrentPlayer()?.Inventory.Get(itemSubtype)?.GetQuantity() ?? 0;

    /// <summary>
    /// Finds the item's price in one currency and its place in ItemCosts, which the purchase task
    /// needs. Null means the item cannot be created or has no cost entry at that index.
    /// </summary>
    private List<Cost>? PremiumCosts(out int index)
    {
        index = -1;
        if (itemSubtype == null || Item.CreateItem(itemSubtype, 0, 0) is not { } item)
        {
            return null;
        }

        index = item.GetItemCostIndex(CurrencyType.VuveRazevidi);
        return index >= 0 && index < item.ItemCosts.Count ? item.ItemCosts[index].GetCosts() : null;
    }

    /// <summary>
    /// Only the first cost, for display; BuyAndUse tests the whole list against the player's funds.
    /// </summary>
    private Cost? PremiumCost() => PremiumCosts(out _) is { Count: > 0 } costs ? costs[0] : null;

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// A key with no entry is shown as the key itself, so a label never ends up with null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
