/*
 * Opens the shield window from the HUD and uses its rows, once with a shield that must be bought
 * and once with a held shield whose use the server refuses. OpenShields starts the client and
 * returns the settled panel, so it has to come first in a test. After the click a row locks its
 * button and waits for the server, and the tests follow that state until it ends, then compare the
 * client's shield with the server's.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Shop.Supply;

/// <summary>
/// The program, headless, against the local server: the HUD's shield button opens the shield time window for the
/// unshielded home city of the data set's player, who holds two 8-hour shields and 500 gems.
/// </summary>
public sealed class ShieldTimeByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("shield-time");
    private LoadingRig? loaded;

    private LoadingRig Rig => loaded!;

    public void Dispose()
    {
        // The client is disposed before the server it is connected to.
        loaded?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheShieldButtonOpensTheWindowWhoseRowBuysAndUsesAShieldThatBothSidesRaise()
    {
        AddShieldTimePanel panel = OpenShields();
        // The order matters to the tests, which pick rows by index: 0 is the 8-hour shield and 1
        // the 24-hour one.
        Assert.Equal(["shield_8h", "shield_24h"], panel.itemComponents.Select(row => row.item!.Subtype));
        Assert.Contains("Offline", panel.shieldStatus!.Text, StringComparison.Ordinal);
        Assert.Equal((true, false, false), (panel.preventAttackText!.ActiveSelf, panel.timerBox!.ActiveSelf, panel.IsCounting));

        ShieldTimeRow dayShield = panel.itemComponents[1];
        Click(Rig, dayShield.actionButton!, "the 24-hour shield's button");
        // Checked straight after the click: the row locks its button while it waits, so a second
        // click cannot buy another shield.
        Assert.Equal((true, false), (dayShield.awaitingShield, dayShield.actionButton!.Interactable));
        // The row also stops waiting after a refusal, so the visible timer is needed to tell that
        // the shield was raised.
        Rig.StepUntil(() => panel.timerBox.ActiveSelf && !dayShield.awaitingShield, "the shield raised on the server's answer");

        long until = (long)local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["shield_until_ts"]!;
        // The client starts the shield from its own clock when the server confirms it, a second or so after the server did.
        Assert.InRange(Player.GetCurrentPlayer()!.GetHomeCity()!.ShieldExpireTime, until - 2, until + 2);
        // A day is 86400 seconds; the lower bound of 86395 allows five seconds to pass between the
        // raise and this check.
        Assert.InRange(until - local.Server.UnixNow, (24 * 3600) - 5, 24 * 3600);
        // The player holds no 24-hour shield, so the click buys one for 450 gems and 50 are left.
        Assert.Equal(500 - 450, local.Server.World.FindPlayer(1001)!.CurrencyQuantity("currency1"));
        Assert.True(panel.IsCounting);
        Assert.Contains("Active", panel.shieldStatus.Text, StringComparison.Ordinal);
        Assert.False(panel.preventAttackText.ActiveSelf);
        Assert.True(dayShield.actionButton.Interactable);
    }

    [Fact]
    public void AShieldUseTheServerRefusesHandsTheButtonBackAndRaisesNoShieldOnEitherSide()
    {
        AddShieldTimePanel panel = OpenShields();
        ShieldTimeRow heldShield = panel.itemComponents[0];
        // Has to be scripted before the click, so that the use of the shield meets the error.
        local.Server.Script("/city/item", ScriptedReply.Error(10005, "not now"));

        Click(Rig, heldShield.actionButton!, "the 8-hour shield's button");
        Assert.False(heldShield.actionButton!.Interactable);
        // The server records its answer before the client has handled it, so the button's return
        // needs a wait of its own.
        Rig.StepUntil(() => local.Server.Answers.Any(a => a.Call.Path == "/city/item" && a.ErrorCode != 0), "the refused use");
        Rig.StepUntil(() => !heldShield.awaitingShield, "the button handed back", TimeSpan.FromSeconds(10));

        Assert.True(heldShield.actionButton.Interactable);
        // A missing time counts as 0, so a city that never had a shield and one whose time is zero
        // both pass.
        Assert.Equal(0L, (long?)local.Server.World.FindPlayer(1001)!.Copy()["cities"]![0]!["shield_until_ts"] ?? 0L);
        // Both shields are still held on the client: the refused use consumed none.
        Assert.Equal(2, Player.GetCurrentPlayer()!.Inventory.Quantity("shield_8h"));
        Assert.False(panel.IsCounting);
    }

    private AddShieldTimePanel OpenShields()
    {
        loaded = StartCity(local);
        HudShieldButton shield = Rig.Find<HudShieldButton>()!;
        Click(Rig, shield.button!, "the HUD's shield button");
        // The rows are waited for as well, because the tests index into them at once.
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is AddShieldTimePanel { itemComponents.Count: > 0 }, "the shield time window");
        Settle(Rig);
        return (AddShieldTimePanel)ActivityUtils.GetActivePanel()!;
    }
}
