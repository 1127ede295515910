using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.TwoClients;

/// <summary>
/// What two players share, played by two clients of the program in this process against one local server: the
/// leader of alliance 501 (player 1002) as A and a player of the same realm (1003) as B.
/// </summary>
[Collection(LocalServerCollection.Name)]
public sealed class TwoPlayerTests : IDisposable
{
    private const long Leader = 1002;
    private const long Other = 1003;
    private const long AllianceUid = 501;

    private TwoClientRig? rig;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void AsInvitationIsPushedToBAndKeptInBsStateAsOnTheServer()
    {
        rig = TwoClientRig.Start(Leader, Other);
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        Player invited = LookUp(a, Other);

        Assert.True(rig.Run(a, () => new AllianceInviteTask(invited, Player.GetCurrentPlayer()!.NetworkAlliance)));
        rig.StepUntil(() => b.In(() => InviteIn(b.Player)) != null, "the invitation in B's state");

        Notification invitation = b.In(() => InviteIn(b.Player))!;
        JsonObject served = b.ServerPlayer.Copy()["notifications"]!.AsArray().OfType<JsonObject>().Single(n => (long)n["id"]! == invitation.Id);
        Assert.Equal((AllianceUid.ToString(), AllianceUid.ToString()), (invitation["alliance_uid"], Value(served, "alliance_uid")));
        Assert.Null(a.In(() => InviteIn(a.Player)));
        // Invited, not joined: neither copy of B is in an alliance, and A's stays in its own.
        Assert.Equal(((long?)null, false), (b.ServerPlayer.AllianceUid, b.In(() => b.Player.HasAlliance())));
        Assert.Equal((AllianceUid, (long?)AllianceUid), (a.In(() => a.Player.GetAllianceUid()), a.ServerPlayer.AllianceUid));
    }

    private static Notification? InviteIn(Player player) =>
        player.GetNotifications().FirstOrDefault(n => n["source"] == "invite");

    private static string? Value(JsonObject notification, string key) =>
        (string?)notification["data"]!.AsArray().OfType<JsonObject>().FirstOrDefault(p => (string?)p["key"] == key)?["value"];

    private Player LookUp(ClientSide client, long uid)
    {
        Player? found = null;
        Assert.True(rig!.Run(client, () =>
        {
            var task = new PlayerLookupTask(uid);
            task.PlayerReceived += (_, e) => found = e.Player;
            return task;
        }));
        rig.StepUntil(() => found != null, "the looked-up player");
        return found!;
    }
}
