using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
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
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One troop of a bunker page: its tile, name and stack, and how many of it to move, by slider or typed.</summary>
public sealed class BunkerTroopComponent : ZorvikContentSubComponent
{
    public const string troopAvailableFormatted = "troops_available_selected_format";
    public const string ParseFailure = "Failed to parse value [text={0}]";

    // The slider and the entry write each other; a guard keeps the echo of one from starting the other.
    private bool sliderChangedEvent;
    private bool inputChangedEvent;
    private Unit? unit;

    public static readonly Blueprint<BunkerTroopComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Bunker Troop", Build);

    public event TroopEventDelegate? TroopValueChanged;

    public Label? troopNameText { get; set; }

    public Label? troopAvailableText { get; set; }

    public UnitComponent? unitComponent { get; set; }

    public Slider? slider { get; set; }

    public InputField? troopInputField { get; set; }

    public Unit? Unit => unit;

    /// <summary>Up to the stack, and when sheltering no more than the bunker has room for; the choice starts at none.</summary>
    public void Init(IPanelContext? panelContext, Structure? bunker, Unit shown, bool shelter)
    {
        SetContext(panelContext);
        unit = shown;
        unitComponent?.Init(Context, new UnitModel(shown));
        if (troopNameText != null)
        {
            troopNameText.Text = shown.GetNameTranslation() ?? shown.Subtype ?? string.Empty;
        }

        if (troopAvailableText != null)
        {
            troopAvailableText.Text = StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(troopAvailableFormatted, "{0}") ?? "{0}",
                FormatUtils.LargeValueFormat(shown.Quantity));
        }

        long most = shown.Quantity;
        if (shelter && bunker != null)
        {
            most = Math.Min(most, StructureUtils.GetRemainingShelterCapacity(bunker));
        }

        if (slider != null)
        {
            slider.MinValue = 0f;
            slider.SetValueWithoutNotify(0f);
            slider.MaxValue = most;
        }

        troopInputField?.SetTextWithoutNotify("0");
    }

    public long GetSliderValue() => slider == null ? 0 : (long)Math.Round(slider.Value, MidpointRounding.AwayFromZero);

    public long GetSliderMaxValue() => slider == null ? 0 : (long)Math.Round(slider.MaxValue, MidpointRounding.AwayFromZero);

    public void SetSliderMaxValue(long value)
    {
        if (slider != null)
        {
            slider.MaxValue = value;
        }
    }

    /// <summary>Moves the slider as a player would, so the change is reported.</summary>
    public void SetSliderValue(long value)
    {
        if (slider != null)
        {
            slider.Value = value;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        slider?.OnValueChanged.AddListener(OnSliderChanged);
        troopInputField?.OnValueChanged.AddListener(OnInputChanged);
    }

    private void OnSliderChanged(float value)
    {
        if (sliderChangedEvent || inputChangedEvent || unit == null)
        {
            return;
        }

        sliderChangedEvent = true;
        long count = (long)Math.Round(value, MidpointRounding.AwayFromZero);
        troopInputField?.SetTextWithoutNotify(FormatUtils.LargeValueFormat(count));
        TroopValueChanged?.Invoke(unit, count);
        sliderChangedEvent = false;
    }

    // Only the digits count, so "1,5k" is 15; what still does not read as a number is none.
    private void OnInputChanged(string text)
    {
        if (sliderChangedEvent || inputChangedEvent || unit == null || slider == null)
        {
            return;
        }

        inputChangedEvent = true;
        if (!long.TryParse(TextUtils.GetNumbersOnly(text), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out long count))
        {
            LogUtils.LogWarning(StringUtils.SafeFormat(ParseFailure, text));
            count = 0;
        }

        count = Math.Clamp(count, 0, GetSliderMaxValue());
        slider.Value = count;
        if (troopInputField != null)
        {
            // The rewritten count keeps the caret at its end: an emptied field came back as 0 with the caret before
            // it, and the next digit typed led the zero.
            troopInputField.SetTextWithoutNotify(FormatUtils.LargeValueFormat(count));
            troopInputField.CaretPosition = troopInputField.Text.Length;
        }

        TroopValueChanged?.Invoke(unit, count);
        inputChangedEvent = false;
    }

    private static BunkerTroopComponent Build(SceneObject root)
    {
        BunkerTroopComponent component = root.AddComponent<BunkerTroopComponent>();
        TroopRow row = TroopRowParts.Build(root, "Available", ContentType.Standard);
        component.unitComponent = row.Tile;
        component.troopNameText = row.Name;
        component.troopAvailableText = row.Count;
        component.slider = row.Slider;
        component.troopInputField = row.Field;
        return component;
    }
}
