/*
 * Lets the player choose how much of one currency a delivery carries, and shows what the tax
 * takes. SetCurrency binds the row to a currency and loads the amount and maximum from the staging
 * march. After Start, a slider move or typed text goes through its own handler, which updates the
 * other control, raises CurrencyValueChanged and refreshes the tax label. Two shared flags keep
 * those handlers from triggering one another. The slider holds the amount that the rest of the row
 * reads back.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>One currency of a delivery: a slider paired with a number field for the amount, and what the tax takes of it.</summary>
public sealed class MarchResourceComponent : Component
{
    public const string allyResourceLossFormatted = "ally_resource_loss_formatted";

    public static readonly Blueprint<MarchResourceComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Resource Component", Build);

    public Label? currencyNameText;
    public Label? allyReceivesText;
    public Image? currencyIcon;
    public Slider? slider;
    public InputField? resourceInputField;

    private CurrencyType currencyType;

    // One guard per direction: the slider writes the field and the field the slider, and neither may echo back.
    private bool sliderChangedEvent;
    /// <summary>
    /// Both handlers test both flags, so while either one runs, any change it causes in the slider
    /// or the field returns at once and the event is raised once per user action.
    /// </summary>
    private bool inputChangedEvent;

    public delegate void ResourceEventDelegate(CurrencyType currencyType, long value);

    /// <summary>
    /// Raised by the two input handlers with the row's currency and the new whole amount.
    /// SetCurrency lowers an amount on the march directly and does not raise it itself.
    /// </summary>
    public event ResourceEventDelegate? CurrencyValueChanged;

    public CurrencyType GetCurrencyType() => currencyType;

    /// <summary>
    /// The slider works in floats, so MarchParts.Count turns its position into the whole amount; a
    /// row without a slider counts as 0.
    /// </summary>
    public long GetSliderValue() => slider == null ? 0 : MarchParts.Count(slider.Value);

    public long GetSliderMaxValue() => slider == null ? 0 : MarchParts.Count(slider.MaxValue);

    /// <summary>Fills the row; an amount on the march above what the row allows is lowered to it, on the march too.</summary>
    public void SetCurrency(StagingMarch stagingMarch, CurrencyType type)
    {
        // Set before the slider is touched, so that a change event raised while the row is being
        // filled already carries the new currency.
        currencyType = type;
        string subtype = CurrencyTypeConverter.Get(type);
        long maximum = stagingMarch.GetMaximumCurrencyCapacity(type);
        // The amount comes from the first currency entry with this subtype; no march or no such
        // entry gives 0.
        long value = stagingMarch.GetMarch()?.GetCurrencies().Find(currency => currency.Subtype == subtype)?.Quantity ?? 0;
        if (value > maximum && stagingMarch.GetMarch()?.GetCurrencies().Find(currency => currency.Subtype == subtype) is { } carried)
        {
            // The march's own entry is lowered together with the local value, so the row and the
            // march agree. With 900 carried and a maximum of 600, both become 600.
            carried.SetQuantity(maximum);
            value = maximum;
        }

        if (currencyNameText != null)
        {
            currencyNameText.Text = LanguageContextHelper.GetCurrencyNameFromMold(subtype) ?? subtype;
        }

        if (slider != null)
        {
            // The limit goes in before the amount, so the new amount is not measured against the
            // limit of a currency shown earlier.
            slider.MaxValue = maximum;
            slider.Value = value;
        }

        // Written after the slider, so these plain digits replace any grouped text the slider's
        // handler put there; writing without notification keeps OnInputChanged from running.
        resourceInputField?.SetTextWithoutNotify(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UpdateUI();
    }

    /// <summary>Sets the row's limit, keeping its amount within it; a row with no room takes no input.</summary>
    public void SetLimits(long maximum)
    {
        if (slider == null)
        {
            return;
        }

        slider.MaxValue = maximum;
        // An amount already within the limit stays as it is: 500 under a limit of 300 becomes 300,
        // while under 800 it remains 500.
        slider.Value = Math.Min(slider.Value, maximum);
        slider.Interactable = maximum > 0;
    }

    public void UpdateUI()
    {
        if (allyReceivesText != null)
        {
            // The loss is worked out from the slider's amount, not the field's text, so the slider
            // has to be up to date before this is called.
            long loss = March.DeliveryTax(GetSliderValue(), TaxRate());
            allyReceivesText.Text = StringUtils.SafeFormat(MarchParts.Text(allyResourceLossFormatted), FormatUtils.LargeValueFormat(loss));
        }
    }

    /// <summary>The player's delivery tax as a fraction; 0 without the statistic.</summary>
    public static double TaxRate() => Player.GetCurrentPlayer()?.GetStatValue(March.DeliveryTaxStat, 0) ?? 0;

    protected override void Start()
    {
        // Listening begins at Start, so amounts set earlier reach neither handler; SetCurrency
        // therefore writes the field and refreshes the tax label itself.
        slider?.OnValueChanged.AddListener(OnSliderChanged);
        resourceInputField?.OnValueChanged.AddListener(OnInputChanged);
    }

    private void OnSliderChanged(float changedValue)
    {
        if (sliderChangedEvent || inputChangedEvent)
        {
            return;
        }

        sliderChangedEvent = true;
        long count = MarchParts.Count(changedValue);
        resourceInputField?.SetTextWithoutNotify(FormatUtils.LargeValueFormat(count));
        // Listeners run before the tax label is refreshed, so a limit they lower through SetLimits
        // is already reflected in the loss shown.
        CurrencyValueChanged?.Invoke(currencyType, count);
        UpdateUI();
        sliderChangedEvent = false;
    }

    // The field keeps only its digits, so the grouped amount a slider move writes there reads back as that amount.
    private void OnInputChanged(string text)
    {
        if (sliderChangedEvent || inputChangedEvent)
        {
            return;
        }

        inputChangedEvent = true;
        long parsed = MarchParts.TypedCount(text);

        // Holds typed amounts to the row's range: with a maximum of 600, typing 900 passes 600 on
        // to the slider and the listeners. Without a slider the maximum is 0, and so is the
        // result. The maximum must not be negative, because Math.Clamp throws when its bounds are
        // reversed.
        long value = Math.Clamp(parsed, 0, GetSliderMaxValue());
        if (slider != null)
        {
            slider.Value = value;
        }

        CurrencyValueChanged?.Invoke(currencyType, value);
        UpdateUI();
        inputChangedEvent = false;
    }

    private static MarchResourceComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        MarchParts.Row(root, 12f);
        MarchResourceComponent row = root.AddComponent<MarchResourceComponent>();
        row.currencyIcon = UiObjects.Create<Image>("Currency Icon", rect);
        row.currencyIcon.Color = theme.Palette.Accent;
        LayoutElement iconSize = row.currencyIcon.SceneObject.AddComponent<LayoutElement>();
        iconSize.MinWidth = iconSize.PreferredWidth = iconSize.MinHeight = iconSize.PreferredHeight = 48f;
        RectTransform middle = WindowParts.Column("Selection", rect, 4f);
        // The middle column takes the spare width, which leaves the icon and the number field at
        // the row's two ends.
        middle.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RectTransform names = WindowParts.Row("Names", middle, 12f, TextAnchor.MiddleLeft);
        row.currencyNameText = WindowParts.Text("Currency Name", names, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        row.allyReceivesText = WindowParts.Text("Ally Receives", names, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        Slider bar = MarchParts.AmountSlider(middle);
        row.slider = bar;
        InputField field = MarchParts.AmountField(rect, "Resource Input Field");
        row.resourceInputField = field;
        return row;
    }
}
