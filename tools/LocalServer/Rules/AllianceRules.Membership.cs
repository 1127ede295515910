/*
 * Changes alliance membership by writing to two kinds of JSON record: the player's, which holds
 * the alliance, rank and join time, and the alliance's, which holds the invitations and the member
 * count. Each command reads its form values, throws a Refusal when a rule fails, and only then
 * edits the records, tells the people concerned and returns a reply. AddMember and RemoveMember
 * touch the player's record alone, so their callers do the counting, the messages and the rally
 * clean-up. Order matters in these callers, since the count and the rally clean-up work from the
 * member list as it stands when they run.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// Who belongs to an alliance: founding it, joining, leaving, invitations and a member's rank, each checked against
// the caller's rank and told to the members.
internal static partial class AllianceRules
{
    /// <summary>A new alliance led by the caller: a free name and tag of the alliance's form, and the premium cost paid.</summary>
    private static ScriptedReply Create(CommandContext context)
    {
        string tag = context.String("alliance_tag");
        string name = context.String("alliance_name");
        string? language = context.Form.Get("alliance_language");
        int icon = context.Int("alliance_icon");
        int status = context.Int("alliance_status");
        // One alliance per player: Join makes the same check, so AddMember never overwrites a
        // membership that is still in force.
        if (context.Player.AllianceUid is not null)
        {
            throw new Refusal("The player is in an alliance already");
        }

        // A cast from int to Status accepts any number, so Enum.IsDefined is what keeps an
        // undefined status out of the record. Join compares only with Closed and InviteOnly and
        // would treat any other value as open.
        if (!ItemRules.IsAllianceName(name) || !ItemRules.IsAllianceTag(tag) || !Enum.IsDefined((Status)status))
        {
            throw new Refusal("Not an alliance name, tag and status: " + name + " [" + tag + "] " + status, ErrorCodes.InvalidRequest);
        }

        // Matches anywhere inside the name or tag and ignores case, so a filtered "bad" also
        // refuses the name "Badgers".
        if (context.FilteredWords.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase) || tag.Contains(word, StringComparison.OrdinalIgnoreCase)))
        {
            throw new Refusal("The name or tag holds a filtered word", Refusal.SwearFilterFailure);
        }

        if (Taken(context.World, "tag", tag))
        {
            throw new Refusal("The tag is taken: " + tag, AllianceTagTaken);
        }

        if (Taken(context.World, "name", name))
        {
            throw new Refusal("The name is taken: " + name, AllianceNameTaken);
        }

        long cost = GameConfig(context, "alliance_create_cost", DefaultCreateCost);
        // This call both tests the balance and takes the cost, so it comes after the other checks:
        // a refusal above it costs the player nothing.
        if (!context.Player.TryTakeCurrency(PremiumCurrency, cost))
        {
            throw new Refusal("The player cannot pay " + cost + " " + PremiumCurrency);
        }

        // One above the highest uid in the world. With no alliance yet the fallback of 500 gives
        // 501, and with 512 as the highest the next is 513, whose channel is 9513.
        long uid = context.World.AllAlliances().Select(a => a.Uid).DefaultIfEmpty(500).Max() + 1;
        JsonObject player = context.Player.Json;
        var alliance = new JsonObject
        {
            ["type"] = "alliance",
            ["subtype"] = "alliance",
            ["uid"] = uid,
            ["tag"] = tag,
            ["name"] = name,
            ["description"] = "...",
            ["language"] = language ?? Text(player, "language"),
            ["icon"] = icon,
            ["status"] = status,
            ["faction"] = 0,
            ["realm"] = Long(player, "home_realm"),
            ["channel"] = 9000 + uid,
            ["created_ts"] = context.Now,
            ["last_updated_ts"] = context.Now,
            ["max_members"] = GameConfig(context, "alliance_max_members", DefaultMaxMembers),
            ["currencies"] = new JsonArray(),
            ["counters"] = new JsonArray(),
            ["help_requests"] = new JsonArray(),
            ["alliance_items"] = new JsonArray(),
            ["trials"] = new JsonArray(),
            ["nodes"] = new JsonArray(),
        };
        // Writes the membership into the founder's own record; the alliance record keeps no list
        // of members, only the count set next.
        AddMember(context, player, uid, LeaderRank);
        alliance["_members_count"] = 1;
        // Added to the world only once the record is complete and its leader is set.
        context.World.AddAlliance(alliance);
        return ScriptedReply.SuccessWithData(new JsonObject { ["uid"] = uid, ["channel_uid"] = 9000 + uid });
    }

    /// <summary>Joins an alliance that is open, or invite-only with an invitation for the caller, and has room.</summary>
    private static ScriptedReply Join(CommandContext context)
    {
        long uid = context.Long("alliance_uid");
        if (context.Player.AllianceUid is not null)
        {
            throw new Refusal("The player is in an alliance already");
        }

        if (context.Alliance is not { } alliance)
        {
            throw new Refusal("No alliance " + uid, Refusal.LookupNotFound);
        }

        JsonObject json = alliance.Json;
        var status = (Status)Long(json, "status");
        if (status == Status.Closed)
        {
            throw new Refusal("The alliance is closed", AllianceClosed);
        }

        // An invitation counts only while its "decline_ts" is 0. A declined one stays in the list,
        // so finding an entry is not enough to let the player in.
        if (status == Status.InviteOnly && (FindInvite(json, context.Player.Uid) is not { } invite || Long(invite, "decline_ts") > 0))
        {
            throw new Refusal("The alliance takes invited players only", AllianceClosed);
        }

        // A limit of zero or less switches the check off. With a limit of 50, a player joins at 49
        // members and is refused at 50.
        if (Long(json, "max_members") is > 0 and var limit && Members(context, uid).Count >= limit)
        {
            throw new Refusal("The alliance is full", AllianceFull);
        }

        if (Long(json, "realm") != Long(context.Player.Json, "home_realm"))
        {
            throw new Refusal("The alliance is in another realm");
        }

        // Runs whatever the status, so joining an open alliance also clears an invitation the
        // player held, pending or declined.
        RemoveInvite(json, context.Player.Uid);
        // The caller becomes a member before the messages and the view below are made, so they are
        // built from a record that already names the alliance.
        AddMember(context, context.Player.Json, uid, MemberRank);
        Tell(context, "join");
        AnnounceInAllianceChat(context, alliance, SystemLines.Membership("join", context.Player.Uid, Text(context.Player.Json, "name")));
        return ScriptedReply.SuccessWithData(new JsonObject { ["alliance"] = View(context, alliance) });
    }

    /// <summary>Leaves the alliance: alone always, else with the rank's "leave".</summary>
    private static ScriptedReply Leave(CommandContext context)
    {
        AllianceState alliance = OwnState(context);
        List<PlayerState> members = Members(context, alliance.Uid);
        // The permission matters only while others remain; a sole member may leave whatever the
        // rank allows.
        if (members.Count > 1 && !Permits(context, context.Player.Json, "leave"))
        {
            throw new Refusal("The player's rank may not leave");
        }

        Depart(context, alliance);
        return ScriptedReply.Success();
    }

    /// <summary>
    /// A city relocated out of its alliance's realm takes its player out of the alliance, as the client's
    /// relocation does, whatever the rank; the rule holds the alliance.
    /// </summary>
    internal static void LeaveOnRelocation(CommandContext context)
    {
        // Does nothing unless the alliance in the context is the one the player belongs to. No
        // permission is asked here, unlike in Leave.
        if (context.Alliance is { } alliance && context.Player.AllianceUid == alliance.Uid)
        {
            Depart(context, alliance);
        }
    }

    /// <summary>
    /// Shared by Leave and LeaveOnRelocation, which have done their checks by now. The messages go
    /// first, while the caller's record still names the alliance and rank. RemoveMember then clears
    /// them, so the count and the rally clean-up cover only those who stay.
    /// </summary>
    private static void Depart(CommandContext context, AllianceState alliance)
    {
        Tell(context, "leave");
        AnnounceInAllianceChat(context, alliance, SystemLines.Membership("leave", context.Player.Uid, Text(context.Player.Json, "name")));
        RemoveMember(context.Player);
        CountMembers(context, alliance);
        LeaveRallies(context, alliance, context.Player.Uid);
    }

    /// <summary>Invites a player of the alliance's realm who is in no alliance; the rank needs "invite".</summary>
    private static ScriptedReply Invite(CommandContext context)
    {
        long targetUid = context.Long("target_uid");
        AllianceState alliance = OwnState(context, "invite");
        PlayerState target = Held(context, targetUid) ?? throw new Refusal("No player " + targetUid, Refusal.LookupNotFound);
        JsonObject json = alliance.Json;
        if ((Status)Long(json, "status") == Status.Closed)
        {
            throw new Refusal("The alliance is closed", AllianceClosed);
        }

        // The second test refuses a caller who names themselves as the target.
        if (target.AllianceUid is not null || target.Uid == context.Player.Uid)
        {
            throw new Refusal("The player is in an alliance already");
        }

        if (Long(json, "realm") != Long(target.Json, "home_realm"))
        {
            throw new Refusal("The player is in another realm");
        }

        // A pending invitation blocks a second one, while a declined one is removed so that a new
        // entry can replace it. This leaves at most one entry for the player, and Join and Decline
        // look up just one.
        if (FindInvite(json, targetUid) is { } existing)
        {
            if (Long(existing, "decline_ts") < 1)
            {
                throw new Refusal("The player is invited already", AllianceAlreadyInvited);
            }

            RemoveInvite(json, targetUid);
        }

        // A new alliance is created without an "invites" list, so the first invitation adds it.
        if (json["invites"] is not JsonArray invites)
        {
            json["invites"] = invites = [];
        }

        // Declined entries still in the list count towards the limit. Removing the target's old
        // entry first frees its place: with a limit of 10 and 10 entries, one of them the target's
        // declined one, 9 remain and the new one fits.
        if (invites.Count >= GameConfig(context, "invite_limit", DefaultInviteLimit))
        {
            throw new Refusal("The alliance holds as many invitations as it may");
        }

        invites.Add(new JsonObject
        {
            ["type"] = "alliance_invite", ["target"] = targetUid, ["sender"] = context.Player.Uid, ["decline_ts"] = 0, ["created_ts"] = context.Now,
        });
        Tell(context, "invite", ("target_uid", Format(targetUid)), ("target_name", Text(target.Json, "name")));
        // The target is not a member, so the invitation is sent to them separately from the
        // alliance's own message.
        TellSocial(context, target, "invite", alliance, ("responded", "0"));
        return ScriptedReply.Success();
    }

    /// <summary>Declines an invitation the caller holds.</summary>
    private static ScriptedReply Decline(CommandContext context)
    {
        long uid = context.Long("alliance_uid");
        // No alliance, no invitation and one already declined all get the same refusal, so a
        // second decline cannot move the time of the first.
        if (context.Alliance is not { } alliance || FindInvite(alliance.Json, context.Player.Uid) is not { } invite || Long(invite, "decline_ts") > 0)
        {
            throw new Refusal("No invitation from alliance " + uid);
        }

        // The entry is stamped, not removed. From then on it no longer admits the player to an
        // invite-only alliance, yet it keeps its place under the limit until a new invitation
        // replaces it or the player joins.
        invite["decline_ts"] = context.Now;
        Tell(context, "decline_invite");
        return ScriptedReply.Success();
    }

    /// <summary>
    /// Kicks, promotes, demotes or hands the leadership to a member of lower rank; the rank needs the
    /// verb's permission, and a promotion stays below the caller's own rank.
    /// </summary>
    private static ScriptedReply EditMember(CommandContext context, string verb)
    {
        long targetUid = context.Long("target_uid");
        AllianceState alliance = OwnState(context);
        PlayerState target = Held(context, targetUid) ?? throw new Refusal("No player " + targetUid, Refusal.LookupNotFound);
        // Excluding the caller matters for the handover below, which writes one rank to the caller
        // and another to the target.
        if (target.Uid == context.Player.Uid || target.AllianceUid != alliance.Uid)
        {
            throw new Refusal("The target is not another member of the alliance");
        }

        Require(context, verb);
        int own = Position(context, RankOf(context.Player.Json));
        int theirs = Position(context, RankOf(target.Json));
        // A higher position is a higher rank. Equals are refused too, so members of the same rank
        // cannot kick or demote each other.
        if (theirs >= own)
        {
            throw new Refusal("The target's rank is not below the caller's");
        }

        var pairs = new List<(string, string)> { ("target_uid", Format(targetUid)), ("target_name", Text(target.Json, "name")) };
        switch (verb)
        {
            case "kick":
                // Removed before the count and the rally clean-up, so both leave the target out.
                // The target, now outside the alliance, is told through TellSocial.
                RemoveMember(target);
                CountMembers(context, alliance);
                LeaveRallies(context, alliance, target.Uid);
                Tell(context, "kick", [.. pairs]);
                TellSocial(context, target, "kick", alliance);
                AnnounceInAllianceChat(context, alliance, SystemLines.Kick(context.Player.Uid, Text(context.Player.Json, "name"), target.Uid, Text(target.Json, "name")));
                break;
            case "promote":
            case "demote":
                // One step up or down from the target's position. Where RankAt has no rank to give
                // for that step, the command is refused and nothing changes.
                string rank = RankAt(context, theirs + (verb == "promote" ? 1 : -1))
                    ?? throw new Refusal("No rank to " + verb + " to");
                // With the caller at position 3, a target at 1 may rise to 2, but a target at 2
                // would reach 3 and is refused. Demotion needs no such test, because the target
                // already stands below the caller.
                if (verb == "promote" && Position(context, rank) >= own)
                {
                    throw new Refusal("A promotion stays below the caller's rank");
                }

                target.Json["alliance_rank"] = RankRecord(context, rank);
                pairs.Add(("new_rank", rank));
                Tell(context, verb, [.. pairs]);
                break;
            // Takes any verb not named above as a handover of leadership, so a new verb needs its
            // own case. The caller steps down to co-leader as the target becomes leader, and the
            // permission was checked against the caller's old rank.
            default:
                context.Player.Json["alliance_rank"] = RankRecord(context, ColeaderRank);
                target.Json["alliance_rank"] = RankRecord(context, LeaderRank);
                Tell(context, "leader", [.. pairs]);
                break;
        }

        return ScriptedReply.Success();
    }

    private static void AddMember(CommandContext context, JsonObject player, long allianceUid, string rank)
    {
        player["alliance"] = allianceUid;
        player["alliance_rank"] = RankRecord(context, rank);
        player["alliance_join_ts"] = context.Now;
    }

    /// <summary>
    /// Clears what AddMember wrote and also "alliance_mutiny_ts", so that no mark from this
    /// alliance follows the player into the next. Removing a key that is absent does nothing.
    /// </summary>
    private static void RemoveMember(PlayerState player)
    {
        player.Json.Remove("alliance");
        player.Json.Remove("alliance_rank");
        player.Json.Remove("alliance_join_ts");
        player.Json.Remove("alliance_mutiny_ts");
    }

    /// <summary>
    /// A member who left takes its troops out of the alliance's rallies: its unit groups leave the alliance
    /// halls of the members who stay, and they hear it as "player_rally_remove".
    /// </summary>
    private static void LeaveRallies(CommandContext context, AllianceState alliance, long leaver)
    {
        foreach (PlayerState member in Members(context, alliance.Uid))
        {
            foreach (JsonObject hall in Cities(member).SelectMany(Structures).Where(s => Text(s, "subtype") == AllianceRallyRules.RallyStructure))
            {
                // ToList fixes the matches before any removal, because removing from the array
                // while it is being enumerated would throw.
                if (hall["unit_groups"] is JsonArray groups && groups.OfType<JsonObject>().Where(g => Long(g, "owner") == leaver).ToList() is { Count: > 0 } gone)
                {
                    gone.ForEach(group => groups.Remove(group));
                }
            }

            // Sent to each remaining member, even when none of their halls held the leaver's
            // troops.
            context.Push(RallyRemoveEvent, new JsonObject { ["player_uid"] = leaver }, member.Uid, acknowledge: true);
        }
    }

    /// <summary>
    /// Counts the list afresh instead of adding or subtracting one, so it has to run after the
    /// player's record has changed.
    /// </summary>
    private static void CountMembers(CommandContext context, AllianceState alliance)
    {
        alliance.Json["_members_count"] = Members(context, alliance.Uid).Count;
    }
}
