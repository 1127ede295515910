using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Integration.Tests.Marches;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.TwoClients;

/// <summary>
/// The recent-combat button's alert of the attacked player, raised by the warning that the server's march rule sends
/// when another player's raid sets out: the leader of alliance 501 (player 1002) raids a player of the same realm (1003).
/// </summary>
public sealed class IncomingMarchAlertTests : IDisposable
{
    private const long Raider = 1002;
    private const long Target = 1003;

    private TwoClientRig? rig;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void ARaidSentByOnePlayerRaisesTheAttackedPlayersAlertWithItsKind()
    {
        rig = TwoClientRig.Start(Raider, Target);
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        HudRecentCombatButton combat = b.In(() => BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!);
        Assert.False(b.In(() => combat.alertPanel!.ActiveSelf));
        City target = b.In(() => b.Player.GetHome()!);
        RealmGridData? grid = null;
        Assert.True(rig.Run(a, () =>
        {
            var task = new RealmRetrievePositionTask(null, ScriptedRealm.RealmUid, target.X, target.Y);
            task.GridResponseEvent += (sender, _) => grid = (RealmGridData?)sender;
            return task;
        }));
        rig.StepUntil(() => grid != null, "the grid of the target's city");
        StagingMarch raid = a.In(() =>
        {
            MarchGround.Prepare(rig.Server, (CoreGameSession)GameClient.GetManager()!.GetGameSession()!, a.Player).SetGridData(grid!);
            March march = March.Create(a.Player.GetHome()!, a.Player, target.X, target.Y, MarchIntent.AttackPlayerRaid);
            march.AddUnits([MarchGround.Troops("infantry_t1", 30)]);
            return new StagingMarch(march, a.Player.GetHome()!, new RealmVectorStruct(target.X, target.Y), MarchIntent.AttackPlayerRaid);
        });

        Assert.True(rig.Run(a, () => new MarchTask(raid, ActionLocation.March)));
        rig.StepUntil(() => b.In(() => combat.alertPanel!.ActiveInHierarchy), "the target's alert");

        Assert.Equal("Incoming Attack spotted!", b.In(() => combat.alertText!.Text));
        Assert.False(a.In(() => BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!.alertPanel!.ActiveSelf), "the raider is warned of nothing");
    }
}
