using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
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

    private ZorvikConsentProvider? provider;

    public Toggle? DataTracking { get; private set; }

    public Toggle? AdTracking { get; private set; }

    public InputField? Age { get; private set; }

    public Button? Accept { get; private set; }

    /// <summary>Builds the window under the parent; it reports the answer to the provider.</summary>
    public static LegalConsentWindow Create(Transform parent, ZorvikConsentProvider provider)
    {
        RectTransform root = WindowParts.BlockingRoot("Legal Consent Window", parent);

        // Built inactive, so every widget wakes with its parts in place (a toggle shows its off state only then).
        root.SceneObject.SetActive(false);
        LegalConsentWindow window = root.SceneObject.AddComponent<LegalConsentWindow>();
        window.provider = provider;
        window.Build(root);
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

    private void Build(RectTransform root)
    {
        RectTransform panel = WindowParts.Panel(root, new Vector2(1200f, 760f), NotificationBoxStyle.Info);
        Label title = WindowParts.Text("Title", panel, LanguageContext.GetScriptText(TitleTag, "Before you play"), 46f, TextAnchor.MiddleCenter);
        title.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -120f), new Vector2(-40f, -30f));
        Label message = WindowParts.Text("Message", panel,
            LanguageContext.GetScriptText(MessageTag, "Please read and accept the terms of service and the privacy policy to play."), 30f, TextAnchor.UpperCenter);
        message.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(70f, -260f), new Vector2(-70f, -140f));

        DataTracking = StockWidgets.Toggle(panel, LanguageContext.GetScriptText(DataTrackingTag, "Allow usage data to improve the game"));
        DataTracking.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(800f, 40f), new Vector2(0f, 40f));
        AdTracking = StockWidgets.Toggle(panel, LanguageContext.GetScriptText(AdTrackingTag, "Allow personalised adverts"));
        AdTracking.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(800f, 40f), new Vector2(0f, -20f));
        foreach (Toggle toggle in new[] { DataTracking, AdTracking })
        {
            if (toggle.SceneObject.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.Color = WindowParts.Ink;
                label.FontSize = 28f;
            }
        }

        Label ageLabel = WindowParts.Text("Age Label", panel, LanguageContext.GetScriptText(AgeTag, "Your age"), 30f, TextAnchor.MiddleRight);
        ageLabel.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(300f, 50f), new Vector2(-170f, -110f));
        Age = StockWidgets.InputField(panel, "--");
        Age.ContentType = ContentType.IntegerNumber;
        Age.CharacterLimit = 3;
        Age.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(160f, 50f), new Vector2(80f, -110f));

        Accept = StockWidgets.Button(panel, LanguageContext.GetScriptText(AcceptTag, "Accept"), "Accept");
        Accept.RectTransform.Centre(new Vector2(0.5f, 0f), new Vector2(300f, 70f), new Vector2(0f, 70f));
        Accept.Interactable = false;
        Accept.OnClick.AddListener(() => Submit());
        Age.OnValueChanged.AddListener(_ => Accept.Interactable = GetAge() != null);
    }
}
