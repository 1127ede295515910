/*
 * Turns a choice of troop preset into slider values and refreshes the send cost beside it. Init
 * takes the troop panel and the staging march, then UpdateState settles a starting preset and
 * rebuilds the drop-up for the march's intent. A pick there reaches SetMarchTroops, which zeroes
 * the sliders, lets the preset's rule sort and fill the rows, and then reports the preset to the
 * panel. The power, tier and speed rules share SortAndFill, while the gathering rule works out a
 * number of troops from the target's resource.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The troop page's button block: the march's send cost, the confirm button and the drop-up of troop presets, each
/// of which fills the troop sliders by its rule in one tap.
/// </summary>
public sealed class MarchConfirmSharedButtonContainer : MarchConfirmButtonContainer
{
    public const string bestYieldButtonTranslated = "best_yield_button_text";
    public const string highestPowerButtonTranslated = "highest_power_button_text";
    public const string lowTierButtonTranslated = "low_tier_button_text";
    public const string highTierButtonTranslated = "high_tier_button_text";
    public const string fastestMarchButtonTranslated = "fastest_march_button_text";
    public const string troopsContainerHeader = "march_settings_header_text";
    public const string NoLocation = "Location is null when attempting to match max gather yield!";
    public const string NoRows = "Troop components list is null when attempting to match max gather yield!";
    public const string NoCurrency = "currency is null when attempting to match max gather yield!";
    public const string NoRow = "March troop is null for a troop component!";
    public const string NoUnit = "Unit is null for a troop component!";
    public const float DropUpWidth = 400f;

    public static readonly Blueprint<MarchConfirmSharedButtonContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Confirm Shared Button Container", Build);

    public ZorvikDropdown? marchTypeDropUp;

    private MarchTroopPanelState? panel;
    /// <summary>
    /// Undefined means no preset is settled yet; UpdateState asks for a default as long as it stays
    /// so.
    /// </summary>
    private MarchQueuePreset currentState = MarchQueuePreset.Undefined;

    public void Init(IPanelContext? panelContext, MarchTroopPanelState marchTroopPanelState, StagingMarch value)
    {
        Init(panelContext, value);
        // Has to be set before UpdateState, which reports the default preset through it; while it
        // is null, that report is skipped.
        panel = marchTroopPanelState;
        UpdateState();
    }

    public MarchTroopPanelState? State => panel;

    public MarchQueuePreset GetCurrentState() => currentState;

    /// <summary>Follows a change of the march: the default preset while none was applied, the cost and the drop-up.</summary>
    public void UpdateState()
    {
        // A settled preset is left alone, so a later change of the march does not undo a pick from
        // the drop-up.
        if (currentState == MarchQueuePreset.Undefined)
        {
            SelectPriorityDefault();
        }

        PopulateCost();
        PopulateDropUp();
    }

    /// <summary>Applies a preset: every slider back to 0, then the preset's rule fills them.</summary>
    public void SetMarchTroops(MarchQueuePreset preset)
    {
        currentState = preset;
        List<MarchTroopComponent>? rows = panel?.GetMarchTroopComponents();
        if (rows != null)
        {
            // The gathering rule can stop before the last row, so without this reset the rows it
            // never reaches would keep their old values.
            ResetSliders(rows);
        }

        switch (preset)
        {
            case MarchQueuePreset.HighestPower:
                SetHighestPower(rows);
                break;
            case MarchQueuePreset.LowTier:
                SetLowTier(rows);
                break;
            case MarchQueuePreset.HighTier:
                SetHighTier(rows);
                break;
            case MarchQueuePreset.FastestMarchSpeed:
                SetFastestMarch(rows);
                break;
            case MarchQueuePreset.GatheringYield:
                MatchMaxYield(rows);
                break;
        }

        panel?.GetPanel()?.SetCurrentPreset(preset);
    }

    /// <summary>
    /// GatheringYield has no arm of its own and takes the default one, as does Undefined, which
    /// therefore also reads as best yield.
    /// </summary>
    public static string GetPresetText(MarchQueuePreset preset)
    {
        string key = preset switch
        {
            MarchQueuePreset.HighestPower => highestPowerButtonTranslated,
            MarchQueuePreset.LowTier => lowTierButtonTranslated,
            MarchQueuePreset.HighTier => highTierButtonTranslated,
            MarchQueuePreset.FastestMarchSpeed => fastestMarchButtonTranslated,
            _ => bestYieldButtonTranslated,
        };
        return LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
    }

    public static void ResetSliders(List<MarchTroopComponent>? rows)
    {
        foreach (MarchTroopComponent row in rows ?? [])
        {
            if (row?.slider != null)
            {
                row.slider.Value = 0f;
            }
        }
    }

    public static void SetHighestPower(List<MarchTroopComponent>? rows) => SortAndFill(rows, unit => unit.Power, highestFirst: true);

    public static void SetHighTier(List<MarchTroopComponent>? rows) => SortAndFill(rows, unit => unit.Tier, highestFirst: true);

    public static void SetLowTier(List<MarchTroopComponent>? rows) => SortAndFill(rows, unit => unit.Tier, highestFirst: false);

    public static void SetFastestMarch(List<MarchTroopComponent>? rows) => SortAndFill(rows, unit => unit.GetSpeed(), highestFirst: true);

    protected override void Awake()
    {
        base.Awake();
        // The handler is attached only if the drop-up is already set when Awake runs; OnDestroy
        // detaches it under the same check.
        if (marchTypeDropUp != null)
        {
            marchTypeDropUp.ToggleChanged += OnDropUpToggleChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (marchTypeDropUp != null)
        {
            marchTypeDropUp.ToggleChanged -= OnDropUpToggleChanged;
        }

        base.OnDestroy();
    }

    // The troop list keeps this very list, so the rows stay in the preset's order for every later walk over them.
    private static void SortAndFill(List<MarchTroopComponent>? rows, Func<Unit, long> key, bool highestFirst)
    {
        if (rows == null)
        {
            return;
        }

        // Descending order swaps the operands: keys 5 and 9 compare as 9 to 5, which is positive
        // and puts 9 first. A row without a unit counts as long.MinValue, so it comes last here
        // but first in ascending order. Rows with equal keys may change places, since List.Sort is
        // not stable.
        rows.Sort((a, b) =>
        {
            long left = a?.Unit is { } x ? key(x) : long.MinValue;
            long right = b?.Unit is { } y ? key(y) : long.MinValue;
            return highestFirst ? right.CompareTo(left) : left.CompareTo(right);
        });
        foreach (MarchTroopComponent row in rows)
        {
            if (row?.slider != null)
            {
                row.slider.Value = row.slider.MaxValue;
            }
        }
    }

    // Sends just enough troops to carry off what the target holds of its resource, the best carriers first.
    private void MatchMaxYield(List<MarchTroopComponent>? rows)
    {
        if (stagingMarch?.GetTarget() is not Location location)
        {
            LogUtils.LogError(NoLocation);
            return;
        }

        Currency? currency = location.GetGeneratingCurrency();
        long available = currency == null ? 0 : location.GetCurrencySet().Quantity(currency.Subtype);
        long current = SharedMarchUtils.GetMarchLoadValue(stagingMarch);
        if (rows == null)
        {
            LogUtils.LogError(NoRows);
            return;
        }

        if (currency == null)
        {
            LogUtils.LogError(NoCurrency);
            return;
        }

        // Reorders the given list itself, largest GetLoad first and rows without a unit last. The
        // march's load bonus is not part of this key; the loop adds it per unit.
        rows.Sort((a, b) => (b?.Unit?.GetLoad() ?? int.MinValue).CompareTo(a?.Unit?.GetLoad() ?? int.MinValue));
        // The load still to be filled: a multiplier of 2, 1000 available and a current load of 0
        // give 2000. It is negative if the current load exceeds what is available.
        long remaining = currency.GetLoadMultiplier() * (available - current);
        // Gathering everything applies unless the setting is stored as 0. It only decides how the
        // last, partly filled row is rounded.
        bool gatherAll = Preferences.GetInt(SettingDefines.MarchGatherYieldGatherAll, 1) != 0;
        March? march = stagingMarch.GetMarch();
        // Walks a copy, so a change to the list while sliders are being set cannot break the
        // enumeration.
        foreach (MarchTroopComponent row in rows.ToList())
        {
            if (row == null)
            {
                LogUtils.LogError(NoRow);
                continue;
            }

            if (row.Unit is not { } unit)
            {
                LogUtils.LogError(NoUnit);
                continue;
            }

            long perUnit = (long)Math.Floor(UnitExtensions.CalculateAttribute(unit, march, "load", false));
            // Load and bonus are rounded down separately: a load of 10 with a modifier of 0.25
            // gains 2, not 2.5, making 12 per unit. Without a march the bonus is 0.
            long bonus = (long)Math.Floor((march?.GetMarchStatValue("march_load_modifier") ?? 0) * perUnit);
            perUnit += bonus;
            // The check avoids dividing by zero. The division drops the remainder: 2000 / 12 gives
            // 166, which carries 1992.
            long needed = perUnit == 0 ? 0 : remaining / perUnit;
            long maximum = row.GetSliderMaxValue();
            // True when this row can finish the job alone. In the example a first row with a
            // maximum of 100 is below 166, so it is filled and leaves 2000 - 1200 = 800. If the
            // next unit carries 9, needed is 88, and a maximum of 150 ends the walk here.
            if (maximum > needed)
            {
                if (row.slider != null)
                {
                    // One more covers the dropped remainder, and the check above guarantees room
                    // for it: 89 troops carry 801 of the 800. One less stays below it, as 87 carry
                    // 783. Math.Max keeps the result from going below 0.
                    row.slider.Value = Math.Max(0, gatherAll ? needed + 1 : needed - 1);
                }

                return;
            }

            if (row.slider != null)
            {
                row.slider.Value = maximum;
            }

            // Subtracts what the slider reports after the write rather than the maximum asked for,
            // so the next row makes up any difference.
            remaining -= row.GetSliderValue() * perUnit;
        }
    }

    /// <summary>
    /// Only a gather march gets a default preset; for other intents the state stays Undefined and
    /// the panel is told so. No slider moves here, as that takes a call to SetMarchTroops.
    /// </summary>
    private void SelectPriorityDefault()
    {
        if (stagingMarch?.intent == MarchIntent.Gather)
        {
            currentState = MarchQueuePreset.GatheringYield;
        }

        panel?.GetPanel()?.SetCurrentPreset(currentState);
    }

    private void PopulateDropUp()
    {
        if (marchTypeDropUp == null || stagingMarch == null)
        {
            return;
        }

        marchTypeDropUp.Clear();
        if (stagingMarch.intent == MarchIntent.Collect)
        {
            marchTypeDropUp.SceneObject.SetActive(false);
            return;
        }

        MarchQueuePreset[] presets = stagingMarch.intent == MarchIntent.Gather
            ? [MarchQueuePreset.GatheringYield, MarchQueuePreset.HighestPower, MarchQueuePreset.LowTier, MarchQueuePreset.HighTier, MarchQueuePreset.FastestMarchSpeed]
            : [MarchQueuePreset.HighestPower, MarchQueuePreset.LowTier, MarchQueuePreset.HighTier, MarchQueuePreset.FastestMarchSpeed];
        // Each entry carries its preset as data, which OnDropUpToggleChanged reads back, so the
        // handler does not depend on the entries' order.
        marchTypeDropUp.Init(context, presets.Select(preset => new DropdownModel(GetPresetText(preset), preset)).ToList(), -1);
        marchTypeDropUp.SceneObject.SetActive(true);
    }

    private void OnDropUpToggleChanged(int index, DropdownModel model, bool isOn)
    {
        if (model.data is MarchQueuePreset preset)
        {
            SetMarchTroops(preset);
        }
    }

    private static MarchConfirmSharedButtonContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        MarchConfirmSharedButtonContainer block = root.AddComponent<MarchConfirmSharedButtonContainer>();
        RectTransform row = WindowParts.Row("Confirm Row", rect, 16f, TextAnchor.MiddleRight);
        block.marchTypeDropUp = BuildDropUp(row);
        block.costLabel = WindowParts.Text("Cost", row, NoCost, theme.BodyStyle(), TextAnchor.MiddleRight);
        block.confirmButton = WindowParts.Button(row, Text("march_confirm_default"), ButtonSkinType.Primary, name: "Confirm");
        block.actionLabel = block.confirmButton.SceneObject.GetComponentInChildren<Label>();
        return block;
    }

    // The preset list opens upwards, over the troop rows, from a button that names the list while nothing is picked.
    // It stays hidden until a troop page fills it: the scout page shares this block and has no troops to fill.
    private static ZorvikDropdown BuildDropUp(RectTransform row)
    {
        ZorvikDropdown dropUp = ZorvikDropdown.Blueprint.Instantiate(row.SceneObject);
        dropUp.SceneObject.SetActive(false);
        if (dropUp.SceneObject.GetComponent<LayoutElement>() is { } size)
        {
            // Set on the layout element and on the rect below, so the width holds whether or not a
            // layout group sizes the drop-up.
            size.MinWidth = size.PreferredWidth = DropUpWidth;
        }

        RectTransform frame = dropUp.SceneObject.EnsureRectTransform();
        frame.SizeDelta = frame.SizeDelta with { X = DropUpWidth };

        foreach (SceneObject placeholder in dropUp.placeholders)
        {
            if (placeholder.GetComponent<Label>() is { } label)
            {
                label.Text = Text(troopsContainerHeader);
            }
        }

        // Stretched along its parent's top edge with the pivot on the list's own bottom edge, so
        // it starts 4 units above the parent and grows upwards as it gets taller.
        if (dropUp.popup?.SceneObject.EnsureRectTransform() is { } list)
        {
            list.AnchorMin = new Vector2(0f, 1f);
            list.AnchorMax = Vector2.One;
            list.Pivot = new Vector2(0.5f, 0f);
            list.AnchoredPosition = new Vector2(0f, 4f);
        }

        // Over the window, as the engine's lists are, but under the tutorial's layer, whose indicator must stand on a row.
        if (dropUp.popup?.SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = (int)SceneCanvasGroupLayer.Window;
        }

        return dropUp;
    }
}
