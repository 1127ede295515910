using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The battle pass's window contents: the pass's tier rows, its premium offers and the buy-tiers pop-up.</summary>
[WindowContent]
public static class BattlePassWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(BattlePassPanel.ContentKey, BattlePassPanel.Blueprint);
        windows.SetContentBlueprint(BattlePassPremiumPurchasePanel.ContentKey, BattlePassPremiumPurchasePanel.Blueprint);
        windows.SetContentBlueprint(BuyTiersPopupPanel.ContentKey, BuyTiersPopupPanel.Blueprint);
    }
}
