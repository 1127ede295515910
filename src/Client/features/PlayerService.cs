/*
 * Supplies the game's rules on names, notifications, sales, races and realms to callers that hold
 * an IPlayerService. Many methods pass straight to shared helpers or to the player, while the
 * others decide by notification subtype, shop content or cached realm. The service holds no state
 * besides constants: what it changes belongs to the objects passed in or looked up. The client
 * manager and the player events are fetched at each call through null checks, so these rules also
 * give an answer when no session is running.
 */
using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Players;

namespace Zorvikar.Client.Features;

/// <summary>The session's service for display names, titles, races, notification read rules, sales.</summary>
public class PlayerService : IPlayerService
{
    public const string DisplayNamePrefix = "Player#";

    /// <summary>The only platform whose purchases the store of this build offers.</summary>
    public const string StorePlatform = "android";

    /// <summary>
    /// Notifications of this subtype are set to read as they are added, so they do not wait for the
    /// player to open them.
    /// </summary>
    public const string ProgressSubtype = "progress";

    public const string AllianceSubtype = "alliance";

    /// <summary>
    /// Replaces a name only when IsNameUID finds that it is just the player's uid: for player 42 a
    /// name "42" then becomes "Player#42". Other names come back unchanged.
    /// </summary>
    public string? GetDisplayName(string? name, long playerUid) =>
        SharedPlayerUtils.IsNameUID(name, playerUid) ? ConvertToDisplayName(name) : name;

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the device's language.
    /// </summary>
    public string ConvertToDisplayName(long playerUid) => DisplayNamePrefix + playerUid.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A null text gives the bare prefix, since joining strings treats null as empty.
    /// </summary>
    public string ConvertToDisplayName(string? text) => DisplayNamePrefix + text;

    /// <summary>A valid friend is one linked through the social network.</summary>
    public Predicate<Friend>? GetFriendValidator() => PlayerUtils.GetFriendValidator();

    public string GetDisplayName(long playerId) => Player.GetDisplayName(playerId);

    public string? GetDisplayName(string? name) => Player.GetDisplayName(name);

    /// <summary>The title becomes the player's, granted by the alliance now.</summary>
    public void GrantTitle(Player player, Title title, long allianceUid) => SharedTitleUtils.GrantTitleByAlliance(player, title, allianceUid);

    public bool ModifyCachedPlayer(long playerUid, Action<Player> modification) => SharedPlayerUtils.ModifyCachedPlayer(playerUid, modification);

    /// <summary>
    /// Only answers the question; setting the flag is left to the caller.
    /// </summary>
    public bool InitNotificationsShouldMarkRead(Notification notification) =>
        !notification.Read && string.Equals(notification.Subtype, ProgressSubtype, StringComparison.Ordinal);

    /// <summary>Tells the server the progress category is read; the load already marked the player's own records.</summary>
    public void MarkProgressReadDelayed(Player player, object? sender, EventArgs? e) =>
        new MarkNotificationsReadTask(NotificationCategory.Progress).Execute();

    public void OnAddNotification(Notification notification)
    {
        // The flag is set before the event goes out, so listeners already see a progress
        // notification as read. Other subtypes keep the flag they came with.
        if (string.Equals(notification.Subtype, ProgressSubtype, StringComparison.Ordinal))
        {
            notification.Read = true;
        }

        ModelSession.GetPlayerEvents()?.InvokeNotificationEvent(new NotificationEventArgs(notification, NotificationEventType.Added));
    }

    /// <summary>
    /// Missing sale data or a null sale is logged as an error, while a purchase the shop does not
    /// know only gets a warning; all three refuse the sale.
    /// </summary>
    public bool CanAddSale(Player player, Sale? sale)
    {
        if (player.GetSaleData() == null)
        {
            FrameworkLogger.Error("Sales empty");
            return false;
        }

        if (sale == null)
        {
            FrameworkLogger.Error("Sale recieved null");
            return false;
        }

        // No purchase style of this build is limited to a platform, so a purchase the shop has is on offer.
        if (GameClient.GetManager()?.GetInstanceManager()?.Shop?.GetPurchaseMold(sale.TargetPurchase) != null)
        {
            // Reached only when the manager, the instance manager and the shop all exist and the
            // shop has the purchase; a gap anywhere in that chain ends in the warning below.
            return true;
        }

        FrameworkLogger.Warning("Sale purchase not available: " + sale.TargetPurchase + " on platform: " + StorePlatform);
        return false;
    }

    public void OnExitAlliance(Player player) => player.BuffManager.RemoveAllianceBuffs();

    /// <summary>
    /// A missing race on either side means no restriction, so the result is false only when both
    /// are given and differ, with case counting.
    /// </summary>
    public bool IsValidRace(Challenge? challenge, ChallengePoint source, JsonGameMold? targetRace) =>
        targetRace == null || challenge?.TargetRace == null || string.Equals(challenge.TargetRace, targetRace.subtype, StringComparison.Ordinal);

    /// <summary>
    /// Everything but the alliance subtype counts, a null subtype included.
    /// </summary>
    public bool IsCountedNotificationSubtype(string? subtype) => !string.Equals(subtype, AllianceSubtype, StringComparison.Ordinal);

    /// <summary>
    /// True while the player is in a realm other than home: home 3 and realm 5 give true, home 3
    /// and realm 3 give false. Having no realm, a negative home realm or a realm that is shut down
    /// gives false.
    /// </summary>
    public bool IsInvader(Player player)
    {
        if (!player.HasRealm())
        {
            return false;
        }

        var realmUid = player.GetRealmUid();
        // With no session, or no cached realm, this is null; the shutdown test then does not match
        // and the realm numbers alone decide.
        var realm = (GameClient.GetManager()?.GetGameSession() as Data.Sessions.CoreGameSession)?.GetRealmController().GetRealmCache(realmUid, true)?.Realm;
        if (realm is { Shutdown: true })
        {
            return false;
        }

        return player.HomeRealm >= 0 && player.HomeRealm != realmUid;
    }

    public void OnAddConversation(Player player, Conversation conversation) => player.CropConversations(conversation);
}
