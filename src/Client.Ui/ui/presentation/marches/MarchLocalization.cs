/*
 * Turns a march's intent and target into language keys, then into text. The title overloads for
 * staging and running marches only find the target and hand it to the intent switch, which picks a
 * wording that names the target when it can and a general one otherwise. Button labels and timer
 * descriptions depend on the intent, with gathering also reading the march's location. Every
 * lookup ends in the three private helpers, which supply a fallback so that callers get a string
 * and not null.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Ui.Presentation.Marches;

/// <summary>The player-facing words of a march: its title by intent and target, its confirm button's label and its timer's description.</summary>
public static class MarchLocalization
{
    /// <summary>
    /// The intent is appended directly after this text in the log, so the trailing space has to
    /// stay.
    /// </summary>
    public const string MissingTitleError = "Missing title for march intent: ";
    public const string MissingTimerWarning = "Missing march timer description";
    public const string MissingTimerText = "-";

    public const string BattleTargetTitle = "march_battle_target_title";
    public const string BattleTitle = "march_battle_title";
    public const string BattleArmyTitle = "march_battle_army_title";
    public const string AllianceHqText = "location_alliance_hq_text";
    public const string VanquishTargetTitle = "march_vanquish_target_title";
    public const string VanquishTitle = "march_vanquish_title";
    /// <summary>
    /// Serves two callers: the title fills it with the resource's server name, the gather timer
    /// with a currency label. A change to its placeholders affects both.
    /// </summary>
    public const string GatherTargetTitle = "march_gather_target_title";
    public const string GatherTitle = "march_gather_title";
    public const string ScoutTitle = "march_scout_title";

    /// <summary>
    /// The target may be null here; the switch then falls back to the general title of the intent.
    /// </summary>
    public static string GetMarchIntentTitle(StagingMarch stagingMarch) => GetMarchIntentTitle(stagingMarch.intent, stagingMarch.GetTarget());

    /// <summary>A running march's title; its target is its location, else what stands at its destination in its owner's realm.</summary>
    public static string GetMarchIntentTitle(March march) =>
        GetMarchIntentTitle(march.Intent, march.Location ?? (IRealmLocation?)SharedDestinationUtils.GetDestination(march.Owner?.GetRealmUid() ?? 0, march.DestinationX, march.DestinationY));

    /// <summary>
    /// Shared by both overloads above. Arms that name the target test its concrete type first, so a
    /// null or unexpected target gives a general title and does not throw.
    /// </summary>
    public static string GetMarchIntentTitle(MarchIntent intent, IRealmLocation? targetLocation)
    {
        switch (intent)
        {
            case MarchIntent.AttackScout:
                return Text(ScoutTitle);
            case MarchIntent.AttackMarch:
                return Text("march_battle_march_title");
            case MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture or MarchIntent.AttackTerritoryNode:
                // Order matters: a city is matched first and named by its display name, a
                // territory node gets the fixed headquarters text, and anything else, null
                // included, gets the plain battle title.
                return targetLocation switch
                {
                    Data.Model.Cities.City city => Format(BattleTargetTitle, city.GetDisplayName()),
                    { } node when node.GetLocationType() == RealmLocationType.TerritoryNode => Format(BattleTargetTitle, Text(AllianceHqText)),
                    _ => Text(BattleTitle),
                };
            case MarchIntent.AttackNpc or MarchIntent.AttackNpcCapturable:
                return targetLocation is Location npc ? Format(BattleTargetTitle, ServerName(npc.Name)) : Text(BattleArmyTitle);
            case MarchIntent.Assist or MarchIntent.Transfer or MarchIntent.Reinforce:
                return Text("march_reinforce_title");
            case MarchIntent.Delivery:
                return Text("march_trade_title");
            case MarchIntent.Gather:
                // The count check guards the index: only the first per-hour currency is named, so
                // a location yielding two shows just the first, and one yielding none gets the
                // plain gather title.
                return targetLocation is Location { } resource && resource.GetCurrenciesPerHour() is { Count: > 0 } perHour
                    ? Format(GatherTargetTitle, ServerName(perHour[0].GetName()))
                    : Text(GatherTitle);
            case MarchIntent.Contest:
                return Text("march_contest_territory_title");
            case MarchIntent.Prisoner:
                return Text("march_prisoner_title");
            case MarchIntent.Build:
                // A build march has a deliberately empty title; without this case it would reach
                // the default, log an error and show the enum's name.
                return string.Empty;
            case MarchIntent.Secure:
                return Text("march_secure_title");
            case MarchIntent.JoinRally or MarchIntent.Rally:
                return Text("march_rally_target_title");
            case MarchIntent.Hunt:
                return targetLocation is Location prey ? Format(VanquishTargetTitle, ServerName(prey.Name)) : Text(VanquishTitle);
            case MarchIntent.Collect:
                return Text("march_rescue_title");
            default:
                // An intent without a case is logged and shown under its enum name, so a new
                // intent needs its own case above.
                FrameworkLogger.Error(MissingTitleError + intent);
                return intent.ToString();
        }
    }

    /// <summary>The confirm button's label: the scout reuses its title.</summary>
    public static string GetMarchActionText(MarchIntent intent) => Text(intent switch
    {
        MarchIntent.AttackScout => ScoutTitle,
        MarchIntent.Delivery => "march_send_confirm",
        MarchIntent.JoinRally or MarchIntent.Rally => "march_rally_confirm",
        _ => "march_confirm_default",
    });

    /// <summary>
    /// Groups intents differently from the titles: Transfer has its own text here, while Contest
    /// and Secure share one. AttackTerritoryNode, Reinforce, Prisoner, Build, Hunt and Collect have
    /// no case and get the placeholder.
    /// </summary>
    public static string GetMarchTimerDescription(March march)
    {
        switch (march.Intent)
        {
            case MarchIntent.AttackScout:
                return Text("march_timer_scout_description");
            case MarchIntent.AttackMarch or MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture
                or MarchIntent.AttackNpc or MarchIntent.AttackNpcCapturable:
                return Text("march_timer_battle_description");
            case MarchIntent.Assist:
                return Text("march_timer_reinforce_description");
            case MarchIntent.Delivery:
                return Text("march_timer_delivery_description");
            case MarchIntent.Gather:
                // Reads the march's own location without the destination lookup the title uses;
                // with no location the currency is empty and the template is still filled.
                string currency = march.Location?.GetCurrencySet().First() is { } first ? CurrencyTypeConverter.GetLabel(first.GetCurrencyType()) : string.Empty;
                return Format(GatherTargetTitle, currency);
            case MarchIntent.Contest or MarchIntent.Secure:
                return Text("march_timer_capture_description");
            case MarchIntent.Transfer:
                return Text("march_timer_transfer_description");
            case MarchIntent.JoinRally:
                return Text("march_timer_join_rally_description");
            case MarchIntent.Rally:
                return Text("march_timer_rally_description");
            default:
                FrameworkLogger.Warning(MissingTimerWarning);
                return MissingTimerText;
        }
    }

    /// <summary>
    /// The key doubles as the default, so a missing entry shows the key itself on screen.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static string Format(string key, string? value) => StringUtils.SafeFormat(Text(key), value ?? string.Empty);

    /// <summary>
    /// For names that come from server data: the translation, else the raw key, else an empty
    /// string.
    /// </summary>
    private static string ServerName(string? key) => LanguageContext.GetServerLanguageEntry(key) ?? key ?? string.Empty;
}
