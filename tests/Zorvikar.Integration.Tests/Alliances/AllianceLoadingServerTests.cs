/*
 * Runs alliance tasks on a client connected to the local server and checks what their events and
 * callbacks report. Every test starts with player 1001 already a member of alliance 501, which the
 * rig's prepare step writes into the server's world. Each one subscribes or hands over a callback,
 * runs its tasks, and steps the client until the answers arrive.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>The client's partial reload, search and recommendations answered by the local server from the data set's alliance.</summary>
public sealed class AllianceLoadingServerTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
    {
        json["alliance"] = 501;
        json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
    }));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AReloadOfPowerAndMembersTakesTheServersCountsAndReportsOnlyWhatChanged()
    {
        Assert.True(rig.Run(new AllianceLookupTask(501)));
        rig.Client.StepUntil(() => rig.Player.NetworkAlliance != null, "the player's alliance");
        Alliance alliance = rig.Player.NetworkAlliance!;
        // A deliberately wrong power gives the reload something to correct. Without it the fetched
        // value could equal the held one, and the event would have no change to report.
        alliance.NetworkPower = 1;
        var task = new AllianceLoadTask(AllianceLoadFieldType.Power | AllianceLoadFieldType.MemberCount);
        AllianceLoadEventArgs? loaded = null;
        // Subscribed before the task runs, so an early answer cannot be missed.
        task.AllianceFieldLoaded += (_, e) => loaded = e;

        Assert.True(rig.Run(task));
        rig.Client.StepUntil(() => loaded != null, "the reloaded fields");

        // %5B%5D is the URL-encoded form of [], so the query repeats fields[] once for each
        // requested flag.
        Assert.EndsWith(" /alliance/load?fields%5B%5D=_power&fields%5B%5D=_members", rig.LastCall("/alliance/load"));
        // The expected power is summed from the server's records of the two members, 1001 and
        // 1002, so the test does not depend on fixed figures in the data set.
        long power = rig.ServerPlayer.Copy()["power"]!.GetValue<long>() + rig.Server.World.FindPlayer(1002)!.Copy()["power"]!.GetValue<long>();
        Assert.Equal((power, 2), (alliance.NetworkPower, alliance.NetworkMemberCount));
        // The lookup already gave the member count, so only the power changed.
        Assert.Equal(AllianceLoadFieldType.Power, loaded!.Updated);
    }

    [Theory]
    [InlineData("SEC", 1)]
    [InlineData("second wind", 1)]
    [InlineData("Nobody Here", 0)]
    public void ASearchFindsTheRealmsAllianceByTagOrNameAndAnEmptyResultFails(string text, int found)
    {
        // The three cases cover a tag, a name in different letter case from the stored "Second
        // Wind", and a text that matches nothing.
        var callback = new Callback();

        Assert.True(rig.Run(new AllianceSearchTask(1, text, callback)));
        rig.Client.StepUntil(() => callback.Found != null || callback.Failed, "the search");

        // With no match Found stays null and counts as 0, while Failed must be true; with a match
        // it is the other way round.
        Assert.Equal(found, callback.Found?.Count ?? 0);
        Assert.Equal(found == 0, callback.Failed);
    }

    [Theory]
    [InlineData("SEC", true)]
    [InlineData("NEW", false)]
    public void ATagCheckSaysWhetherTheServerHoldsTheTagAndANameCheckTheName(string tag, bool taken)
    {
        var tagCheck = new AllianceCheckTagTask(tag);
        // The name follows the tag's case: "SEC" is paired with the existing "Second Wind", "NEW"
        // with the unused "Fresh Start", so both checks must give the same verdict.
        var nameCheck = new AllianceCheckNameTask(taken ? "Second Wind" : "Fresh Start");
        var results = new List<UniqueNameCheckEventArgs>();
        tagCheck.ResultsReceived += (_, e) => results.Add(e);
        nameCheck.ResultsReceived += (_, e) => results.Add(e);

        Assert.True(rig.Run(tagCheck));
        Assert.True(rig.Run(nameCheck));
        rig.Client.StepUntil(() => results.Count == 2, "both answers");

        // The comparison is ordered, so the tag's answer must arrive before the name's, as the
        // tasks were run.
        Assert.Equal([(UniqueNameCheckEventType.AllianceTag, taken), (UniqueNameCheckEventType.AllianceName, taken)],
            results.Select(r => (r.EventType, r.Exists)));
    }

    /// <summary>
    /// Records which of the two outcomes arrived, so the test can wait for either and then tell
    /// them apart.
    /// </summary>
    private sealed class Callback : IAllianceSearchCallback
    {
        public List<Alliance>? Found { get; private set; }

        public bool Failed { get; private set; }

        public void SearchSuccess(List<Alliance> alliances) => Found = alliances;

        public void SearchFail() => Failed = true;
    }
}
