/*
 * Turns System chat lines into landmark and title events for the views. HandleEvent lets System
 * lines through, HandleSystem parses the JSON body and chooses by its source field, and the Read
 * helpers fetch fields without throwing on a missing or mistyped one. Title changes are also
 * written to cached players before their event is raised, so listeners can read the updated copy.
 * The class holds no state, so the lines can be handled independently of each other.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

/// <summary>
/// Reads the System lines of the chat, which announce landmarks changing hands and titles granted or
/// revoked, and tells the views; cached copies of other players take the title changes. A body that does not
/// read is passed over: the line is still shown by its room.
/// </summary>
public class ChatEventProcessor : IChatEventProcessor
{
    public void HandleEvent(object? sender, EventArgs chatEvent)
    {
        if (chatEvent is NetworkChatEventArgs args)
        {
            // Chat lines of another display type are ignored without a log entry; the error below
            // is for event arguments of the wrong class.
            if ((ChatDisplayType)args.Chat.display == ChatDisplayType.System)
            {
                HandleSystem(args.Chat);
            }

            return;
        }

        LogUtils.LogError("Unexpected event type [type=" + (chatEvent?.ToString() ?? string.Empty) + "]");
    }

    /// <summary>
    /// The caller supplies the field names because one body can describe two players under
    /// different keys, as a lost landmark does with its holder and its attacker. Player uid and
    /// name are expected and warn when missing; the alliance fields are optional, since a player
    /// may have no alliance.
    /// </summary>
    public static LandmarkEventPlayerData GetEventPlayerData(JsonObject json, string playerUidKey, string playerNameKey, string allianceUidKey,
        string allianceNameKey, string allianceTagKey, string allianceFactionKey, string? homeRealmKey)
    {
        ArgumentNullException.ThrowIfNull(json);
        // A missing faction reads as -1 and is raised to 0 by Math.Max below, while a faction of 3
        // stays 3. The alliance uid is not raised, so a missing one stays -1.
        int faction = (int)ReadLong(json, allianceFactionKey, false);
        return new LandmarkEventPlayerData(
            ReadLong(json, playerUidKey, true),
            Player.GetDisplayName(ReadString(json, playerNameKey, true)),
            ReadLong(json, allianceUidKey, false),
            ReadString(json, allianceNameKey, false),
            ReadString(json, allianceTagKey, false),
            Math.Max(0, faction),
            string.IsNullOrEmpty(homeRealmKey) ? 0 : ReadLong(json, homeRealmKey, false));
    }

    private static void HandleSystem(ChatMold chat)
    {
        if (Player.GetCurrentPlayer() is not { } player || chat.content == null)
        {
            return;
        }

        IPlayerEvents? events = SharedPlayerUtils.GetPlayerEvents();
        // Text that is not a JSON object, or that has no string source, ends here quietly, because
        // ordinary System lines need not carry an event.
        if (JsonUtils.ConvertToJsonDataQuietly(chat.content, out _) is not JsonObject body
            || ReadString(body, "source", false) is not { } source)
        {
            return;
        }

        // A source without a case raises nothing and is not logged.
        switch (source)
        {
            case "capturable_taken":
            case "capturable_abdicated":
                string? landmark = ReadString(body, "capturable", true);
                LandmarkEventPlayerData holder = Holder(body);
                // Taking and abdicating carry the same fields, so they share this branch and
                // differ just in the event type.
                events?.InvokeLandmarkEvent(new LandmarkPlayerStateEventArgs(
                    source == "capturable_taken" ? LandmarkEventType.Taken : LandmarkEventType.AbdicatedChat, landmark, holder));
                break;
            case "capturable_lost":
                string? lost = ReadString(body, "capturable", true);
                LandmarkEventPlayerData previous = Holder(body);
                // The march fields describe the player whose march took the landmark. The home
                // realm is read for this player alone; Holder passes no key for it, which gives 0,
                // whereas a key that is named but missing from the body gives -1.
                LandmarkEventPlayerData attacker = GetEventPlayerData(body, "march_player_uid", "march_player_name", "march_alliance_uid",
                    "march_alliance_name", "march_alliance_tag", "march_alliance_faction", "march_player_home_realm_uid");
                events?.InvokeLandmarkEvent(new LandmarkLostStateEventArgs(LandmarkEventType.Lost, lost, previous, attacker));
                break;
            case "title_granted":
                HandleTitleGranted(player, body, events);
                break;
            case "title_revoked":
                long revoked = ReadLong(body, "target_uid", true);
                // Clears the title on the cached copy before the event goes out.
                SharedPlayerUtils.ModifyCachedPlayer(revoked, target => target.Title = null);
                events?.InvokeTitleEvent(new TitleChatEventArgs(TitleEventType.ChatRevoked, revoked));
                break;
        }
    }

    private static LandmarkEventPlayerData Holder(JsonObject body) =>
        GetEventPlayerData(body, "player_uid", "player_name", "alliance_uid", "alliance_name", "alliance_tag", "alliance_faction", null);

    private static void HandleTitleGranted(Player player, JsonObject body, IPlayerEvents? events)
    {
        long targetUid = ReadLong(body, "target_uid", true);
        string? subtype = ReadString(body, "title_subtype", true);
        long allianceUid = ReadLong(body, "alliance_uid", false);
        long grantingPlayerUid = ReadLong(body, "player_uid", false);

        // The player's own title comes with its own misc report; only cached copies of others change here.
        if (targetUid != player.GetUniqueId())
        {
            SharedPlayerUtils.ModifyCachedPlayer(targetUid, target =>
            {
                // Covers both an explicit 0 and the -1 that ReadLong returns for a missing field:
                // in either case no alliance granted the title, so it is recorded under the
                // granting player.
                if (allianceUid < 1)
                {
                    SharedTitleUtils.GrantTitleByPlayer(target, subtype, grantingPlayerUid);
                }
                else
                {
                    SharedTitleUtils.GrantTitleByAlliance(target, subtype, allianceUid);
                }
            });
        }

        // Raised for the player's own title too, although no copy was changed above in that case.
        events?.InvokeTitleEvent(new TitleGrantedChatEventArgs(targetUid, subtype, allianceUid, grantingPlayerUid));
    }

    /// <summary>
    /// Returns -1 for a missing key, another JSON kind or a number that does not fit a long: 12
    /// gives 12, while "12" in quotes and 1.5 give -1. Callers cannot tell this from a real -1, so
    /// they treat it as no value; warn marks the fields that ought to be there.
    /// </summary>
    private static long ReadLong(JsonObject json, string key, bool warn)
    {
        if (json[key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out long number))
        {
            return number;
        }

        if (warn)
        {
            LogUtils.LogWarning("Data is not a long");
        }

        return -1;
    }

    /// <summary>
    /// Gives null unless the field is a JSON string; a number is not converted to text. The kind is
    /// checked first because GetValue would throw on a mismatch.
    /// </summary>
    private static string? ReadString(JsonObject json, string key, bool warn)
    {
        if (json[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String)
        {
            return value.GetValue<string>();
        }

        if (warn)
        {
            LogUtils.LogWarning("Data is not a string");
        }

        return null;
    }
}
