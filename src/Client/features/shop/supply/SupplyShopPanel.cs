using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The supply shop, where titanium buys items; so far it shows the time until the shop's stock is renewed.</summary>
public class SupplyShopPanel : ZorvikContentPanel
{
    public const string ContentKey = "SupplyShopPanel";
    public const string HeaderKey = "titanium_store_tile_action";

    public static readonly Blueprint<SupplyShopPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        SupplyShopPanel panel = root.AddComponent<SupplyShopPanel>();
        panel.refreshTimerText = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleCenter);
        return panel;
    });

    /// <summary>How many times the shop was filled.</summary>
    public int initCount { get; private set; }

    public Label? refreshTimerText { get; private set; }

    /// <summary>Fills the window from the current player's supply shop; a player without one leaves it as it was.</summary>
    public void Init()
    {
        initCount++;
        if (Player.GetCurrentPlayer()?.SupplyShop is { } shop && refreshTimerText != null)
        {
            refreshTimerText.Text = TimeUtils.GetTimeDurationText(Math.Max(0, shop.NextResetTime - TimerManager.GetServerTimeSeconds()));
        }
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Store")!, false);
}
