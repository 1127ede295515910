using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;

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
        Assert.True(TwoClientRaids.Send(rig, a, b));
        rig.StepUntil(() => b.In(() => combat.alertPanel!.ActiveInHierarchy), "the target's alert");

        Assert.Equal("Incoming Attack spotted!", b.In(() => combat.alertText!.Text));
        Assert.False(a.In(() => BaseHud.Instance!.FrontLeftHUDMenu!.recentCombatButton!.alertPanel!.ActiveSelf), "the raider is warned of nothing");
    }
}
