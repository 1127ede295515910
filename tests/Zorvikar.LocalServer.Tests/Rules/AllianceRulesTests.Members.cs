/*
 * Checks the limits on rank changes, kicks, settings and pacts, and the _invited flag of lookups
 * and searches. Ranks and memberships are mostly written straight into the server's world, so that
 * each case starts from the exact ranks it needs. A refused call is then followed by a second look
 * at the stored state, to show that nothing moved. Pact tests read both alliances, since a pact is
 * recorded on each side.
 */
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer.Tests.Rules;

/// <summary>Who may change a member's rank or put them out, a pact that stands already or on both sides, and the invitation a lookup tells its caller of.</summary>
public sealed partial class AllianceRulesTests
{
    /// <summary>
    /// A target of equal or higher rank is out of reach for a kick or a demotion. A promotion is
    /// also refused when the step would reach the caller's own rank: a coleader cannot turn an
    /// officer into a coleader, nor an officer a member into an officer.
    /// </summary>
    [Theory]
    [InlineData("officer", "kick", "officer")]
    [InlineData("officer", "kick", "coleader")]
    [InlineData("coleader", "promote", "officer")]
    [InlineData("coleader", "demote", "coleader")]
    [InlineData("officer", "promote", "member")]
    public async Task AnEditOfAMemberNotBelowTheCallersRankOrPastItIsRefusedAndChangesNothing(string callerRank, string verb, string targetRank)
    {
        await first.SendAsync("/alliance/join?alliance_uid=501");
        SetRank(1001, callerRank);
        // Creates player 1003 if it does not exist, then gives it membership and rank directly,
        // without a join.
        server.World.Update(server.World.FindOrMakePlayer(1003)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = new JsonObject { ["subtype"] = targetRank };
        });

        Assert.Equal(10051, RuleCall.Error(await first.SendAsync("/alliance/" + verb + "?target_uid=1003")));

        JsonObject target = server.World.FindPlayer(1003)!.Copy();
        // Both values matter: a kick that went through would clear the alliance, a promotion or
        // demotion would change the rank.
        Assert.Equal(((long?)501, targetRank), (server.World.FindPlayer(1003)!.AllianceUid, (string?)target["alliance_rank"]!["subtype"]));
    }

    [Theory]
    [InlineData("edit_text?setting=3&setting_text=Gather", "motd")]
    [InlineData("edit_text?setting=4&setting_text=de-DE", "language")]
    [InlineData("edit?setting=0&setting_value=0", "status")]
    public async Task ASettingChangeByARankWithoutEditIsRefusedWithTheControlErrorAndChangesNothing(string call, string key)
    {
        await first.SendAsync("/alliance/join?alliance_uid=501");
        SetRank(1001, "member");
        // May be null if the alliance has no such key. DeepEquals treats two nulls as equal, so
        // the check below then demands that the key is still absent.
        JsonNode? before = Alliance[key]?.DeepClone();

        // Setting changes answer ControlFailure here, where refused rank edits and pacts answer
        // 10051.
        Assert.Equal(Refusal.ControlFailure, RuleCall.Error(await first.SendAsync("/alliance/" + call)));
        Assert.True(JsonNode.DeepEquals(before, Alliance[key]));
    }

    [Fact]
    public async Task ASecondPactWithTheSameAllianceIsRefusedAndLeavesOnePact()
    {
        // Adds a bare alliance without a nap_alliances list, so the pact has to work when the
        // other side has none yet.
        server.World.AddAlliance(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 77, ["name"] = "Seventy", ["tag"] = "SVN" });
        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/add_nap_alliance?alliance_uid=77"))["type"]);

        Assert.Equal(10051, RuleCall.Error(await second.SendAsync("/alliance/add_nap_alliance?alliance_uid=77")));
        Assert.Single(Alliance["nap_alliances"]!.AsArray());
    }

    [Fact]
    public async Task APactStandsAndEndsOnBothSidesAndTheOtherSideIsToldEachWhileAMemberMayNotEndIt()
    {
        // Membership is written directly because 502 refuses an ordinary join. The first player
        // thereby becomes the listener on the other side of the pact.
        server.World.Update(FirstState, json => json["alliance"] = 502);
        SetRank(1001, "member");

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/add_nap_alliance?alliance_uid=502"))["type"]);
        // The pact pushed to 502 names 501, the partner as seen from that side, not 502 itself.
        JsonNode mirror = (await first.NextEventAsync("alliance_nap_alliance"))["data"]!["nap_alliance"]!;
        Assert.Equal((501L, "SEC", "Second Wind"), ((long)mirror["alliance"]!, (string?)mirror["_alliance_tag"], (string?)mirror["_alliance_name"]));
        Assert.Equal([502L], Pacts(501));
        Assert.Equal([501L], Pacts(502));

        // A plain member of the other side lacks "edit": the pact stands on both sides.
        Assert.Equal(10051, RuleCall.Error(await first.SendAsync("/alliance/remove_nap_alliance?alliance_uid=501")));
        Assert.Equal([502L], Pacts(501));
        Assert.Equal([501L], Pacts(502));

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/remove_nap_alliance?alliance_uid=502"))["type"]);
        // The source filter skips other alliance notifications that arrive earlier. The uid is
        // compared as text because record values are strings.
        Assert.Equal("501", Value(await first.NextEventAsync("alliance_notification", "removed_nap_alliance"), "nap_alliance_uid"));
        Assert.Equal((0, 0), (Pacts(501).Length, Pacts(502).Length));
    }

    /// <summary>
    /// An alliance without a nap_alliances list counts as having no pacts, so the result is an
    /// empty array and not an exception.
    /// </summary>
    private long[] Pacts(long alliance) =>
        [.. (server.World.FindAlliance(alliance)!.Copy()["nap_alliances"]?.AsArray() ?? []).Select(p => (long)p!["alliance"]!)];

    [Fact]
    public async Task ALookupAndASearchTellTheCallerWhetherTheAllianceInvitesItAndNoOneElse()
    {
        server.World.Update(server.World.FindAlliance(501)!, json => json["status"] = 1);
        // A baseline before the invitation, so the later true can come only from the invite.
        Assert.False(await InvitedBySearch(first));

        Assert.Equal("success", (string?)(await second.SendAsync("/alliance/invite?target_uid=1001"))["type"]);

        Assert.True(await InvitedBySearch(first));
        Assert.True((bool?)(await first.SendAsync("/alliance/lookup?lookup_uid=501"))["data"]!["result"]!["_invited"]);
        // The second player looks up the same alliance while the invitation stands and gets false,
        // so the flag belongs to the caller and not to the alliance.
        Assert.False((bool?)(await second.SendAsync("/alliance/lookup?lookup_uid=501"))["data"]!["result"]!["_invited"]);
        Assert.Equal("success", (string?)(await first.SendAsync("/alliance/decline?alliance_uid=501"))["type"]);
        Assert.False(await InvitedBySearch(first));
    }

    /// <summary>
    /// Reads the first search result, so the search text must match 501 ahead of others. An empty
    /// result would throw here.
    /// </summary>
    private static async Task<bool> InvitedBySearch(Member member) =>
        (bool)(await member.SendAsync("/alliance/search?realm_uid=1&alliance_name_tag_search=Second"))["data"]!["results"]![0]!["_invited"]!;

    /// <summary>
    /// Replaces the whole rank object without any permission check. The player must exist already,
    /// unlike with FindOrMakePlayer.
    /// </summary>
    private void SetRank(long uid, string rank) =>
        server.World.Update(server.World.FindPlayer(uid)!, json => json["alliance_rank"] = new JsonObject { ["subtype"] = rank });
}
