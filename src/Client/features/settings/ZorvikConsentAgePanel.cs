using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Progress;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The consent and age panel: the terms tick (its text links the legal pages), the data-tracking tick, the ads tick
/// and the player's age, on a slider and in a two-digit field, accepted with Start. Every tick starts off and no age
/// is preset. It has no close button: loading waits on it until the player starts.
/// </summary>
public class ZorvikConsentAgePanel : Component
{
    public const string TitleTag = "legal_consent_window_title";
    public const string DescriptionTag = "gdpr_please_accept";
    public const string TosTag = "gdpr_i_agree";
    public const string DataTrackingTag = "legal_consent_data_tracking";
    public const string AdsTag = "ads_i_consent";
    public const string AgeTag = "please_confirm_age_colon";
    public const string StartTag = "legal_consent_start";
    public const int MinimumAge = 1;
    public const int MaximumAge = 99;
    public const float Width = 1200f;

    /// <summary>The panel as it is built, inactive: its texts in the player's language when it is built.</summary>
    public static readonly Blueprint<ZorvikConsentAgePanel> WindowBlueprint = Blueprint.Create("Legal Consent Window", Build);

    private ZorvikConsentProvider? provider;
    private bool tos;
    private bool data;
    private bool ads;
    private int? age;

    public Toggle? tosToggle { get; private set; }

    public Toggle? dataToggle { get; private set; }

    public Toggle? adsToggle { get; private set; }

    public SliderInputField? ageInput { get; private set; }

    /// <summary>Start: in the disabled look, refusing clicks, until the terms are ticked and an age is given.</summary>
    public FlexibleUIButton? startButton { get; private set; }

    public RichLabel? descriptionText { get; private set; }

    /// <summary>The opener of the description's legal links.</summary>
    public OpenLegalLink? legalLinks { get; private set; }

    /// <summary>Builds the panel under the parent, inactive until <see cref="Show"/>; it reports the answer to the provider.</summary>
    public static ZorvikConsentAgePanel Create(Transform parent, ZorvikConsentProvider provider)
    {
        ZorvikConsentAgePanel panel = WindowBlueprint.Instantiate(parent.SceneObject);
        panel.provider = provider;
        return panel;
    }

    /// <summary>The age chosen, null until the player picks one.</summary>
    public int? GetAge() => age;

    public void Show()
    {
        SceneObject.SetActive(true);
        SceneObject.Transform.SetAsLastSibling();
        legalLinks?.UseVersionAddresses();

        // The slider field shows its minimum once awake; the age stays open until the player picks one.
        if (age == null)
        {
            ageInput?.inputField?.SetTextWithoutNotify(string.Empty);
        }

        UpdateStartButton();
    }

    public void OnTosToggleChanged(bool on)
    {
        tos = on;
        UpdateStartButton();
    }

    public void OnDataToggleChanged(bool on) => data = on;

    public void OnAdsToggleChanged(bool on) => ads = on;

    /// <summary>A child's answers on tracking do not count, so both ticks grey out below the tracking age.</summary>
    public void OnAgeSelectionChanged(int value)
    {
        age = value;
        bool old = value >= ZorvikConsentProvider.TrackingMinimumAge;
        if (dataToggle != null)
        {
            dataToggle.Interactable = old;
        }

        if (adsToggle != null)
        {
            adsToggle.Interactable = old;
        }

        UpdateStartButton();
    }

    /// <summary>Start waits for the terms and an age, and shows that it does by its disabled look.</summary>
    public void UpdateStartButton() => startButton?.SetButtonType(tos && age != null ? ButtonType.Default : ButtonType.Disabled, false);

    /// <summary>Stores the answers through the provider and hides the panel; nothing before the terms and an age.</summary>
    public bool OnStartButtonPressed()
    {
        if (!tos || age is not { } given || provider == null)
        {
            return false;
        }

        SceneObject.SetActive(false);
        provider.Grant(true, data, ads, given);
        return true;
    }

    private static ZorvikConsentAgePanel Build(SceneObject root)
    {
        ZorvikConsentAgePanel window = root.AddComponent<ZorvikConsentAgePanel>();
        UiTheme theme = UiTheme.Default;
        RectTransform panel = WindowParts.Panel(WindowParts.Backdrop(root), Width, NotificationBoxStyle.Info);
        WindowParts.Title(panel, LanguageContext.GetScriptText(TitleTag, "Before you play"));
        window.descriptionText = Description(panel, theme);
        window.legalLinks = window.descriptionText.SceneObject.GetComponent<OpenLegalLink>();

        RectTransform options = WindowParts.Column("Options", panel, spacing: 16f);
        options.SceneObject.GetComponent<VerticalLayoutGroup>()!.Padding = new RectOffset(120, 120, 20, 0);
        window.tosToggle = WindowParts.CheckBox(options, LanguageContext.GetScriptText(TosTag, "I agree to the terms of service and the privacy policy"), "Terms");
        window.dataToggle = WindowParts.CheckBox(options, LanguageContext.GetScriptText(DataTrackingTag, "Allow usage data to improve the game"), "Data Tracking");
        window.adsToggle = WindowParts.CheckBox(options, LanguageContext.GetScriptText(AdsTag, "Allow personalised adverts"), "Ad Tracking");
        window.tosToggle.OnValueChanged.AddListener(window.OnTosToggleChanged);
        window.dataToggle.OnValueChanged.AddListener(window.OnDataToggleChanged);
        window.adsToggle.OnValueChanged.AddListener(window.OnAdsToggleChanged);

        RectTransform ageRow = WindowParts.Row("Age", panel);
        WindowParts.Text("Age Label", ageRow, LanguageContext.GetScriptText(AgeTag, "Please confirm your age:"), theme.OptionStyle(), TextAnchor.MiddleRight);
        window.ageInput = AgeSelector(ageRow);
        window.ageInput.OnValueChanged.AddListener(window.OnAgeSelectionChanged);

        RectTransform buttons = WindowParts.Row("Buttons", panel);
        FlexibleUIButton start = FlexibleUIButton.Build(new SceneObject("Start", buttons.SceneObject), ButtonSkinType.Action, ButtonScaleType.Normal, theme);
        start.Configure(theme.GetButtonSkin(ButtonSkinType.Action, ButtonScaleType.Normal));
        start.SetText(LanguageContext.GetScriptText(StartTag, "Start"));
        start.SetButtonType(ButtonType.Disabled, false);
        start.Button!.OnClick.AddListener(() => window.OnStartButtonPressed());
        window.startButton = start;
        return window;
    }

    // The description carries the link tags of the legal pages; a click on one opens its page.
    private static RichLabel Description(RectTransform panel, UiTheme theme)
    {
        RichLabel label = WindowParts.RichMessage(panel, LanguageContext.GetScriptText(DescriptionTag,
            "Please read and accept the <link=terms_of_service><b>terms of service</b></link> and the <link=privacy_policy><b>privacy policy</b></link> to play."),
            TextAnchor.UpperCenter, "Description", theme);
        OpenLegalLink links = label.SceneObject.AddComponent<OpenLegalLink>();
        links.text = label;
        return label;
    }

    private static SliderInputField AgeSelector(RectTransform row)
    {
        Slider slider = StockWidgets.Slider(row, "Age Slider");
        slider.WholeNumbers = true;
        slider.MinValue = MinimumAge;
        slider.MaxValue = MaximumAge;
        LayoutElement size = slider.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = 360f;
        size.MinHeight = size.PreferredHeight = 44f;
        InputField field = WindowParts.Field(row, "--", "Age Field");
        field.ContentType = ContentType.IntegerNumber;
        field.InputValidator = new AgeValidator();
        SliderInputField selector = row.SceneObject.AddComponent<SliderInputField>();
        selector.slider = slider;
        selector.inputField = field;
        return selector;
    }
}
