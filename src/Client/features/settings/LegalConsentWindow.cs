using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>
/// The consent and age window: the legal terms, the two tracking answers and the player's age, accepted with
/// one button. It has no close button: loading waits on it until the player accepts.
/// </summary>
public class LegalConsentWindow : Component
{
    public const string TitleTag = "legal_consent_title";
    public const string MessageTag = "legal_consent_message";
    public const string DataTrackingTag = "legal_consent_data_tracking";
    public const string AdTrackingTag = "legal_consent_ad_tracking";
    public const string AgeTag = "legal_consent_age";
    public const string AcceptTag = "legal_consent_accept";
    public const int MinimumAge = 1;
    public const int MaximumAge = 120;
    public const float Width = 1200f;

    /// <summary>The window as it is built, inactive: its texts in the player's language when it is built.</summary>
    public static readonly Blueprint<LegalConsentWindow> WindowBlueprint = Blueprint.Create("Legal Consent Window", Build);

    private ZorvikConsentProvider? provider;

    public Toggle? DataTracking { get; private set; }

    public Toggle? AdTracking { get; private set; }

    public InputField? Age { get; private set; }

    public Button? Accept { get; private set; }

    /// <summary>Builds the window under the parent, inactive until <see cref="Show"/>; it reports the answer to the provider.</summary>
    public static LegalConsentWindow Create(Transform parent, ZorvikConsentProvider provider)
    {
        LegalConsentWindow window = WindowBlueprint.Instantiate(parent.SceneObject);
        window.provider = provider;
        return window;
    }

    /// <summary>The age typed, when it is a whole number of years in range.</summary>
    public int? GetAge() =>
        Age != null && int.TryParse(Age.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int age) && age is >= MinimumAge and <= MaximumAge
            ? age
            : null;

    public void Show()
    {
        SceneObject.SetActive(true);
        SceneObject.Transform.SetAsLastSibling();
    }

    /// <summary>Stores the answers through the provider and hides the window; nothing without a valid age.</summary>
    public bool Submit()
    {
        if (GetAge() is not { } age || provider == null)
        {
            return false;
        }

        SceneObject.SetActive(false);
        provider.ProvideConsent(DataTracking?.IsOn ?? false, AdTracking?.IsOn ?? false, age);
        return true;
    }

    private static LegalConsentWindow Build(SceneObject root)
    {
        LegalConsentWindow window = root.AddComponent<LegalConsentWindow>();
        RectTransform panel = WindowParts.Panel(WindowParts.Backdrop(root), Width, NotificationBoxStyle.Info);
        WindowParts.Title(panel, LanguageContext.GetScriptText(TitleTag, "Before you play"));
        WindowParts.Message(panel, LanguageContext.GetScriptText(MessageTag,
            "Please read and accept the terms of service and the privacy policy to play."), TextAnchor.UpperCenter);

        RectTransform options = WindowParts.Column("Options", panel, spacing: 16f);
        options.SceneObject.GetComponent<VerticalLayoutGroup>()!.Padding = new RectOffset(120, 120, 20, 0);
        window.DataTracking = WindowParts.CheckBox(options, LanguageContext.GetScriptText(DataTrackingTag, "Allow usage data to improve the game"), "Data Tracking");
        window.AdTracking = WindowParts.CheckBox(options, LanguageContext.GetScriptText(AdTrackingTag, "Allow personalised adverts"), "Ad Tracking");

        RectTransform ageRow = WindowParts.Row("Age", panel);
        WindowParts.Text("Age Label", ageRow, LanguageContext.GetScriptText(AgeTag, "Your age"), UiTheme.Default.OptionStyle(), TextAnchor.MiddleRight);
        window.Age = WindowParts.Field(ageRow, "--", "Age Field");
        window.Age.ContentType = ContentType.IntegerNumber;
        window.Age.CharacterLimit = 3;

        RectTransform buttons = WindowParts.Row("Buttons", panel);
        window.Accept = WindowParts.Button(buttons, LanguageContext.GetScriptText(AcceptTag, "Accept"), ButtonSkinType.Action, name: "Accept");
        window.Accept.Interactable = false;
        window.Accept.OnClick.AddListener(() => window.Submit());
        window.Age.OnValueChanged.AddListener(_ => window.Accept.Interactable = window.GetAge() != null);
        return window;
    }
}
