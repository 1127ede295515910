/*
 * Checks the rules for alliance help requests: who may help, which requests count as unanswered,
 * and how requests are removed and printed. The logged-in player is the one asking whether it can
 * help. Request builds a single request from JSON, and AllianceWith writes such requests into an
 * alliance record and reads it back, so the model is filled the way parsed data would fill it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Alliances;

public sealed class AllianceHelpTests : IDisposable
{
    /// <summary>
    /// The test rows write this uid as the literal 7001, so the two have to stay equal.
    /// </summary>
    private const long Me = AllianceWorld.PlayerUid;

    private readonly AllianceWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Row by row: limit 0 leaves no room; one helper of two leaves room; 7001 has already helped;
    /// one helper of one is full; and the last request is the player's own.
    /// </summary>
    [Theory]
    [InlineData(0, "[]", 8, false)]
    [InlineData(2, "[{\"player\": 8}]", 8, true)]
    [InlineData(2, "[{\"player\": 7001}]", 8, false)]
    [InlineData(1, "[{\"player\": 8}]", 8, false)]
    [InlineData(5, "[]", 7001, false)]
    public void ARequestIsValidToHelpWithRoomLeftForSomeoneElsesRequestNotYetHelped(int limit, string helpers, long asker, bool valid)
    {
        var player = world.Login();

        Assert.Equal(valid, Request(1, asker, limit, helpers).IsValidToHelp(player));
    }

    [Fact]
    public void AFullRequestNotYetHelpedIsStillUnansweredThoughNotValidToHelp()
    {
        var player = world.Login();
        // Limit 1 is used up by helper 9. IsValidToHelp looks at the limit, but the unanswered
        // check only asks whether this player still has to help, so the two disagree here.
        var full = Request(1, 8, 1, "[{\"player\": 9}]");
        var alliance = AllianceWith(full);

        Assert.False(full.IsValidToHelp(player));
        Assert.True(alliance.HasUnansweredHelp(player));
        Assert.True(alliance.HasHelpRequests(player));
    }

    [Fact]
    public void TheMembersOwnRequestsAndThoseItHelpedAreNotUnanswered()
    {
        var player = world.Login();
        // The first request is the player's own, and the second already lists 7001 as a helper.
        // Both have room left, so the limit is not what rules them out.
        var alliance = AllianceWith(Request(1, Me, 5, "[]"), Request(2, 8, 5, "[{\"player\": 7001}]"));

        Assert.False(alliance.HasUnansweredHelp(player));
        Assert.False(alliance.HasHelpRequests(player));
    }

    [Fact]
    public void AnotherAlliancesPlayerHasNoHelpRequestsHere()
    {
        var player = world.Login();
        // The request from player 8 is open and would count in the player's own alliance; only
        // membership makes the result false.
        var other = new Alliance(world.World.Read<AllianceMold>("""{"subtype": "alliance", "uid": 5, "help_requests": [{"id": 1, "player": 8, "limit": 5}]}"""));

        Assert.False(other.HasHelpRequests(player));
    }

    [Fact]
    public void RemovingARequestRemovesEveryCopyAndAnUnknownIdNothing()
    {
        // Id 3 occurs twice with different askers, which shows that removal matches on the id
        // alone.
        var alliance = AllianceWith(Request(3, 8, 5, "[]"), Request(4, 8, 5, "[]"), Request(3, 9, 5, "[]"));

        // The result tells whether anything was removed, so an unknown id gives false.
        Assert.False(alliance.RemoveHelpRequest(99));
        Assert.True(alliance.RemoveHelpRequest(3));

        Assert.Equal([4L], alliance.GetHelpRequests().Select(request => request.Id));
        Assert.Equal(4, alliance.GetAllianceHelpById(4)!.Id);
        Assert.Null(alliance.GetAllianceHelpById(3));
    }

    [Fact]
    public void ARequestDescribesItselfInPlainNumbers()
    {
        // The long id and timestamp would reveal digit grouping if ToString formatted its numbers
        // by culture.
        var request = Request(610042, 7001, 15, "[]");

        Assert.Equal("AllianceHelpRequest [TargetSubtype=farm, Subtype=alliance_help_request, Type=alliance_help_request, Id=610042, Level=3, Limit=15, Player=7001, CreatedTime=1767299000]", request.ToString());
        Assert.Equal((Me, "Me", 4, 2), (new AllianceHelp(Me, "Me", 4, 2).Player, new AllianceHelp(Me, "Me", 4, 2).PlayerName, new AllianceHelp(Me, "Me", 4, 2).PlayerIcon, new AllianceHelp(Me, "Me", 4, 2).Quantity));
    }

    /// <summary>
    /// The alliance holds new request objects, not the ones passed in. Only id, player, limit and
    /// the helpers' player ids are carried over, so a test must not rely on level, target or
    /// creation time here.
    /// </summary>
    private Alliance AllianceWith(params AllianceHelpRequest[] requests)
    {
        var record = AllianceWorld.AllianceRecord();
        record["help_requests"] = new JsonArray(requests.Select(request => (JsonNode?)JsonNode.Parse(
            $$"""{"id": {{request.Id}}, "player": {{request.Player}}, "limit": {{request.Limit}}, "helpers": [{{string.Join(",", request.GetHelpers().Select(help => "{\"player\": " + help.Player + "}"))}}]}""")).ToArray());
        return new Alliance(world.World.Read<AllianceMold>(record.ToJsonString()));
    }

    /// <summary>
    /// The helpers text is pasted in as raw JSON, so it has to be a complete array such as [] or
    /// [{"player": 8}].
    /// </summary>
    private AllianceHelpRequest Request(long id, long asker, int limit, string helpers) => new(world.World.Read<AllianceHelpRequestMold>(
        $$"""{"subtype": "alliance_help_request", "target_subtype": "farm", "id": {{id}}, "level": 3, "limit": {{limit}}, "player": {{asker}}, "created_ts": 1767299000, "helpers": {{helpers}}}"""));
}
