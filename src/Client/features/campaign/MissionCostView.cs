using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A mission's stamina cost as a button shows it beside its label: the currency's icon and the quantity, or nothing.</summary>
internal static class MissionCostView
{
    /// <summary>A mission without costs, or costing less than one stamina, shows none; costs in other currencies are not shown.</summary>
    public static void ShowStaminaCost(ZorvikContentSub owner, BattleChapterMission mission, Image? icon, SceneObject? iconContainer, SceneObject? costObject, TextGraphic? costText)
    {
        List<Cost> costs = mission.GetCosts();
        if (costs.Count == 0)
        {
            icon?.SceneObject.SetActive(false);
            iconContainer?.SetActive(false);
            costObject?.SetActive(false);
            return;
        }

        foreach (Cost cost in costs)
        {
            if (!cost.IsCurrency() || !CurrencyTypeConverter.TryGet(cost.TargetSubtype, out CurrencyType type) || type != CurrencyType.Stamina)
            {
                continue;
            }

            LoadCurrencyIcon(owner, cost.TargetSubtype, icon, owner.Context?.AssetTrackers);
            bool shown = cost.Quantity >= 1;
            icon?.SceneObject.SetActive(shown);
            iconContainer?.SetActive(shown);
            costObject?.SetActive(shown);
            if (shown)
            {
                costText.SafeSetText(CostUtils.GetVisualCurrencyQuantity(cost).ToString());
            }
        }
    }

    public static void LoadCurrencyIcon(object owner, string? subtype, Image? icon, AssetTrackerSet? trackers)
    {
        if (icon != null)
        {
            SpriteResourceUtils.LoadCurrencySprite(owner, subtype, icon, trackers);
        }
    }
}
