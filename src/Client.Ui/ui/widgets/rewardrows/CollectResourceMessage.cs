/*
 * Fills a prepared message from one collected currency. Init stores the currency, writes its
 * formatted amount, loads its sprite and tints the background by subtype. The colour queries
 * without an argument read the stored currency, so they are meaningful only after Init;
 * GetContentColor returns a colour that suits the tint and leaves applying it to the caller.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The floating message of a collected resource: its amount on a background tinted by the currency.</summary>
public partial class CollectResourceMessage : Component
{
    /// <summary>
    /// Luminance, from 0 to 1, above which a background counts as light.
    /// </summary>
    private const float LightBackground = 0.75f;
    private static readonly Color DarkContent = new(0.12f, 0.12f, 0.14f);

    public SceneObject? container { get; set; }

    public Label? text { get; set; }

    public Image? resourceIcon { get; set; }

    public Image? backgroundImage { get; set; }

    public CanvasGroup? canvasGroup { get; private set; }

    public RectTransform? rectTransform { get; private set; }

    public LiteCurrency currency { get; private set; }

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        rectTransform = Transform as RectTransform;
    }

    public void Init(LiteCurrency collected)
    {
        currency = collected;
        if (text is not null)
        {
            // The label shows the converted visual quantity, while currency keeps the quantity as
            // it was collected.
            text.Text = SharedFormatUtils.LargeValueFormat(CostUtils.GetVisualCurrencyQuantity(collected.subtype, collected.quantity));
        }

        resourceIcon.LoadSprite<CurrencyClient>(collected.subtype, null, this);
        if (backgroundImage is not null)
        {
            backgroundImage.Color = GetBackgroundColor(collected.subtype);
        }
    }

    public LiteCurrency GetCurrency() => currency;

    public Color GetBackgroundColor() => GetBackgroundColor(currency.subtype);

    /// <summary>The amount and icon are white, and dark on the light backgrounds where white could not be read.</summary>
    public Color GetContentColor()
    {
        Color background = GetBackgroundColor();
        // Weighted brightness, green counting most. Energy gives about 0.293 + 0.576 + 0.046 =
        // 0.91, above 0.75, so its content is dark; Food gives about 0.68 and keeps white. The
        // white fallback background gives 1 and so takes dark content. Check a new tint against
        // the threshold, as it decides the content colour too.
        float luminance = (0.299f * background.R) + (0.587f * background.G) + (0.114f * background.B);
        return luminance > LightBackground ? DarkContent : Color.White;
    }

    /// <summary>The background tint of a currency; white for the currencies without their own and for unknown subtypes.</summary>
    public static Color GetBackgroundColor(string? subtype)
    {
        CurrencyType type;
        try
        {
            type = CurrencyTypeConverter.Get(subtype);
        }
        catch (ArgumentException)
        {
            // An ArgumentException from the converter means there is no type to tint by, so the
            // message still shows, on white; other exceptions reach the caller.
            return Color.White;
        }

        return type switch
        {
            CurrencyType.VuveRazevidi => new Color(0.0235294f, 0.3803922f, 0.9568628f),
            CurrencyType.Food => new Color(0.4745098f, 0.8627452f, 0.2784314f),
            CurrencyType.Wood => new Color(0.7686275f, 0.6392157f, 0.4470589f),
            CurrencyType.Energy => new Color(0.9803922f, 0.9803922f, 0.4039216f),
            CurrencyType.Tech => new Color(0.8156863f, 0.3019608f, 0.0470588f),
            CurrencyType.Titanium => new Color(0f, 0.9487059f, 0.9882353f),
            _ => Color.White,
        };
    }
}
