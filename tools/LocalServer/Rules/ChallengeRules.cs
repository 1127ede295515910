using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Game;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The "/challenge/" commands: collecting a challenge's tier and position rewards, checked against the
/// player's own contribution and the challenge it holds; the contributions of the alliance's members; and
/// the challenge's ranking of the players, or of their alliances for a challenge that needs one.
/// </summary>
internal static class ChallengeRules
{
    public const int DefaultTimeToCollect = 604800;

    public static void Register(CommandRuleTable table)
    {
        table.Map("/challenge/collect_tiers", new CommandRule(Refusal.Guard(CollectTiers)));
        table.Map("/challenge/collect_position", new CommandRule(Refusal.Guard(CollectPosition)));
        table.Map("/challenge/alliance_contrib", new CommandRule(Refusal.Guard(AllianceContributions)) { Players = Everyone });
        table.Map("/challenge/toplist", new CommandRule(Refusal.Guard(TopList)) { Players = Everyone });
    }

    private static IEnumerable<long> Everyone(CommandContext context) => context.World.AllPlayerUids();

    /// <summary>Every tier reached and not yet collected, once the contribution's challenge has ended and its positions are in.</summary>
    private static ScriptedReply CollectTiers(CommandContext context)
    {
        var (challenge, contribution) = Ended(context);
        if (!Flag(challenge, "no_toplist") && Long(contribution, "position_ts") < Long(contribution, "end_ts"))
        {
            throw new Refusal("The challenge's positions are not in yet");
        }

        JsonObject bracket = Bracket(challenge, (int)Long(contribution, "core_level")) ?? throw new Refusal("No bracket for the contribution's level");
        if (Flag(bracket, "combined") && !(Flag(challenge, "require_alliance") && context.Player.AllianceUid is not null))
        {
            throw new Refusal("A combined bracket pays alliance challenges to members only");
        }

        JsonObject[] tiers = [.. (bracket["tiers"] as JsonArray)?.OfType<JsonObject>() ?? []];
        int claimed = contribution["claimed_tier"] is null ? -1 : (int)Long(contribution, "claimed_tier");
        long points = Long(contribution, "points");
        int reached = Array.FindLastIndex(tiers, tier => Long(tier, "points_required") <= points);
        if (reached <= claimed)
        {
            throw new Refusal("No tier to collect");
        }

        var granted = new JsonObject();
        for (int index = claimed + 1; index <= reached; index++)
        {
            Grant(context.Player, tiers[index]["reward"] as JsonObject, granted);
            if (Text(tiers[index], "subtype") is { Length: > 0 } tier)
            {
                AddCounter(context.Player, TierCounter(tier), 1);
            }
        }

        contribution["claimed_tier"] = reached;
        return ScriptedReply.Success(granted);
    }

    /// <summary>The reward of the contribution's final position, once.</summary>
    private static ScriptedReply CollectPosition(CommandContext context)
    {
        var (challenge, contribution) = Ended(context);
        int position = (int)Long(contribution, "position");
        if (position < 1 || Long(contribution, "position_ts") < Long(contribution, "end_ts"))
        {
            throw new Refusal("The contribution has no final position");
        }

        if (Flag(contribution, "claimed_position"))
        {
            throw new Refusal("The position's reward was collected");
        }

        JsonObject bonus = (challenge["position_bonuses"] as JsonArray)?.OfType<JsonObject>()
            .FirstOrDefault(b => Long(b, "min_position") <= position && position <= Long(b, "max_position"))
            ?? throw new Refusal("No reward for position " + position);
        var granted = new JsonObject();
        Grant(context.Player, bonus["reward"] as JsonObject, granted);
        contribution["claimed_position"] = true;
        return ScriptedReply.Success(granted);
    }

    /// <summary>The members of the caller's alliance, each with its contribution to the challenge.</summary>
    private static ScriptedReply AllianceContributions(CommandContext context)
    {
        long challengeUid = context.Long("challenge_uid");
        long alliance = context.Player.AllianceUid ?? throw new Refusal("The player is in no alliance");
        var results = new JsonArray();
        foreach (PlayerState member in context.EveryPlayer().Where(p => p.AllianceUid == alliance))
        {
            JsonObject view = PlayerRules.PublicView(member.Json);
            var shown = new JsonArray();
            if (Contribution(member.Json, challengeUid)?.DeepClone() is JsonObject found)
            {
                found["points"] = ChallengePoints.Counted(context.Definitions, member.Json, challengeUid, ChallengePoints.CountedUntil(Long(found, "end_ts"), context.Now));
                shown.Add(found);
            }

            view["challenge_contrib"] = shown;
            results.Add(view);
        }

        return ScriptedReply.SuccessWithData(new JsonObject { ["results"] = results });
    }

    /// <summary>
    /// The players of the realm who contribute, by points; for a challenge that needs an alliance, their
    /// alliances by their members' points, each with its "_position" and "_points".
    /// </summary>
    private static ScriptedReply TopList(CommandContext context)
    {
        long challengeUid = context.Long("challenge_uid");
        long realm = context.Long("realm_uid");
        JsonObject challenge = Challenge(context.Player.Json, challengeUid) ?? throw new Refusal("No challenge " + challengeUid);
        long until = ChallengePoints.CountedUntil(Long(challenge, "end_ts"), context.Now);
        var contributors = context.EveryPlayer()
            .Where(p => Contributes(p.Json, realm, challengeUid))
            .Select(p => (Player: p, Points: ChallengePoints.Counted(context.Definitions, p.Json, challengeUid, until)))
            .ToList();
        bool alliances = Flag(challenge, "require_alliance");
        var ranked = alliances
            ? contributors.Where(c => c.Player.AllianceUid is not null)
                .GroupBy(c => c.Player.AllianceUid!.Value)
                .Select(g => (Uid: g.Key, Points: g.Sum(c => c.Points), View: AllianceView(context, g.Key)))
                .ToList()
            : [.. contributors.Select(c => (Uid: c.Player.Uid, c.Points, View: PlayerRules.PublicView(c.Player.Json)))];
        ranked = [.. ranked.OrderByDescending(r => r.Points).ThenBy(r => r.Uid)];
        var results = new JsonArray();
        for (int i = 0; i < ranked.Count; i++)
        {
            ranked[i].View["_position"] = i + 1;
            ranked[i].View["_points"] = ranked[i].Points;
            results.Add(ranked[i].View);
        }

        long mine = alliances ? context.Player.AllianceUid ?? -1 : context.Player.Uid;
        int index = ranked.FindIndex(r => r.Uid == mine);
        return ScriptedReply.SuccessWithData(new JsonObject { ["position"] = index < 0 ? -1 : index + 1, ["results"] = results });
    }

    /// <summary>
    /// Each running challenge of <paramref name="shown"/> (a copy of the caller's state, or of some of its keys) that
    /// ranks players gets the caller's place in its ranking as "/challenge/toplist" answers it now, so that the card
    /// and the ranking show one rank; the others are read as last stored. An ended challenge keeps its final position.
    /// </summary>
    public static void ShowRunningPositions(CommandContext context, JsonObject shown)
    {
        if (shown["challenge_contrib"] is not JsonArray contributions)
        {
            return;
        }

        long realm = Long(context.Player.Json, "realm");
        foreach (JsonObject contribution in contributions.OfType<JsonObject>())
        {
            long challengeUid = Long(contribution, "challenge");
            if (Challenge(context.Player.Json, challengeUid) is not { } challenge || Flag(challenge, "require_alliance") || Flag(challenge, "no_toplist")
                || context.Now < Long(challenge, "start_ts") || context.Now >= Long(challenge, "end_ts"))
            {
                continue;
            }

            long until = ChallengePoints.CountedUntil(Long(challenge, "end_ts"), context.Now);
            var ranked = context.World.Players
                .Select(held => (held.Uid, State: held.Uid == context.Player.Uid ? context.Player.Json : held.StoredCopy()))
                .Where(held => Contributes(held.State, realm, challengeUid))
                .Select(held => (held.Uid, Points: ChallengePoints.Counted(context.Definitions, held.State, challengeUid, until)))
                .OrderByDescending(held => held.Points).ThenBy(held => held.Uid)
                .ToList();
            int index = ranked.FindIndex(held => held.Uid == context.Player.Uid);
            contribution["position"] = index < 0 ? -1 : index + 1;
        }
    }

    private static bool Contributes(JsonObject player, long realm, long challengeUid) =>
        Long(player, "realm") == realm && Contribution(player, challengeUid) is not null;

    /// <summary>The challenge and the caller's contribution to it, once it has ended and while its rewards may still be collected.</summary>
    private static (JsonObject Challenge, JsonObject Contribution) Ended(CommandContext context)
    {
        long challengeUid = context.Long("challenge_uid");
        JsonObject contribution = Contribution(context.Player.Json, challengeUid) ?? throw new Refusal("No contribution to challenge " + challengeUid);
        JsonObject challenge = Challenge(context.Player.Json, challengeUid) ?? throw new Refusal("No challenge " + challengeUid);
        long end = Long(contribution, "end_ts");
        if (context.Now < end)
        {
            throw new Refusal("The challenge has not ended");
        }

        if (end < context.Now - TimeToCollect(context))
        {
            throw new Refusal("The challenge's rewards have expired");
        }

        return (challenge, contribution);
    }

    private static long TimeToCollect(CommandContext context) =>
        context.Config["challenges"]?["time_to_collect"] is JsonValue value && value.TryGetValue(out long seconds) ? seconds : DefaultTimeToCollect;

    /// <summary>The last bracket whose core levels hold the level.</summary>
    private static JsonObject? Bracket(JsonObject challenge, int coreLevel) =>
        (challenge["brackets"] as JsonArray)?.OfType<JsonObject>()
            .LastOrDefault(b => Long(b, "min_core_level") <= coreLevel && coreLevel <= Long(b, "max_core_level"));

    /// <summary>The counter a collected tier of that subtype raises.</summary>
    public static string TierCounter(string tierSubtype) => "challenge_earn_" + tierSubtype + "_tier";

    /// <summary>Grants the reward as every reward is granted (its currencies counted as rewarded) and adds its currencies to the answer's reward.</summary>
    private static void Grant(PlayerState player, JsonObject? reward, JsonObject granted)
    {
        RewardRules.Grant(player, reward);
        if (reward?["currencies"] is not JsonArray currencies)
        {
            return;
        }

        if (granted["currencies"] is not JsonArray answered)
        {
            granted["currencies"] = answered = [];
        }

        foreach (JsonObject currency in currencies.OfType<JsonObject>())
        {
            answered.Add(currency.DeepClone());
        }
    }

    private static JsonObject? Contribution(JsonObject player, long challengeUid) =>
        (player["challenge_contrib"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(c => Long(c, "challenge") == challengeUid);

    private static JsonObject? Challenge(JsonObject player, long challengeUid) =>
        player["_challenges"] is JsonObject lists
            ? new[] { "active", "past" }.SelectMany(key => (lists[key] as JsonArray)?.OfType<JsonObject>() ?? []).FirstOrDefault(c => Long(c, "uid") == challengeUid)
            : null;

    private static JsonObject AllianceView(CommandContext context, long uid)
    {
        // Read as last stored, without its lock: a rule holding the alliance may be waiting for these players.
        var stored = context.World.FindAlliance(uid) is { } alliance ? alliance.StoredCopy() : null;
        return new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = uid, ["name"] = stored?["name"]?.DeepClone(), ["tag"] = stored?["tag"]?.DeepClone() };
    }

    private static bool Flag(JsonObject json, string key) => json[key] is JsonValue value && value.TryGetValue(out bool flag) && flag;
}
