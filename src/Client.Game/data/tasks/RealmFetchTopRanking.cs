/*
 * Fetches a realm's top list leaders in one request and raises them as a map from list type to
 * leader. OnRequestReceived walks the members of the reply's data, skips each one it cannot use,
 * and has BuildLeader turn the first record of the others into game data. One bad member therefore
 * does not cost the listeners the rest.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Fetches the leader of every top list of a realm ("/realm/toplist_firsts").</summary>
public class RealmFetchTopRanking : RealmUidTask
{
    public const string Verb = "toplist_firsts";

    public RealmFetchTopRanking(long realmUid)
        : base(realmUid, Verb)
    {
    }

    /// <summary>Raised on the main thread with the task as sender, also with an empty map.</summary>
    public event EventHandler<TopListFirstEventArgs>? OnRankingsReceived;

    public long GetRealmUID() => realmUid;

    public override bool Validate() => Player.GetCurrentPlayer()?.GetRealmUid() > 0;

    protected override void ClearEvents()
    {
        OnRankingsReceived = null;
        base.ClearEvents();
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        FrameworkLogger.Message("Request received: Toplist Firsts");
        // Without a data object nothing is raised, whereas an empty object still raises an empty
        // map.
        if (request.JsonData?["data"] is not JsonObject data)
        {
            FrameworkLogger.Message("Toplist firsts request data is null.");
            return;
        }

        var topRanks = new Dictionary<RealmTopListType, GameData?>();
        foreach (KeyValuePair<string, JsonNode?> member in data)
        {
            if (member.Value is not JsonObject list)
            {
                continue;
            }

            // The member's name is the list type's number: "3" becomes (RealmTopListType)3,
            // whether or not the enum names that value.
            if (!int.TryParse(member.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type))
            {
                FrameworkLogger.Warning("Unable to parse int " + member.Key);
                continue;
            }

            // Only the first record counts as the leader; a list with no results gets no entry.
            if (list["results"] is not JsonArray { Count: > 0 } results || results[0] is not JsonObject leader)
            {
                continue;
            }

            // A missing or non-text subtype becomes null, which the next check skips.
            string? subtype = leader["subtype"] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
            if (subtype is not ("player" or "alliance"))
            {
                continue;
            }

            // BuildLeader may return null, and the entry is kept, so listeners must expect a type
            // without a leader.
            topRanks[(RealmTopListType)type] = BuildLeader(subtype, leader);
        }

        MessageQueue.InvokeGeneric(ref OnRankingsReceived, this, new TopListFirstEventArgs(this, topRanks));
    }

    /// <summary>
    /// The subtype picks the creator, so players and alliances share this one path from record to
    /// object.
    /// </summary>
    private static GameData? BuildLeader(string subtype, JsonObject leader)
    {
        IMoldCreator? creator = StaticMoldManager.Instance.GetMoldCreator(subtype);
        MoldManager? molds = MoldManager.Get();
        if (creator == null || molds == null)
        {
            // Reached for an alliance too, and also when there is no MoldManager.
            FrameworkLogger.Error("Player mold creator was missing");
            return null;
        }

        JsonGameMold document = creator.CreateMold();
        JsonParserUtils.ParseObject(molds, document, leader);
        // A converted object that is not GameData becomes null instead of throwing.
        return creator.Convert(document) as GameData;
    }
}
