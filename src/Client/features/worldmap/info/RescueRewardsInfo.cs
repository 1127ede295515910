/*
 * Shows what a location's reward grants as a row of tiles. SetSelection hands over to
 * SpawnRewards, which sorts the rewards, gives the leading ones a unit or an item tile, and leaves
 * the remainder to a count on the overflow tile. The number of tiles and the overflow count both
 * come from RewardTiles and have to be worked out from the same total, or rewards would be missed
 * or counted twice. Build lays out the header, the row and the overflow tile that SpawnRewards
 * later fills.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>What rescuing a camp frees: its troops first, then its items, rarest first in each.</summary>
public sealed class RescueRewardsInfo : ZorvikContentSubComponent
{
    public const string HeaderKey = "rescuable_troops_header";
    public const string NotAUnitError = "Rewardable is not a unit data class";

    public static readonly Blueprint<RescueRewardsInfo> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rescue Rewards Info", Build);

    public Label? headerText { get; private set; }

    public RectTransform? rewardTransform { get; private set; }

    public TotalItemQuantityComponent? extraItemsComponent { get; private set; }

    public Blueprint<ItemQuantityComponent> itemBlueprint { get; set; } = TooltipPanel.RewardBlueprint;

    public Blueprint<UnitComponent> unitBlueprint { get; set; } = UnitTiles.Blueprint;

    /// <summary>Everything the rescue grants, sorted.</summary>
    public List<IRewardable?> rewardables { get; private set; } = [];

    public List<Component> components { get; } = [];

    public void SetSelection(IPanelContext? panelContext, Location location) => SpawnRewards(panelContext, location);

    public void SpawnRewards(IPanelContext? panelContext, Location location)
    {
        SetContext(panelContext);
        // A location without a reward gives an empty list. Sorting works on a new list, so the
        // order of the one GetRewardables returns stays as it was.
        var granted = new List<IRewardable?>(location.Reward?.GetInstance()?.GetRewardables() ?? []);
        granted.Sort(Order);
        rewardables = granted;
        if (rewardTransform == null)
        {
            return;
        }

        // The index is taken in the sorted list and is -1 without units. With six units it is 5
        // while only four tiles show, so no tile gets borderPlus.
        int lastUnit = granted.FindLastIndex(IsUnit);
        // Five entries give five tiles and an overflow count of 0; six give four tiles and a count
        // of 2.
        int shown = RewardTiles.TileCount(granted.Count);
        for (int i = 0; i < shown; i++)
        {
            switch (granted[i])
            {
                case null:
                    continue;
                case { } unit when IsUnit(unit):
                    components.Add(UnitTile(unit, i == lastUnit));
                    break;
                case { } item:
                    components.Add(RewardTiles.ItemTile(itemBlueprint, rewardTransform, Context, item));
                    break;
            }
        }

        extraItemsComponent?.SetCount(RewardTiles.OverflowCount(granted.Count));
        // The overflow tile was created with the row, before these tiles, so it has to be moved
        // behind them.
        extraItemsComponent?.Transform.SetAsLastSibling();
    }

    private static bool IsUnit(IRewardable? rewardable) => rewardable is Unit or UnitMold;

    // Empty entries first, then the troops, then the rest; rarest first within each.
    private static int Order(IRewardable? a, IRewardable? b)
    {
        // Null has to be settled before the unit test, which would otherwise rank it with the
        // items.
        if (a == null || b == null)
        {
            return RewardTiles.ByRarity(a, b);
        }

        // Comparing b with a puts true first: for a unit a and an item b, false.CompareTo(true) is
        // negative, so the unit leads.
        int units = IsUnit(b).CompareTo(IsUnit(a));
        return units != 0 ? units : RewardTiles.ByRarity(a, b);
    }

    private UnitComponent UnitTile(IRewardable rewardable, bool last)
    {
        UnitComponent tile = unitBlueprint.Instantiate(rewardTransform!.SceneObject);
        tile.SceneObject.SetActive(true);
        tile.borderPlus?.SetActive(last);
        // These cases have to match the types IsUnit accepts. A type added only there would end in
        // the error branch and leave an active tile that was never initialised.
        switch (rewardable)
        {
            case Unit unit:
                tile.Init(Context, new UnitModel(unit));
                break;
            case UnitMold mold:
                tile.Init(Context, new UnitMoldModel(mold));
                break;
            default:
                FrameworkLogger.Error(NotAUnitError);
                break;
        }

        return tile;
    }

    private static RescueRewardsInfo Build(SceneObject root)
    {
        (Label header, RectTransform row, TotalItemQuantityComponent overflow) = RewardTiles.Build(root);
        RescueRewardsInfo info = root.AddComponent<RescueRewardsInfo>();
        info.headerText = header;
        header.Text = InfoParts.Text(HeaderKey);
        info.rewardTransform = row;
        info.extraItemsComponent = overflow;
        return info;
    }
}
