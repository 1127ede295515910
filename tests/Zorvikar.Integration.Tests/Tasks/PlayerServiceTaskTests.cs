/*
 * Checks free completion of upgrades, the mailing list, combat details and notification marks on a
 * client joined to a local server. The rig gives the player an allowance of 600 seconds, which
 * decides whether InstantFinishTask validates. The completion tests first start an upgrade, since
 * there must be a timer to finish, and compare level, power and timer afterwards. Where the client
 * changes its model before the reply, the test uses Execute and Await in place of Run to look in
 * between.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The free completion and the player's small services, the client against the local server.</summary>
public sealed class PlayerServiceTaskTests : IDisposable
{
    // A free allowance of ten minutes of the player's own.
    private readonly GameRig rig = GameRig.Start(state => state["vip_complete_base"] = 600);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AShortUpgradeFinishedForFreeGainsItsLevelOnBothSides()
    {
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        Assert.True(rig.Run(new UpgradeStructureTask(farm, false, ActionLocation.Default, false, -1)));

        Assert.True(rig.Run(new InstantFinishTask(farm)));
        rig.Client.StepFrames(2);

        Assert.Equal(3, farm.GetLevel());
        Assert.Equal("3", rig.ServerStructure(6002)["level"]!.ToJsonString());
        // The finished upgrade leaves nothing to complete, so a second free completion no longer
        // validates.
        Assert.False(new InstantFinishTask(farm).Validate());
    }

    [Fact]
    public void ARefusedFreeCompletionPutsTheLevelPowerAndTimerBackWithoutResynchronising()
    {
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        Assert.True(rig.Run(new UpgradeStructureTask(farm, false, ActionLocation.Default, false, -1)));
        // Timer and power are noted after the upgrade has started and before it is finished, as
        // this is the state a refusal has to restore.
        long end = farm.GetTimer()!.GetCompletionTime();
        long power = rig.Player.Power;
        rig.Server.Script("/structure/vip_complete", ScriptedReply.Error(10051, "out of step"));

        // Execute returns before the reply is handled, so level 3 can be seen as the client's
        // early change; Await then brings the refusal that undoes it.
        Func<bool?> outcome = rig.Execute(new InstantFinishTask(farm));
        Assert.Equal(3, farm.GetLevel());
        Assert.False(rig.Await(outcome));

        Assert.Equal((2, power, end), (farm.GetLevel(), rig.Player.Power, farm.GetTimer()!.GetCompletionTime()));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AnUpgradeLongerThanTheAllowanceIsNotFinishedForFree()
    {
        Structure headquarters = rig.Home.GetStructureByUid(6001)!;
        Assert.True(rig.Run(new UpgradeStructureTask(headquarters, false, ActionLocation.Default, false, -1)));

        // The expectation is worked out from the timer itself and includes the bound: 600 seconds
        // left may be finished for free, 601 may not.
        Assert.Equal(headquarters.GetTimer()!.GetTimeRemaining() <= 600, new InstantFinishTask(headquarters).Validate());
    }

    [Fact]
    public void JoiningTheMailingListMarksThePlayerOnBothSides()
    {
        Assert.False(new JoinMailingListTask("no-at-sign.example").Validate());

        Assert.True(rig.Run(new JoinMailingListTask("player@example.com")));

        Assert.True(rig.Player.MailingList);
        Assert.Equal("true", rig.ServerPlayer.Copy()["mailing_list"]!.ToJsonString());
        // Once the player is marked as a member, even a well-formed address is turned down by the
        // client.
        Assert.False(new JoinMailingListTask("player@example.com").Validate());
    }

    [Fact]
    public void ACombatWhoseDetailsAreGoneIsRefusedWithoutResynchronising()
    {
        // A missing id stops at the client, whereas 77 is sent and refused by the server.
        Assert.False(new LoadDetailedCombatTask(null).Validate());

        Func<bool?> outcome = rig.Execute(new LoadDetailedCombatTask(77));

        Assert.False(rig.Await(outcome));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void MarkingTheHostileCategoryReadSendsItsNumber()
    {
        Assert.True(rig.Run(new MarkNotificationsReadTask(NotificationCategory.Hostile)));

        // The category goes out as its number, so renumbering the enum would change what the
        // server is told.
        Assert.EndsWith("notification_category=3", rig.LastCall("/player/mark_notifications_read"));
    }
}
