using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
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
    private bool inputChangedEvent;

    public delegate void TroopEventDelegate(Unit unit, long value);

    public event TroopEventDelegate? TroopSelectionChanged;

    public UnitComponent? unitComponent { get; set; }

    public Slider? unitNumberSlider { get; set; }

    public Label? unitCounterLabel { get; set; }

    public Label? unitName { get; set; }

    public InputField? unitInputfield { get; set; }

    public Unit? unit { get; private set; }

    /// <summary>At most the whole recovery capacity is offered, while the counter tells every wounded troop.</summary>
    public void Init(IPanelContext? panelContext, Unit injured)
    {
        SetContext(panelContext);
        unit = injured;
        long most = Math.Min(injured.Quantity, TotalInjuredCapacity());
        if (unitName != null)
        {
            unitName.Text = injured.GetNameTranslation() ?? injured.Subtype ?? string.Empty;
        }

        if (unitNumberSlider != null)
        {
            unitNumberSlider.MaxValue = most;
            unitNumberSlider.SetValueWithoutNotify(most);
        }

        ShowValue(most);
        unitComponent?.Init(Context, new UnitModel(injured));
        if (unitCounterLabel != null)
        {
            unitCounterLabel.Text = FormatUtils.LargeValueFormat(injured.Quantity);
        }
    }

    public void SetSelection(long value)
    {
        if (unitNumberSlider == null)
        {
            return;
        }

        unitNumberSlider.Value = Math.Min(value, unitNumberSlider.MaxValue);
        ShowValue(GetSliderValue());
    }

    public long GetSliderValue() => unitNumberSlider == null ? 0 : (long)Math.Round(unitNumberSlider.Value, MidpointRounding.AwayFromZero);

    public long GetSliderMaxValue() => unitNumberSlider == null ? 0 : (long)Math.Round(unitNumberSlider.MaxValue, MidpointRounding.AwayFromZero);

    public static long TotalInjuredCapacity() => UnitCapacityComponent.GetUnitCapacity();

    protected override void Awake()
    {
        base.Awake();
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
        if (!long.TryParse(text.Replace(",", string.Empty, StringComparison.Ordinal), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long parsed))
        {
            LogUtils.LogWarning(StringUtils.SafeFormat(ParseFailure, text));
            parsed = 0;
        }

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
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        InjuredUnitComponent component = root.AddComponent<InjuredUnitComponent>();
        component.unitComponent = UnitTiles.Blueprint.Instantiate(root);
        RectTransform middle = WindowParts.Column("Selection", rect, 8f);
        LayoutElement middleSize = middle.SceneObject.AddComponent<LayoutElement>();
        middleSize.MinWidth = middleSize.PreferredWidth = 420f;
        component.unitName = StructurePageParts.Line("Name", middle, theme.TextSizes.Body, theme.Palette.Ink);
        component.unitCounterLabel = StructurePageParts.Line("Wounded", middle, theme.TextSizes.Caption, theme.Palette.MutedInk);
        Slider slider = StockWidgets.Slider(middle, "Slider");
        slider.WholeNumbers = true;
        LayoutElement sliderSize = slider.SceneObject.AddComponent<LayoutElement>();
        sliderSize.MinWidth = sliderSize.PreferredWidth = 400f;
        sliderSize.MinHeight = sliderSize.PreferredHeight = 40f;
        component.unitNumberSlider = slider;
        InputField field = WindowParts.Field(rect, "0", "Quantity Field");
        field.ContentType = ContentType.IntegerNumber;
        LayoutElement fieldSize = field.SceneObject.GetComponent<LayoutElement>()!;
        fieldSize.MinWidth = fieldSize.PreferredWidth = 160f;
        component.unitInputfield = field;
        return component;
    }
}
