/*
 * Shows one sendable unit as a row whose slider and number field mirror each other. Init fills the
 * widgets from the unit and the staging march, and Start connects the two change handlers. A drag
 * goes through OnSliderChanged and typed text through OnInputChanged; each updates the other
 * widget and then raises TroopValueChanged, which MarchTroopContainer answers by writing the count
 * into the march and limiting the other rows. SetLimits and ShowCount are the way back, from the
 * container to the row.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The (unit, count) change of a troop row.</summary>
public delegate void TroopEventDelegate(Unit unit, long count);

/// <summary>
/// One unit type the origin can send: its tile, a slider and a number field holding the same count. The row keeps
/// no count of its own; it reports every change, and its owner writes it into the march and limits the other rows.
/// </summary>
public sealed class MarchTroopComponent : ZorvikContentSubComponent
{
    public const string troopAvailableFormatted = "march_troops_available_selected_format";
    public const string ParseWarning = "Failed to parse value [text=";

    public static readonly Blueprint<MarchTroopComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Troop Component", Build);

    public Label? troopNameText;
    public Label? troopAvailableText;
    public UnitComponent? unitComponent;
    public Slider? slider;
    public InputField? troopInputField;

    // One guard per direction: the slider writes the field and the field the slider, and neither may echo back.
    private bool sliderChangedEvent;
    private bool inputChangedEvent;
    /// <summary>
    /// Null until Init; while it is null, both change handlers and the tile's click do nothing, and
    /// the container's rebalance skips the row.
    /// </summary>
    private Unit? unit;

    /// <summary>
    /// Raised after slider and field have been brought to the same count, so a listener that reads
    /// GetSliderValue sees the count it is handed.
    /// </summary>
    public event TroopEventDelegate? TroopValueChanged;

    public Unit? Unit => unit;

    /// <summary>
    /// MarchTroopContainer subscribes to TroopValueChanged only after this call, so nothing set
    /// here is reported to it; a count lowered here must therefore be written into the march
    /// directly.
    /// </summary>
    public void Init(StagingMarch stagingMarch, Unit value)
    {
        unit = value;
        unitComponent?.Init(context, new UnitModel(value, false, false, _ => OnUnitButtonClick()));
        if (troopNameText != null)
        {
            troopNameText.Text = LanguageContext.GetServerLanguageEntry(value.Name) ?? value.Name ?? value.Subtype ?? string.Empty;
        }

        if (troopAvailableText != null)
        {
            string format = LanguageContext.GetScriptLanguageEntry(troopAvailableFormatted, troopAvailableFormatted) ?? troopAvailableFormatted;
            troopAvailableText.Text = StringUtils.SafeFormat(format, FormatUtils.LargeValueFormat(value.Quantity));
        }

        // The limit is the smaller of stock and march capacity: 500 units at home and a capacity
        // of 300 give 300, and a stack of 400 already in the march is cut to 300. Room taken by
        // other unit types is not counted here; the container's rebalance does that once the rows
        // exist.
        long maximum = Math.Min(value.Quantity, stagingMarch.GetMarchUnitCapacity());
        long selected = 0;
        if (stagingMarch.GetMarch()?.GetUnits().Find(own => own.Subtype == value.Subtype) is { } marching)
        {
            if (marching.Quantity > maximum)
            {
                marching.Quantity = maximum;
            }

            selected = marching.Quantity;
        }

        if (slider != null)
        {
            // The limit goes in before the value, so that the new count is not set against the
            // limit the slider had before.
            slider.MaxValue = maximum;
            slider.Value = selected;
        }

        troopInputField?.SetTextWithoutNotify(selected.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public long GetSliderValue() => slider == null ? 0 : MarchParts.Count(slider.Value);

    public long GetSliderMaxValue() => slider == null ? 0 : MarchParts.Count(slider.MaxValue);

    public void SetSliderMaxValue(long maxValue)
    {
        if (slider != null)
        {
            slider.MaxValue = maxValue;
        }
    }

    /// <summary>Sets the slider's limit, value and whether it takes input, as the rebalance of the rows asks.</summary>
    public void SetLimits(long maximum, long value)
    {
        if (slider == null)
        {
            return;
        }

        // Moving the slider runs OnSliderChanged, which updates the field and reports the count.
        // If this row is itself in the middle of reporting, its guard swallows that, which is why
        // FixSliders also calls ShowCount and ChangeMarchUnits.
        slider.MaxValue = maximum;
        slider.Value = value;
        // A row without room has its slider locked. The field stays open, but OnInputChanged
        // clamps to the same limit, so any number typed there becomes 0.
        slider.Interactable = maximum > 0;
    }

    /// <summary>Writes a count into the field without raising a change, as trimming an over-full march does.</summary>
    public void ShowCount(long count) => troopInputField?.SetTextWithoutNotify(count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void Start()
    {
        // Until this has run, a change of either widget reaches neither handler.
        slider?.OnValueChanged.AddListener(OnSliderChanged);
        troopInputField?.OnValueChanged.AddListener(OnInputChanged);
    }

    private void OnSliderChanged(float changedValue)
    {
        if (sliderChangedEvent || inputChangedEvent || unit == null)
        {
            return;
        }

        // The guard stays up through the event, so whatever the listeners do to this row's widgets
        // cannot start a second report.
        sliderChangedEvent = true;
        long count = MarchParts.Count(changedValue);
        troopInputField?.SetTextWithoutNotify(FormatUtils.LargeValueFormat(count));
        TroopValueChanged?.Invoke(unit, count);
        sliderChangedEvent = false;
    }

    private void OnInputChanged(string text)
    {
        if (sliderChangedEvent || inputChangedEvent || unit == null)
        {
            return;
        }

        // Setting the slider below would run OnSliderChanged; this guard makes that call return,
        // so one edit raises TroopValueChanged once.
        inputChangedEvent = true;
        long parsed = MarchParts.TypedCount(text);

        // With a limit of 300, a typed 450 becomes 300 and a negative number becomes 0. Without a
        // slider the limit is 0, and so is every count.
        long count = Math.Clamp(parsed, 0, GetSliderMaxValue());
        if (slider != null)
        {
            slider.Value = count;
        }

        if (troopInputField != null)
        {
            // The rewritten count keeps the caret at its end, so the next digit typed follows it instead of leading it.
            troopInputField.SetTextWithoutNotify(FormatUtils.LargeValueFormat(count));
            troopInputField.CaretPosition = troopInputField.Text.Length;
        }

        TroopValueChanged?.Invoke(unit, count);
        inputChangedEvent = false;
    }

    private void OnUnitButtonClick()
    {
        // The unit is read at the time of the click, and the panel is filled before its window is
        // shown. If the window's content is another kind of panel, nothing opens.
        if (unit != null && WindowFactory.Instance?.GetDetailedUnitWindow() is { } result && result.contentPanel is Details.DetailedUnitPanel details)
        {
            details.Init(unit);
            ActivityManager.Show(result.window, PanelType.Popup, true);
        }
    }

    private static MarchTroopComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = MarchParts.Row(root, 12f);

        UnitComponent tile = UnitTiles.Blueprint.Instantiate(root);
        tile.SceneObject.SetActive(true);
        // A layout element the tile already has is reused, so that two of them do not compete over
        // its size.
        LayoutElement tileSize = tile.SceneObject.GetComponent<LayoutElement>() ?? tile.SceneObject.AddComponent<LayoutElement>();
        tileSize.MinWidth = tileSize.PreferredWidth = 88f;
        tileSize.MinHeight = tileSize.PreferredHeight = 88f;

        RectTransform middle = WindowParts.Column("Selection", rect, 4f);
        middle.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        MarchTroopComponent component = root.AddComponent<MarchTroopComponent>();
        component.troopNameText = WindowParts.Text("Troop Name", middle, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        component.troopAvailableText = WindowParts.Text("Troop Available", middle, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        Slider bar = MarchParts.AmountSlider(middle);
        component.slider = bar;

        InputField field = MarchParts.AmountField(rect, "Troop Input Field");
        component.troopInputField = field;
        component.unitComponent = tile;
        return component;
    }
}
