using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Text;
using PresentationRallyUtils = Zorvikar.Client.Ui.Presentation.Utils.RallyUtils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>
/// The create-rally window's content: the gathering time, the carriers that lead the rally (by hand or from the rally
/// loadout), its march time and power, the start price, and the create button with the questions asked before it sends.
/// </summary>
public sealed partial class RallyContentPanel : ZorvikContentSubComponent
{
    public const string HeaderReturntoRallyStructure = "return_to_rally_structure";
    public const string AddTroopsToYourRally = "do_you_want_to_add_troops_to_your_rally";
    public const string Army = "create_rally_army_location_description";
    public const string MissingTargetError = "Target city and target location are null";
    public const string CreateFailedError = "Failed to create Rally";
    public const string TimeHeader = "march_time_duration_text";
    public const string PowerHeader = "march_power_text";
    public const string PvpDisabledHeader = "pvp_disabled_header";
    public const string PvpDisabledError = "pvp_disabled_error";
    public const string ShieldTitle = "shield_notification_title";
    public const string ShieldMessage = "shield_notification_message";
    public const string MarchTargetType = "march";

    public Image? rallyCostIcon;
    public Label? rallyCostLabel;
    public Label? targetLabel;
    public ToggleGroup? toggleGroup;

    /// <summary>The gathering-time toggles in briefing order.</summary>
    public readonly List<Toggle> timeToggles = [];
    public FlexibleUIButton? createRallyButton;
    /// <summary>The march set-up's carrier area; none where the marches serve no rally parts.</summary>
    public IRallyCarrierArea? carrierArea;
    public RallyLocationElement? locationElement;
    public IMarchFigureRow? powerLabel;
    public IMarchFigureRow? timeLabel;
    public RallyLoadoutPanel? rallyLoadoutPanel;

    public Data.Model.Cities.City? targetCity { get; private set; }

    public IPlayer? targetPlayer { get; private set; }

    public Location? targetLocation { get; private set; }

    public TerritoryNode? targetNode { get; private set; }

    public BriefingDuration briefingDuration { get; private set; }

    public StagingMarch? stagingMarch { get; private set; }

    /// <summary>The create task last run, kept so that a test or the log can tell what was sent.</summary>
    public Data.Tasks.CreateRallyTask? lastTask { get; private set; }

    private bool carriersBound;

    /// <summary>The player is kept only when given: a location alone has nobody to fight.</summary>
    public void Init(IPanelContext? panelContext, Location location, IPlayer? player)
    {
        ClearTargets();
        targetLocation = location;
        targetPlayer = player;
        SetUp(panelContext);
    }

    public void Init(IPanelContext? panelContext, Data.Model.Cities.City city, IPlayer? player)
    {
        ClearTargets();
        targetCity = city;
        targetPlayer = player ?? city.Owner;
        SetUp(panelContext);
    }

    public void Init(IPanelContext? panelContext, TerritoryNode node, IPlayer? player)
    {
        ClearTargets();
        targetNode = node;
        targetPlayer = player;
        SetUp(panelContext);
    }

    /// <summary>The city's cell, else the location's, else the node's; (0, 0) without a target.</summary>
    public (int X, int Y) GetTargetPosition() =>
        targetCity != null ? (targetCity.X, targetCity.Y)
        : targetLocation != null ? (targetLocation.X, targetLocation.Y)
        : targetNode != null ? (targetNode.X, targetNode.Y)
        : (0, 0);

    public bool HasTarget => targetCity != null || targetLocation != null || targetNode != null;

    /// <summary>
    /// Disabled without a target (a rally would go to 0,0), with more active stats on the chosen carriers than a march
    /// may bring, or with a price the player cannot pay. Decided again whenever the rally's carriers change.
    /// </summary>
    public void SetButtonState()
    {
        if (Player.GetCurrentPlayer() is not { } player || stagingMarch?.GetMarch() is not { } march)
        {
            return;
        }

        int activeStats = march.GetAllAssignedCarriers().Sum(assigned => assigned.GetActiveStats().Count);
        bool allowed = HasTarget && activeStats <= SharedMarchUtils.GetMaxCarrierActiveStatsQuantity(player) && PresentationRallyUtils.CanAffordRallyCost();
        RallyParts.SetLook(createRallyButton, allowed ? ButtonType.Default : ButtonType.Disabled);
    }

    /// <summary>The slots filled again from the staging march and the carrier area redrawn, after a loadout.</summary>
    public void RefillCarrierSlots() => carrierArea?.Refill();

    // The header bar shows the alliance's currencies while the page is up.
    protected override void OnEnable()
    {
        base.OnEnable();
        createRallyButton?.Button?.OnClick.RemoveAllListeners();
        createRallyButton?.Button?.OnClick.AddListener(OnCreateClick);
        HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.Alliance);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        createRallyButton?.Button?.OnClick.RemoveAllListeners();
        HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.Base);
    }

    private void SetUp(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        if (!HasTarget)
        {
            LogUtils.LogError(MissingTargetError);
        }

        Player? player = Player.GetCurrentPlayer();
        if (stagingMarch != null)
        {
            stagingMarch.UpdateEvent -= OnStagingMarchUpdate;
        }

        stagingMarch = new StagingMarch(player?.GetRealmUid() ?? 0, new RealmVector(0, 0), MarchIntent.Rally);
        stagingMarch.SetOrigin(player?.GetHome());
        stagingMarch.CreateMarch();
        stagingMarch.UpdateEvent += OnStagingMarchUpdate;
        SetGatheringToggles();
        ShowLocation();
        UpdateTimeAndPower();
        SetPrice();
        carrierArea?.Init(context, stagingMarch);
        rallyLoadoutPanel?.Init(context, stagingMarch, this);
        SetButtonState();
        BindCarriersChanged();
    }

    // A player's portrait for a city or a player's march, the location's picture for a location; a node has neither.
    private void ShowLocation()
    {
        if (locationElement == null)
        {
            return;
        }

        Player? owner = (targetCity?.Owner ?? targetPlayer) as Player;
        if (locationElement.ownerText != null)
        {
            locationElement.ownerText.Text = owner?.GetDisplayName()
                ?? (targetLocation != null ? RallyPanel.TargetName(targetLocation) : targetNode?.GetAlliance()?.Name)
                ?? string.Empty;
        }

        bool located = owner == null && targetLocation != null;
        locationElement.avatar?.Init(owner?.PlayerIcon ?? -1, located ? targetLocation!.Subtype : null);
    }

    private void ClearTargets()
    {
        targetCity = null;
        targetPlayer = null;
        targetLocation = null;
        targetNode = null;
    }

    // Choices, removals and loadouts all end in the staging march's carriers being set again.
    private void OnStagingMarchUpdate(StagingMarch march)
    {
        UpdateTimeAndPower();
        SetButtonState();
        rallyLoadoutPanel?.UpdateMarchDetails();
    }

    // A carrier picked, marked or taken off in the carrier area.
    private void BindCarriersChanged()
    {
        if (carriersBound || carrierArea == null)
        {
            return;
        }

        carriersBound = true;
        carrierArea.CarriersChanged += () =>
        {
            UpdateTimeAndPower();
            SetButtonState();
        };
    }

    private void UpdateTimeAndPower()
    {
        Player? player = Player.GetCurrentPlayer();
        if (timeLabel != null)
        {
            (int x, int y) = GetTargetPosition();
            long seconds = player != null && player.GetHome() is { } home ? SharedMarchUtils.CalculateRallyDuration(player, home, x, y) : 0;
            timeLabel.Show(context, RallyParts.Text(TimeHeader, "March Time"), TimeUtils.GetTimeDurationText(seconds));
        }

        if (powerLabel != null)
        {
            long power = stagingMarch?.GetAssignedCarriers()?.Sum(assigned => assigned.GetCurrentPower()) ?? 0;
            powerLabel.Show(context, RallyParts.Text(PowerHeader, "Power"), FormatUtils.DisplayShortenedValue(power));
        }
    }

    private void SetPrice()
    {
        string subtype = PresentationRallyUtils.GetRallyStartCostCurrency();
        bool affordable = PresentationRallyUtils.CanAffordRallyCost();
        if (rallyCostLabel != null)
        {
            rallyCostLabel.Text = FormatUtils.LargeValueFormat(CostUtils.GetVisualCurrencyQuantity(subtype, PresentationRallyUtils.GetRallyStartCost()));
            rallyCostLabel.Color = affordable ? ColorDefines.MainBodyHighlightColor : ColorDefines.Warning60Color;
        }

        RallyParts.SetLook(createRallyButton, affordable ? ButtonType.Default : ButtonType.Disabled);
        ShowPriceIcon(subtype);
    }

    // The picture of the price's currency; the icon stays hidden for a currency that has none.
    private void ShowPriceIcon(string subtype)
    {
        if (rallyCostIcon == null)
        {
            return;
        }

        bool shown = SpriteResourceUtils.LoadCurrencySprite(this, subtype, rallyCostIcon, AddressableUtils.GetGlobalAssetTrackers()) != AddressableLoadType.Failed;
        rallyCostIcon.SceneObject.SetActive(shown);
    }
}
