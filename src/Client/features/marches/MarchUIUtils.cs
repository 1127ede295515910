/*
 * Decides whether a march may be set up, and then shows its window. The OpenMarchWindow overloads
 * lead to Open, which runs DisplayMarchError, then asks about the player's own shield, and only
 * then records the march in LastOpened and builds the window. A failed check shows its own message
 * and ends the attempt. The shield prompt ends it too, but accepting the prompt marks the same
 * staging march and starts the whole path again, so the checks run a second time.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Colours;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// Where every march set-up starts: the checks that tell the player why a march cannot be set up, the lower-shield
/// prompt before a hostile march, and the march window itself.
/// </summary>
public static partial class MarchUIUtils
{
    /// <summary>
    /// These values are language keys, not shown text. Text looks them up and falls back to the key
    /// itself, so a value without a language entry appears on screen as written here.
    /// </summary>
    public const string DifferentRealmTitle = "different_realm_title";
    public const string DifferentRealmMessage = "different_realm_message";
    public const string ScoutDelayTitle = "scout_delay_title";
    public const string ScoutDelayMessage = "scout_delay_message";
    public const string ReinforceTitle = "march_reinforce_title";
    public const string ShieldedHeader = "city_shielded_header_text";
    public const string ShieldedMessage = "city_shielded_message_text";
    public const string EndGameZoneHeader = "city_in_end_game_zone_header_text";
    public const string EndGameZoneMessage = "city_in_end_game_zone_message_text";
    public const string CapacityHeader = "capacity_march_header_text";
    public const string CapacityMessage = "capacity_march_message_text";
    public const string MarchSlotResearchName = "march_slot_research_name";
    public const string ShieldTitle = "shield_notification_title";
    public const string ShieldMessage = "shield_notification_message";

    /// <summary>
    /// Builds the staging march from bare coordinates, with one intent serving both the checks and
    /// the shield test.
    /// </summary>
    public static bool OpenMarchWindow(MarchIntent marchIntent, long realmUid, int destinationX, int destinationY) =>
        OpenMarchWindow(marchIntent, new StagingMarch(realmUid, new RealmVector(destinationX, destinationY), marchIntent));

    /// <summary>Checks and shows the window on the current activity, without animation; the shield test reads <paramref name="marchIntent"/>.</summary>
    public static bool OpenMarchWindow(MarchIntent marchIntent, StagingMarch stagingMarch) => Open(stagingMarch, marchIntent, false, false);

    /// <summary>
    /// Takes the shield test's intent from the march itself. The accepted shield prompt comes back
    /// through here.
    /// </summary>
    public static bool OpenMarchWindow(StagingMarch stagingMarch, bool newActivity, bool animate) => Open(stagingMarch, stagingMarch.intent, newActivity, animate);

    /// <summary>Runs the pre-open checks for a staging march; true when a message was shown instead.</summary>
    public static bool DisplayMarchError(StagingMarch stagingMarch) =>
        DisplayMarchError(stagingMarch.intent, stagingMarch.targetRealm?.Subtype ?? RealmMold.DefaultRealmMold, stagingMarch.realmUid,
            stagingMarch.destination.x, stagingMarch.destination.y, stagingMarch.GetTarget());

    /// <summary>The first check that fails shows its message and gives true; a march that passes them all gives false.</summary>
    public static bool DisplayMarchError(MarchIntent marchIntent, string? realmSubtype, long realmUid, int destinationX, int destinationY, IRealmLocation? target)
    {
        // The order of the tests decides which message a player sees when several would fail. This
        // one needs neither player nor target, so it comes first.
        if (!SharedMarchUtils.HasMarchesAvailable())
        {
            OpenMarchAtCapacityWindow();
            return true;
        }

        // The player may be null from here on. The realm test then passes, and the later steps
        // handle the missing player themselves.
        Player? player = Player.GetCurrentPlayer();
        if (player != null && realmUid != player.GetRealmUid())
        {
            NotificationBox.Show(Text(DifferentRealmTitle), Text(DifferentRealmMessage));
            return true;
        }

        if (target == null && SharedDestinationUtils.GetDestinationCity(realmUid, destinationX, destinationY) is { } destinationCity)
        {
            // The city found here also becomes the target for the shield and assist tests below.
            // Only a march that came without a target reaches this lookup and the zone test.
            target = destinationCity.city;
            if (IsInOtherEndGameZone(marchIntent, destinationCity, player, realmSubtype, destinationX, destinationY))
            {
                OpenTargetInEndGameZoneWindow();
                return true;
            }
        }

        // Scouting is named beside the hostile intents, so a shielded city refuses it whatever
        // IsHostileIntent says of it. A target that is not a city passes.
        if (target is { } location && (marchIntent == MarchIntent.AttackScout || SharedMarchUtils.IsHostileIntent(marchIntent))
            && location.GetLocationType() == RealmLocationType.City && location is Zorvikar.Client.Data.Model.Cities.City { } city && city.HasShield())
        {
            OpenTargetShieldedWindow();
            return true;
        }

        // Without a current player IsScoutAvailable gives false and zero, so the scout is refused
        // here with a remaining time of 0.
        if (marchIntent == MarchIntent.AttackScout && !IsScoutAvailable(out long remaining))
        {
            NotificationBox.Show(Text(ScoutDelayTitle), StringUtils.SafeFormat(Text(ScoutDelayMessage), remaining));
            return true;
        }

        // The target can still be null here, when no city stands at the destination, and CanAssist
        // is then asked with null.
        if (marchIntent == MarchIntent.Assist && player != null && !SharedMarchValidationUtils.CanAssist(player, target))
        {
            NotificationBox.Show(Text(ReinforceTitle), ErrorDescriptions.Instance.GetClient(MarchValidationResult.UnableToAssistLimit) ?? string.Empty);
            return true;
        }

        return false;
    }

    /// <summary>Whether the player may scout now; the seconds left until then come out either way.</summary>
    public static bool IsScoutAvailable(out long timeRemaining)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            timeRemaining = 0;
            return false;
        }

        // With the next scout allowed at 1000, a server time of 990 gives 10 and false, 1000 gives
        // 0 and true, and 1005 gives -5 and true. The value can thus be negative once scouting is
        // allowed.
        timeRemaining = player.NextAllowedScoutTime - TimerManager.GetServerTimeSeconds();
        return timeRemaining < 1;
    }

    public static void OpenTargetShieldedWindow() => ShowInformation(Text(ShieldedHeader), Text(ShieldedMessage));

    public static void OpenTargetInEndGameZoneWindow() => ShowInformation(Text(EndGameZoneHeader), Text(EndGameZoneMessage));

    public static void OpenMarchAtCapacityWindow()
    {
        // The message takes two coloured names in this order: the research lab, then the research.
        // A missing structure name leaves its place empty.
        string lab = Orange(LanguageContextHelper.GetStructureNameFromMold(StructureType.ResearchLab) ?? string.Empty);
        ShowInformation(Text(CapacityHeader), StringUtils.SafeFormat(Text(CapacityMessage), lab, Orange(Text(MarchSlotResearchName))));
    }

    /// <summary>Asks to drop the home city's shield; accepting only marks the march and opens the window again, it sends nothing.</summary>
    public static void DisplayLowerShieldWarning(StagingMarch stagingMarch)
    {
        NotificationWindow? box = NotificationBox.Show(Text(ShieldTitle), Text(ShieldMessage), NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (box == null)
        {
            return;
        }

        // The window opens from this handler, after the first Open has already returned false, so
        // its caller does not learn of the later result. Any other button leaves the march
        // unmarked and nothing opens.
        box.ResultEvent += (_, pressed) =>
        {
            if (pressed == NotificationBoxResult.Ok)
            {
                stagingMarch.ShieldLowerRequestAccepted();
                OpenMarchWindow(stagingMarch, false, false);
            }
        };
    }

    /// <summary>
    /// True means the checks passed and the window was asked for, even if SetupMarchWindow gave
    /// none. False means a message or the shield prompt took its place.
    /// </summary>
    private static bool Open(StagingMarch stagingMarch, MarchIntent shieldIntent, bool newActivity, bool animate)
    {
        if (DisplayMarchError(stagingMarch))
        {
            return false;
        }

        // Comparing with true makes a missing player or home count as unshielded. The request mark
        // on the march keeps the prompt from returning after it was accepted.
        if (Player.GetCurrentPlayer()?.GetHome()?.HasShield() == true && SharedMarchUtils.IsHostileIntent(shieldIntent) && !stagingMarch.HasLowerShieldRequested())
        {
            DisplayLowerShieldWarning(stagingMarch);
            return false;
        }

        // Set before the window is built, so LastOpened already names this march while
        // SetupMarchWindow runs.
        LastOpened = stagingMarch;
        if (SetupMarchWindow(stagingMarch, false) is { } window)
        {
            if (newActivity)
            {
                ActivityManager.NewActivity(window, animate);
            }
            else
            {
                ActivityManager.Show(window, animate);
            }
        }

        return true;
    }

    private static readonly ContextLocal<StagingMarch?> lastOpened = new();

    /// <summary>The staging march the window was last opened for.</summary>
    public static StagingMarch? LastOpened { get => lastOpened.Value; private set => lastOpened.Value = value; }

    // The zone rule holds only between two zones that both exist, and only into an end-game zone.
    private static bool IsInOtherEndGameZone(MarchIntent intent, RealmCity destination, Player? player, string? realmSubtype, int x, int y)
    {
        // The && binds before the ||, giving three separate exemptions: an intent allowed in no
        // man's zone, a city owned by an invader, or a player without a home.
        if (SharedMarchUtils.IsAllowedInNoMansZone(intent) || destination.player is Player { } owner && owner.IsInvader() || player?.GetHome() is not { } home)
        {
            return false;
        }

        ZoneClient? destinationZone = SharedWorldMapUtils.GetZoneClient(realmSubtype, x, y);
        // The home is looked up with the destination's realm subtype, which fits because the realm
        // test has already turned away marches to another realm.
        ZoneClient? homeZone = SharedWorldMapUtils.GetZoneClient(realmSubtype, home.X, home.Y);
        // Zones are compared as objects, so both lookups must give the same instance for one zone.
        // Marching from zone A into end-game zone B gives true; moving within B, or from B out to
        // A when A is not end-game, gives false.
        return destinationZone != null && homeZone != null && !ReferenceEquals(destinationZone, homeZone) && destinationZone.endGame;
    }

    private static void ShowInformation(string header, string message)
    {
        // Without a factory or panel nothing is shown, but DisplayMarchError still returns true
        // and the march stays refused.
        if (WindowFactory.Instance?.GetMarchInfoPopupPanel() is not { } result)
        {
            return;
        }

        (result.contentPanel as MarchInformationPopupPanel)?.Init(header, message);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    private static string Orange(string text) => "<color=" + ColorDefines.orangeHex + ">" + text + "</color>";

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
