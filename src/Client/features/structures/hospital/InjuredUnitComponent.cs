/*
 * Lets the player set how many wounded of one troop to heal, by dragging a slider or typing a
 * number. Init stores the troop, caps the slider and starts it at the most on offer. After that, a
 * change in either control updates the other and raises TroopSelectionChanged, which
 * InjuredUnitsContainer passes on. The slider holds the chosen amount and the entry only shows it,
 * so the container takes its totals from GetSliderValue.
 */
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One wounded troop of the hospital: its tile and name, how many lie wounded, and how many of them to heal.</summary>
public sealed class InjuredUnitComponent : ZorvikContentSubComponent
{
    public const string ParseFailure = "Failed to parse value [text={0}]";

    public static readonly Blueprint<InjuredUnitComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Injured Unit", Build);

    // The slider and the entry write each other; a guard keeps the echo of one from starting the other.
    private bool sliderChangedEvent;
    /// <summary>
    /// Set while typed text moves the slider, so that OnSliderValueChange returns at once and one
    /// edit raises TroopSelectionChanged once.
    /// </summary>
    private bool inputChangedEvent;

    public event TroopEventDelegate? TroopSelectionChanged;

    public UnitComponent? unitComponent { get; set; }

    public Slider? unitNumberSlider { get; set; }

    public Label? unitCounterLabel { get; set; }

    public Label? unitName { get; set; }

    public InputField? unitInputfield { get; set; }

    /// <summary>
    /// Null until Init; both change handlers do nothing until then, as they have no troop to
    /// report.
    /// </summary>
    public Unit? unit { get; private set; }

    /// <summary>At most the whole recovery capacity is offered, while the counter tells every wounded troop.</summary>
    public void Init(IPanelContext? panelContext, Unit injured)
    {
        SetContext(panelContext);
        unit = injured;
        // With 900 wounded and a capacity of 500 the slider ends at 500; with 300 wounded it ends
        // at 300. The cap is applied to this row alone, not to the sum of the rows.
        long most = Math.Min(injured.Quantity, TotalInjuredCapacity());
        if (unitName != null)
        {
            unitName.Text = injured.GetNameTranslation() ?? injured.Subtype ?? string.Empty;
        }

        if (unitNumberSlider != null)
        {
            unitNumberSlider.MaxValue = most;
            // The row opens with everything on offer chosen, set silently so that filling it does
            // not count as a player's change.
            unitNumberSlider.SetValueWithoutNotify(most);
        }

        ShowValue(most);
        unitComponent?.Init(Context, new UnitModel(injured));
        if (unitCounterLabel != null)
        {
            unitCounterLabel.Text = FormatUtils.LargeValueFormat(injured.Quantity);
        }
    }

    /// <summary>
    /// Assigns Value instead of setting it silently, so a change made here is reported like a drag.
    /// An amount above the maximum is cut to it, and the entry is then rewritten from what the
    /// slider holds.
    /// </summary>
    public void SetSelection(long value)
    {
        if (unitNumberSlider == null)
        {
            return;
        }

        unitNumberSlider.Value = Math.Min(value, unitNumberSlider.MaxValue);
        ShowValue(GetSliderValue());
    }

    /// <summary>
    /// Halves round away from zero, so 2.5 counts as 3 where the default rounding would give 2. A
    /// row without a slider counts as 0.
    /// </summary>
    public long GetSliderValue() => unitNumberSlider == null ? 0 : (long)Math.Round(unitNumberSlider.Value, MidpointRounding.AwayFromZero);

    public long GetSliderMaxValue() => unitNumberSlider == null ? 0 : (long)Math.Round(unitNumberSlider.MaxValue, MidpointRounding.AwayFromZero);

    public static long TotalInjuredCapacity() => UnitCapacityComponent.GetUnitCapacity();

    protected override void Awake()
    {
        base.Awake();
        // The slider and entry must already be assigned here: a missing one is skipped, and
        // nothing attaches its handler later.
        unitNumberSlider?.OnValueChanged.AddListener(OnSliderValueChange);
        unitInputfield?.OnEndEdit.AddListener(OnInputFieldValueChange);
    }

    private void OnSliderValueChange(float value)
    {
        if (inputChangedEvent || unit == null)
        {
            return;
        }

        sliderChangedEvent = true;
        long quantity = (long)Math.Round(value, MidpointRounding.AwayFromZero);
        ShowValue(quantity);
        TroopSelectionChanged?.Invoke(unit, quantity);
        sliderChangedEvent = false;
    }

    private void OnInputFieldValueChange(string text)
    {
        if (sliderChangedEvent || unit == null || unitNumberSlider == null)
        {
            return;
        }

        inputChangedEvent = true;
        // Grouping commas are dropped first, so "1,250" reads as 1250. Text that is still no whole
        // number, empty text included, is logged and taken as 0.
        if (!long.TryParse(text.Replace(",", string.Empty, StringComparison.Ordinal), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long parsed))
        {
            LogUtils.LogWarning(StringUtils.SafeFormat(ParseFailure, text));
            parsed = 0;
        }

        // Typing 800 against a maximum of 500 leaves the slider at 500, and the entry is then
        // rewritten to match.
        unitNumberSlider.Value = Math.Min(parsed, unitNumberSlider.MaxValue);
        ShowValue(GetSliderValue());
        TroopSelectionChanged?.Invoke(unit, parsed);
        inputChangedEvent = false;
    }

    private void ShowValue(long value)
    {
        if (unitInputfield != null)
        {
            unitInputfield.Text = FormatUtils.LargeValueFormat(value);
        }
    }

    private static InjuredUnitComponent Build(SceneObject root)
    {
        InjuredUnitComponent component = root.AddComponent<InjuredUnitComponent>();
        TroopRow row = TroopRowParts.Build(root, "Wounded", ContentType.IntegerNumber);
        component.unitComponent = row.Tile;
        component.unitName = row.Name;
        component.unitCounterLabel = row.Count;
        component.unitNumberSlider = row.Slider;
        component.unitInputfield = row.Field;
        return component;
    }
}
