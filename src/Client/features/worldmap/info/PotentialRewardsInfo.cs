/*
 * Lists the items from a location's random rewards as a row of tiles with a counter for those that
 * do not fit. SetSelection flattens the rewards into one list, sorts it and passes it to
 * SpawnRewards, where RewardTiles decides how many get a tile. Build supplies the header, the row
 * and the counter.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The items a location may drop, rarest first.</summary>
public sealed class PotentialRewardsInfo : ZorvikContentSubComponent
{
    public const string HeaderKey = "potential_rewards_header";

    public static readonly Blueprint<PotentialRewardsInfo> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Potential Rewards Info", Build);

    public Label? headerText { get; private set; }

    public RectTransform? rewardTransform { get; private set; }

    public TotalItemQuantityComponent? extraItemsComponent { get; private set; }

    /// <summary>
    /// Read when tiles are spawned, so a replacement has to be set before SetSelection.
    /// </summary>
    public Blueprint<ItemQuantityComponent> itemBlueprint { get; set; } = TooltipPanel.RewardBlueprint;

    public List<Component> components { get; } = [];

    public Location? location { get; private set; }

    /// <summary>Every possible item, rarest first.</summary>
    public List<IRewardable?> allRewards { get; private set; } = [];

    public void SetSelection(IPanelContext? panelContext, Location shown)
    {
        // The context comes first because every tile is created with it.
        SetContext(panelContext);
        location = shown;
        var items = new List<IRewardable?>();
        // A missing reward list, or a reward without items, simply adds nothing.
        foreach (var random in shown.GetRandomRewards() ?? [])
        {
            items.AddRange(random.Reward?.GetItems() ?? []);
        }

        // Sorting has to precede spawning: only the front of the list gets tiles, so the commonest
        // items are the ones left to the counter. The list may hold nulls, which the comparison
        // must accept.
        items.Sort(RewardTiles.ByRarity);
        allRewards = items;
        SpawnRewards();
    }

    private void SpawnRewards()
    {
        if (rewardTransform == null)
        {
            return;
        }

        int shown = RewardTiles.TileCount(allRewards.Count);
        for (int i = 0; i < shown; i++)
        {
            if (allRewards[i] is not { } reward)
            {
                // A null entry still uses up one of the shown places, so the row can hold fewer
                // tiles than the count above.
                continue;
            }

            components.Add(RewardTiles.ItemTile(itemBlueprint, rewardTransform, Context, reward));
        }

        extraItemsComponent?.SetCount(RewardTiles.OverflowCount(allRewards.Count));
        // The counter has been in the row since Build, so the tiles just added would otherwise
        // stand after it.
        extraItemsComponent?.Transform.SetAsLastSibling();
    }

    private static PotentialRewardsInfo Build(SceneObject root)
    {
        (Label header, RectTransform row, TotalItemQuantityComponent overflow) = RewardTiles.Build(root);
        PotentialRewardsInfo info = root.AddComponent<PotentialRewardsInfo>();
        info.headerText = header;
        header.Text = InfoParts.Text(HeaderKey);
        info.rewardTransform = row;
        info.extraItemsComponent = overflow;
        return info;
    }
}
