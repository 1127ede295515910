/*
 * Fills one biography page from two sources: the carrier gives the name and the race, and its
 * client mold gives the profile facts. The blueprint lays out a fixed set of labels, and
 * UpdateContent rewrites the same labels for each carrier, with the race deciding what the
 * secondary name and the three rows mean. Init only sets the context and then takes the same path
 * as a later update. Fact, Joined and Script turn missing data into empty or fallback text, so the
 * rows need no null checks of their own.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>The biography page: a pellan's occupation, height, age and battle roles, a zuvorav's science, or an affiliation, then the long description.</summary>
public sealed class CarrierProfileTabContent : AbstractCarrierTabContent
{
    public const string HeightKey = "height_info";
    public const string AgeKey = "age_info";
    public const string TypeKey = "type_info";
    public const string SizeKey = "size_info";
    public const string ClassificationKey = "classification_info";
    public const string PredationKey = "predation_info";
    public const string AffiliationKey = "affiliation_info";
    public const string UnknownKey = "unknown_text";

    /// <summary>
    /// The parts are added to the column from top to bottom, so the order of these calls is the
    /// order on the page.
    /// </summary>
    public static readonly Blueprint<CarrierProfileTabContent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Profile Tab Content", root =>
    {
        RectTransform rect = CarrierTabParts.Page(root);
        CarrierProfileTabContent page = root.AddComponent<CarrierProfileTabContent>();
        page.carrierName = CarrierTabParts.Line(rect, "Carrier Name");
        page.secondaryName = CarrierTabParts.Line(rect, "Secondary Name");
        RectTransform call = WindowParts.Row("Zuvorav Call", rect, 4f, TextAnchor.MiddleLeft);
        // This text is read once, when the page is built, and UpdateContent only shows or hides
        // the row around it.
        CarrierTabParts.Line(call, "Zuvorav Call Text").Text = LanguageContext.GetScriptText("zuvorav_call_text", "Zuvorav") ?? string.Empty;
        page.zuvoravCallObject = call.SceneObject;
        page.row1 = CarrierTabParts.Line(rect, "Row 1");
        page.row2 = CarrierTabParts.Line(rect, "Row 2");
        page.row3 = CarrierTabParts.Line(rect, "Row 3");
        page.description = CarrierTabParts.Line(rect, "Description", TextAnchor.UpperLeft, 80f);
        return page;
    });

    public SceneObject? zuvoravCallObject;
    public TextGraphic? carrierName;
    public TextGraphic? secondaryName;
    public TextGraphic? row1;
    public TextGraphic? row2;
    public TextGraphic? row3;
    public TextGraphic? description;

    public override void Init(IPanelContext? panelContext, Carrier? carrier)
    {
        SetContext(panelContext);
        UpdateContent(carrier);
    }

    public override void UpdateContent(Carrier? carrier)
    {
        assignedCarrier = carrier;
        // The labels keep their former text when there is no carrier, though assignedCarrier is
        // already null by then.
        if (carrier == null)
        {
            return;
        }

        // The translated name is preferred, then the raw name, then an empty text.
        carrierName?.Text = LanguageContext.GetServerLanguageEntry(carrier.Name) ?? carrier.Name ?? string.Empty;
        // Without a client mold only the name changes; the rows, the call row and the description
        // stay as they were.
        if (MoldManager.GetClient()?.GetMold(carrier.Type, carrier.Subtype) is not CarrierClient client)
        {
            return;
        }

        string race = carrier.Race?.Subtype ?? string.Empty;
        zuvoravCallObject?.SetActive(race == CarrierUtils.ZuvoravRace);
        switch (race)
        {
            case CarrierUtils.PellanRace:
                secondaryName?.Text = Joined(client.GetProfileOccupations(), CarrierProfileDefines.GetOccupation);
                row1?.Text = Fact(HeightKey, "Height: {0}", client.GetProfileHeight());
                // An age below 1 counts as not known: with the fallback texts, 0 gives "Age:
                // Unknown" and 34 gives "Age: 34". The invariant culture keeps the number's form
                // independent of the machine's settings.
                row2?.Text = Fact(AgeKey, "Age: {0}", client.GetProfileAge() < 1 ? Script(UnknownKey, "Unknown") : client.GetProfileAge().ToString(System.Globalization.CultureInfo.InvariantCulture));
                row3?.Text = Fact(TypeKey, "Type: {0}", Joined(client.profile_carrier_battle_role_details, CarrierProfileDefines.GetBattleRole));
                break;
            case CarrierUtils.ZuvoravRace:
                secondaryName?.Text = client.GetProfileScientificName() ?? string.Empty;
                // A null size skips the upper-casing and reaches Fact as null, which leaves just
                // the caption, "Size: " with the fallback text.
                row1?.Text = Fact(SizeKey, "Size: {0}", client.GetProfileSize()?.ToUpperInvariant());
                row2?.Text = Fact(ClassificationKey, "Classification: {0}", client.GetProfileClassification()?.ToUpperInvariant());
                row3?.Text = Fact(PredationKey, "Predation: {0}", client.GetProfilePredation()?.ToUpperInvariant());
                break;
            default:
                // The labels are reused between carriers, so the unused ones are emptied here;
                // otherwise the facts of a carrier of another race would remain. The affiliation
                // comes from the same occupation list as a pellan's occupations, mapped by a
                // different function.
                secondaryName?.Text = string.Empty;
                row1?.Text = Fact(AffiliationKey, "Affiliation: {0}", Joined(client.GetProfileOccupations(), CarrierProfileDefines.GetAffiliation));
                row2?.Text = string.Empty;
                row3?.Text = string.Empty;
                break;
        }

        description?.Text = client.GetExpandedDescription() ?? string.Empty;
    }

    /// <summary>
    /// Null and empty arrays both give an empty text without calling map. Two entries mapped to
    /// "Medic" and "Pilot" give "Medic, Pilot"; a null entry is handed to map as it is.
    /// </summary>
    private static string Joined(string?[]? entries, Func<string?, string> map) => entries is { Length: > 0 } ? string.Join(", ", entries.Select(map)) : string.Empty;

    /// <summary>
    /// The key's text is a format with {0} where the value goes, so a fallback passed here needs
    /// that placeholder or the value is lost.
    /// </summary>
    private static string Fact(string key, string fallback, string? value) => StringUtils.SafeFormat(LanguageContext.GetScriptText(key, fallback), value ?? string.Empty);

    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
