using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Shop.Supply;

public sealed class AddShieldTimePanelTests : IDisposable
{
    private SupplyWindowsRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void WithoutAShieldTheWindowSaysOfflineShowsTheHintAndCountsNothing()
    {
        AddShieldTimePanel panel = Open();

        Assert.Contains("offline_text", panel.shieldStatus!.Text, StringComparison.Ordinal);
        Assert.Equal((true, false, false), (panel.preventAttackText!.ActiveSelf, panel.timerBox!.ActiveSelf, panel.IsCounting));
    }

    [Fact]
    public void AShieldThatRunsOutWhileShownTurnsTheWindowUnshieldedWithinASecond()
    {
        rig.Dispose();
        rig = new SupplyWindowsRig(shieldUntil: PlayerWorld.ServerTime + 2);
        AddShieldTimePanel panel = Open();
        Assert.Equal((false, true, true), (panel.preventAttackText!.ActiveSelf, panel.timerBox!.ActiveSelf, panel.IsCounting));
        Assert.Contains("shield_active", panel.shieldStatus!.Text, StringComparison.Ordinal);

        rig.Pass(3);

        Assert.Equal((true, false, false), (panel.preventAttackText.ActiveSelf, panel.timerBox.ActiveSelf, panel.IsCounting));
        Assert.Contains("offline_text", panel.shieldStatus.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyShieldsThatPremiumCurrencyBuysGetARow()
    {
        AddShieldTimePanel panel = Open();

        Assert.Equal(["shield_8h", "shield_24h"], panel.itemComponents.Select(row => row.item!.Subtype));
    }

    private AddShieldTimePanel Open() => rig.Open<AddShieldTimePanel>(rig.Factory.GetAddShieldTimePopup()!, panel => panel.Init());
}
