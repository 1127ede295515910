using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Rules;

/// <summary>The bodies of the System lines the client's chat reads: a "source" and the keys of that source.</summary>
public static class SystemLines
{
    public static JsonObject TitleGranted(long targetUid, string titleSubtype, long allianceUid, long grantingPlayerUid) => new()
    {
        ["source"] = "title_granted", ["target_uid"] = targetUid, ["title_subtype"] = titleSubtype,
        ["alliance_uid"] = allianceUid, ["player_uid"] = grantingPlayerUid,
    };

    public static JsonObject TitleRevoked(long targetUid) => new() { ["source"] = "title_revoked", ["target_uid"] = targetUid };

    /// <summary>A member's arrival ("join") or departure ("leave"), said in the alliance's channel.</summary>
    public static JsonObject Membership(string source, long playerUid, string? playerName)
    {
        if (source is not ("join" or "leave"))
        {
            throw new ArgumentOutOfRangeException(nameof(source), source, "a member joins or leaves");
        }

        return new JsonObject { ["source"] = source, ["player_uid"] = playerUid, ["player_name"] = playerName };
    }

    /// <summary>A member put out of the alliance by another.</summary>
    public static JsonObject Kick(long playerUid, string? playerName, long targetUid, string? targetName) => new()
    {
        ["source"] = "kick", ["player_uid"] = playerUid, ["player_name"] = playerName, ["target_uid"] = targetUid, ["target_name"] = targetName,
    };

    /// <summary>The alliance's new message of the day, as its editor wrote it.</summary>
    public static JsonObject Motd(string motd) => new() { ["source"] = "motd", ["motd"] = motd };

    /// <summary>A rally called by a member on a place of the map.</summary>
    public static JsonObject Rally(long playerUid, string? playerName, long targetX, long targetY) => new()
    {
        ["source"] = "rally", ["player_uid"] = playerUid, ["player_name"] = playerName, ["target_x"] = targetX, ["target_y"] = targetY,
    };

    /// <summary>
    /// A march between players as the members of one side's alliance read it: the report's subtype and, in its
    /// data, the source ("attacked": a member was attacked; "interact_attack_city": a member attacked;
    /// "interact_scout": a member was scouted), who marched ("owner_") and on whom ("target_owner_"), and the tag of
    /// the other side's alliance.
    /// </summary>
    public static JsonObject March(string source, long ownerUid, string? ownerName, long targetOwnerUid, string? targetOwnerName, string? otherTag)
    {
        if (source is not ("attacked" or "interact_attack_city" or "interact_attack_march" or "interact_scout"))
        {
            throw new ArgumentOutOfRangeException(nameof(source), source, "a member attacked, attacking or scouted");
        }

        var data = new JsonObject
        {
            ["source"] = source, ["owner_uid"] = ownerUid, ["owner_name"] = ownerName, ["target_owner_uid"] = targetOwnerUid, ["target_owner_name"] = targetOwnerName,
        };
        data[source is "interact_attack_city" or "interact_attack_march" ? "target_alliance_tag" : "alliance_tag"] = otherTag;
        return new JsonObject { ["subtype"] = "march", ["data"] = data };
    }

    /// <summary>A landmark taken by a holder who had none before it, or given up by its holder ("capturable_abdicated").</summary>
    public static JsonObject Landmark(string source, string landmarkSubtype, Holder holder)
    {
        if (source is not ("capturable_taken" or "capturable_abdicated"))
        {
            throw new ArgumentOutOfRangeException(nameof(source), source, "a landmark changes hands as taken or abdicated");
        }

        var body = new JsonObject { ["source"] = source, ["capturable"] = landmarkSubtype };
        holder.WriteTo(body, "");
        return body;
    }

    /// <summary>A landmark taken from its holder by the attacker's march.</summary>
    public static JsonObject LandmarkLost(string landmarkSubtype, Holder previous, Holder attacker, long attackerHomeRealmUid)
    {
        var body = new JsonObject { ["source"] = "capturable_lost", ["capturable"] = landmarkSubtype };
        previous.WriteTo(body, "");
        attacker.WriteTo(body, "march_");
        body["march_player_home_realm_uid"] = attackerHomeRealmUid;
        return body;
    }

    /// <summary>Who holds a landmark: the player and its alliance (uid -1 for none).</summary>
    public sealed record Holder(long PlayerUid, string PlayerName, long AllianceUid, string? AllianceName, string? AllianceTag, int AllianceFaction)
    {
        internal void WriteTo(JsonObject body, string prefix)
        {
            body[prefix + "player_uid"] = PlayerUid;
            body[prefix + "player_name"] = PlayerName;
            body[prefix + "alliance_uid"] = AllianceUid;
            body[prefix + "alliance_name"] = AllianceName;
            body[prefix + "alliance_tag"] = AllianceTag;
            body[prefix + "alliance_faction"] = AllianceFaction;
        }
    }
}
