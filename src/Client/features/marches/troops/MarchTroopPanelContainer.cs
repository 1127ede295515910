/*
 * Runs a troop page: Init hands the layout to a setup function, keeps the blocks it returns and
 * connects their events. When a row changes, MarchTroopContainer writes the count into the march
 * and raises its event, and UpdateMarchDetails then reads everything anew from the staging march
 * held by the page state. DefaultSetup and CollectSetup are the two layouts here; the second makes
 * no capacity bar and no troop rows, so blocks are reached through null checks. The state must be
 * set before a setup function runs, because the layouts read the staging march through it.
 */
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The controller of a troop page: it keeps the blocks its page's layout made, wires them together and, after
/// every change, recomputes the capacity bar, the statistics against the target and whether the march may go.
/// </summary>
public sealed partial class MarchTroopPanelContainer : ZorvikContentSubComponent, IWarningHandler
{
    /// <summary>
    /// These are language keys, which Text resolves. The plain description is a statistic's first
    /// line; the negative, positive or neutral extra is its second, picked by comparing the march
    /// with its target.
    /// </summary>
    public const string LoadDescription = "march_stat_load_description";
    public const string LoadNegative = "march_stat_load_description_extra_negative";
    public const string LoadPositive = "march_stat_load_description_extra_positive";
    public const string PowerDescription = "march_stat_power_description";
    public const string PowerNegative = "march_stat_power_description_extra_attack_negative";
    public const string PowerPositive = "march_stat_power_description_extra_attack_positive";
    public const string PowerNeutral = "march_stat_power_description_extra_attack_neutral";

    public const string TimeNegative = "march_stat_time_description_extra_negative";
    public const string TimePositive = "march_stat_time_description_extra_positive";

    /// <summary>
    /// Null until Init. StagingMarch is then null too, and the update methods return without
    /// touching a label.
    /// </summary>
    private MarchTroopPanelState? state;

    public SceneObject? leftContainer { get; private set; }

    public SceneObject? rightContainer { get; private set; }

    public MarchConfirmSharedStats? stats { get; private set; }

    public MarchUnitCapacityClearContainer? capacityContainer { get; private set; }

    public MarchTroopContainer? troopContainer { get; private set; }

    public SceneObject? placeholder { get; private set; }

    public MarchConfirmSharedButtonContainer? buttonContainer { get; private set; }

    /// <summary>
    /// Unlike the blocks above, this one is not part of the spawn result: SpawnCarrierContainer
    /// assigns it while the setup function runs.
    /// </summary>
    public MarchAddCarrierContainer? carrierContainer { get; private set; }

    /// <summary>
    /// Holds the capacity bar's last report: true while the march has more units than its capacity.
    /// </summary>
    public bool IsWarningShown { get; private set; }

    private StagingMarch? StagingMarch => state?.StagingMarch;

    public void Init(IPanelContext? panelContext, MarchTroopPanelState page, SetupFunc? setup)
    {
        // State and context come first, since the setup function reads both from this container to
        // initialise the blocks it spawns.
        state = page;
        SetContext(panelContext);
        // Without a setup function the page has no blocks, so there is nothing to connect or to
        // compute.
        if (setup == null)
        {
            return;
        }

        MarchTroopPanelSpawnResult result = setup(this);
        (leftContainer, rightContainer, stats, capacityContainer, troopContainer, placeholder, buttonContainer) =
            (result.leftContainer, result.rightContainer, result.stats, result.capacityContainer, result.troopContainer, result.placeholder, result.buttonContainer);
        if (capacityContainer != null)
        {
            // Clearing sets each row's slider to 0; the rows report that as ordinary changes,
            // which remove their stacks from the march and bring the page up to date.
            capacityContainer.ClearClicked += () => troopContainer?.ClearTroops();
        }

        if (troopContainer != null)
        {
            // The event's unit and count are ignored because the count is already in the march
            // when it is raised, and the update reads the march.
            troopContainer.TroopValueChanged += (_, _) => UpdateMarchDetails();
        }

        // The blocks were filled before the events above were connected, and filling the rows may
        // have cut stacks of the march after the capacity bar was drawn. This pass brings the bar,
        // the statistics and the confirm button in line.
        UpdateMarchDetails();
    }

    /// <summary>
    /// Null on a page whose layout made no troop rows, such as the one from CollectSetup.
    /// </summary>
    public List<MarchTroopComponent>? GetMarchTroopComponents() => troopContainer?.GetMarchTroopComponents();

    public MarchConfirmSharedButtonContainer? GetMarchConfirmSharedButtonContainer() => buttonContainer;

    public void OnStagingMarchUpdated(StagingMarch stagingMarch)
    {
        // The page's figures come from the page state, while the argument goes to the rows. If the
        // rows then lower their counts, each report runs this update again.
        UpdateMarchDetails();
        troopContainer?.OnStagingMarchUpdated(stagingMarch);
    }

    public void OnPanelRefresh()
    {
        UpdateMarchDetails();
        carrierContainer?.SetBuffsUI(Player.GetCurrentPlayer());
    }

    /// <summary>Locks the page once the player confirmed; every path that does not send the march unlocks it.</summary>
    public void SetInteractable(bool interactable)
    {
        troopContainer?.SetInteractable(interactable);
        carrierContainer?.SetInteractable(interactable);
    }

    /// <summary>
    /// The overload without a parameter exists so that the confirm button's click, which passes no
    /// argument, can take it as a listener; it locks the page.
    /// </summary>
    public void SetInteractable() => SetInteractable(false);

    /// <summary>
    /// The capacity bar calls this at each of its updates, with false as well as true, so the flag
    /// clears itself once the march fits again.
    /// </summary>
    public void ToggleWarning(bool isEnabled) => IsWarningShown = isEnabled;

    public void UpdateMarchDetails()
    {
        if (StagingMarch is not { } staging)
        {
            return;
        }

        capacityContainer?.UpdateCapacity();
        // The button refreshes its own state before the validation below, so that the validation
        // has the last word on whether it can be pressed.
        buttonContainer?.UpdateState();
        // Without a march the statistics keep what they last showed; the validation below still
        // runs.
        if (staging.GetMarch() is { } march)
        {
            UpdateMarchLoadStat();
            UpdateMarchPowerStat(march);
            UpdateMarchDurationStat(march);
        }

        if (SharedMarchValidationUtils.ValidateStagingMarch(staging) != MarchValidationResult.Success)
        {
            buttonContainer?.DisableConfirmButton();
        }
        else
        {
            buttonContainer?.EnableConfirmButton();
        }
    }

    public void UpdateMarchLoadStat()
    {
        if (stats?.marchLoadLabel is not { } label || StagingMarch is not { } staging)
        {
            return;
        }

        long load = SharedMarchUtils.GetMarchLoadValue(staging);
        label.SetLabelText(FormatUtils.DisplayShortenedValue(load));
        MarchUIUtils.SetTargetLabelText(label, staging.intent == MarchIntent.Gather ? " / " + stats.SetMarchGatherDetails() : null);
        // Only a gather march to a plain location is compared with what lies there; any other
        // march gets the description with a neutral mark.
        if (staging.intent == MarchIntent.Gather && staging.GetTarget() is Location { } location && location.GetLocationType() == RealmLocationType.Location)
        {
            long total = location.GetCurrencySet().GetCurrencies().Where(currency => currency != null).Sum(currency => currency.Quantity);
            // Resources of 600 and 400 make a total of 1000: a load of 900 is short and marked
            // negative, while exactly 1000 carries everything and is positive.
            bool short_ = load < total;
            label.SetLitePanelDescription(Text(LoadDescription), Text(short_ ? LoadNegative : LoadPositive), short_ ? PositivityType.Negative : PositivityType.Positive);
        }
        else
        {
            label.SetLitePanelDescription(Text(LoadDescription), string.Empty, PositivityType.Neutral);
        }
    }

    public void UpdateMarchPowerStat(March march)
    {
        if (stats?.marchPowerLabel is not { } label || StagingMarch is not { } staging)
        {
            return;
        }

        long power = march.CalculatePowerWithoutCarriers();
        label.SetLabelText(FormatUtils.LargeValueFormat(power));
        // For an intent that is not an attack the target stays 0 and no target text is shown, so
        // any power above 0 compares as positive.
        long target = 0;
        string? targetText = null;
        if (MarchUtils.IsAttackIntent(staging.intent))
        {
            target = stats.TargetPower();
            targetText = " / " + target.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        PositivityType positivity = GetMarchPowerPositivity(power, target);
        label.SetTargetPositivity(positivity);
        MarchUIUtils.SetTargetLabelText(label, targetText);
        // This test differs from the attack test above: that one decides whether a target power is
        // read, this one whether the result is put into words. Outside combat the description
        // stays neutral, whatever mark was set on the target.
        if (SharedMarchUtils.IsCombatIntent(staging.intent))
        {
            string extra = positivity switch
            {
                PositivityType.Negative => PowerNegative,
                PositivityType.Positive => PowerPositive,
                _ => PowerNeutral,
            };
            label.SetLitePanelDescription(Text(PowerDescription), Text(extra), positivity);
        }
        else
        {
            label.SetLitePanelDescription(Text(PowerDescription), string.Empty, PositivityType.Neutral);
        }
    }

    public void UpdateMarchDurationStat(March march)
    {
        if (stats?.timeLabel is not { } label || StagingMarch is not { } staging)
        {
            return;
        }

        long duration = march.CalculateMarchDuration();
        string text = MarchConfirmSharedStats.DurationText(march);
        // Only joining a rally sets a moment to be met; other intents show the bare duration.
        if (staging.intent == MarchIntent.JoinRally)
        {
            UpdateMarchRallyDurationStat(label, staging, duration, text);
        }
        else
        {
            MarchUIUtils.DefaultMarchDurationLayout(label, text);
        }
    }

    /// <summary>
    /// Equal powers are neutral: against a target of 500, 499 is negative, 500 neutral and 501
    /// positive.
    /// </summary>
    public static PositivityType GetMarchPowerPositivity(long selectedTroopPower, long targetPower) =>
        selectedTroopPower < targetPower ? PositivityType.Negative : selectedTroopPower > targetPower ? PositivityType.Positive : PositivityType.Neutral;

    // A march that would arrive after the rally sets out is marked negative.
    private static void UpdateMarchRallyDurationStat(MarchStatComponent label, StagingMarch staging, long duration, string text)
    {
        long remaining = staging.GetTargetRally()?.GetTimeRemaining() ?? 0;
        // A missing rally counts as no time remaining. Then, or once the rally has left its
        // briefing state, there is no departure to compare with, and the plain duration is shown.
        if (remaining < 1 || staging.GetTargetRally()?.GetState() != Data.Model.Alliances.RallyState.Briefing)
        {
            MarchUIUtils.DefaultMarchDurationLayout(label, text);
            return;
        }

        long difference = remaining - duration;
        // With 300 remaining, a march of 240 leaves 60 and is in time; one of 300 leaves 0 and
        // already counts as late, as arrival must come before departure.
        bool late = difference < 1;
        label.SetLabelText(text);
        PositivityType positivity = late ? PositivityType.Negative : PositivityType.Positive;
        label.SetTargetPositivity(positivity);
        // The sign is written by hand, so the difference goes in without its own: -60 is shown as
        // a minus followed by the text for 60.
        MarchUIUtils.SetTargetLabelText(label, (late ? "-" : "+") + TimeUtils.GetTimeDurationText(Math.Abs(difference)));
        label.SetLitePanelDescription(Text(MarchUIUtils.TimeDescription), Text(late ? TimeNegative : TimePositive), positivity);
    }

    /// <summary>The troop page's layout: statistics on the left; capacity, troops and the confirm button on the right.</summary>
    public static MarchTroopPanelSpawnResult DefaultSetup(MarchTroopPanelContainer container)
    {
        SpawnLoadoutPanel(container);
        (RectTransform left, RectTransform right) = Columns(container);
        MarchConfirmSharedStats stats = Spawn(MarchConfirmSharedStats.Blueprint, left);
        SpawnCarrierContainer(container, left);
        MarchUnitCapacityClearContainer capacity = Spawn(MarchUnitCapacityClearContainer.Blueprint, right);
        MarchTroopContainer troops = Spawn(MarchTroopContainer.Blueprint, right);
        // The rows take the height left over in the column, which keeps the confirm button below
        // them at the bottom.
        troops.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        MarchConfirmSharedButtonContainer buttons = SpawnButtons(container, right);
        StagingMarch staging = container.StagingMarch!;
        stats.Init(container.context, staging, OnStatsContainerLoaded);
        // The container passes itself as the warning handler, so the bar's first report arrives
        // while the setup is still running.
        capacity.Init(container.context, staging, container);
        troops.Init(container.context, staging);
        return new MarchTroopPanelSpawnResult(left.SceneObject, right.SceneObject, stats, capacity, troops, null, buttons);
    }

    /// <summary>
    /// The rescue page's layout: statistics and the carrier area on the left (a rescue needs a carrier), a filler and
    /// the confirm button on the right.
    /// </summary>
    public static MarchTroopPanelSpawnResult CollectSetup(MarchTroopPanelContainer container)
    {
        (RectTransform left, RectTransform right) = Columns(container);
        MarchConfirmSharedStats stats = Spawn(MarchConfirmSharedStats.Blueprint, left);
        SpawnCarrierContainer(container, left);
        RectTransform filler = UiObjects.Create("Placeholder", right);
        // Takes the place of the troop rows in the column, so that the confirm button sits at the
        // bottom here as well.
        filler.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        MarchConfirmSharedButtonContainer buttons = SpawnButtons(container, right);
        stats.Init(container.context, container.StagingMarch!, OnStatsContainerLoaded);
        return new MarchTroopPanelSpawnResult(left.SceneObject, right.SceneObject, stats, null, null, filler.SceneObject, buttons);
    }

    // The carrier area under the statistics, drawn from the page's slots as the staging march holds them.
    private static void SpawnCarrierContainer(MarchTroopPanelContainer container, RectTransform parent)
    {
        if (container.state is not { } page || container.StagingMarch is not { } staging)
        {
            return;
        }

        MarchAddCarrierContainer area = Spawn(MarchAddCarrierContainer.Blueprint, parent);
        // The slots are refilled before the area is initialised, so that it draws the carriers the
        // staging march holds now.
        page.RefillCarrierSlots();
        area.Init(container.context, staging, page);
        container.carrierContainer = area;
    }

    private static void OnStatsContainerLoaded(MarchConfirmSharedStats loaded)
    {
        // Neutral descriptions stand in until the first update, which may replace them with the
        // result of a comparison.
        loaded.marchPowerLabel?.SetLitePanelDescription(Text(PowerDescription), string.Empty, PositivityType.Neutral);
        loaded.marchLoadLabel?.SetLitePanelDescription(Text(LoadDescription), string.Empty, PositivityType.Neutral);
        loaded.timeLabel?.SetLitePanelDescription(Text(MarchUIUtils.TimeDescription), string.Empty, PositivityType.Neutral);
    }

    // The page locks before the confirm sequence runs, so that each way the sequence ends without a march can unlock it.
    private static MarchConfirmSharedButtonContainer SpawnButtons(MarchTroopPanelContainer container, RectTransform parent)
    {
        MarchConfirmSharedButtonContainer buttons = Spawn(MarchConfirmSharedButtonContainer.Blueprint, parent);
        buttons.confirmButton?.OnClick.AddListener(container.SetInteractable);
        buttons.confirmButton?.OnClick.AddListener(buttons.OnConfirmClick);
        // State and staging march are taken as present here, so a layout may only run from Init or
        // after it.
        buttons.Init(container.context, container.state!, container.StagingMarch!);
        return buttons;
    }

    private static (RectTransform Left, RectTransform Right) Columns(MarchTroopPanelContainer container)
    {
        // The columns go under the page's content area, or under this container when the page has
        // none.
        Transform parent = container.state?.StateContainer?.contentTransform ?? container.Transform;
        RectTransform left = WindowParts.Column("Left Container", (RectTransform)parent, 12f);
        RectTransform right = WindowParts.Column("Right Container", (RectTransform)parent, 12f);
        // The weights share out the spare width two to one: of 300 spare, the right column gets
        // 200 and the left 100.
        right.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 2f;
        left.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        return (left, right);
    }

    private static T Spawn<T>(Zorvikar.Engine.Blueprints.Blueprint<T> blueprint, RectTransform parent)
        where T : Component
    {
        // A block is switched on explicitly after it is instantiated, and callers initialise it
        // only after that.
        T block = blueprint.Instantiate(parent.SceneObject);
        block.SceneObject.SetActive(true);
        return block;
    }

    private static string Text(string key) => MarchParts.Text(key);
}
