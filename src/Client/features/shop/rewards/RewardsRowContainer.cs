/*
 * Shows reward tiles in a single row whose height follows the tile template. The inherited Init
 * calls SizeToTemplate before it creates any tile, so the layout element already has its height
 * when the tiles arrive.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A plain list of rewards in one centred row, as tall as its tiles.</summary>
public sealed class RewardsRowContainer : RewardsContainer
{
    public static readonly new Blueprint<RewardsRowContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rewards Row Container", root =>
    {
        (RectTransform rect, LayoutElement size) = BuildRow(root, TileSpacing);
        RewardsRowContainer container = root.AddComponent<RewardsRowContainer>();
        container.containerLayoutElement = size;
        container.rewardsTransform = rect;
        container.rewardComponentBlueprintReference = TooltipPanel.RewardBlueprint;
        return container;
    });

    public LayoutElement? containerLayoutElement;

    protected override void SizeToTemplate(Blueprint<ItemQuantityComponent> template)
    {
        if (containerLayoutElement != null)
        {
            // Minimum and preferred height get the same value, so the row asks for exactly one
            // tile's height. A template with a height of 0 falls back to TooltipPanel.RewardSide.
            containerLayoutElement.PreferredHeight = containerLayoutElement.MinHeight = TileHeight(template);
        }
    }
}
