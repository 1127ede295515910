/*
 * Lays out a mission's possible reward tiles in a grid, centred from the top. The blueprint
 * creates the grid and hands the container its tile blueprint and parent transform, and
 * SizeToTemplate fits the cells to the tile.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A mission's possible rewards wrapping in a grid whose cells take the tiles' size.</summary>
public sealed class PotentialRewardsGridContainer : AbstractPotentialRewardsContainer
{
    public const float TileSpacing = 12f;

    public static readonly Blueprint<PotentialRewardsGridContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Potential Rewards Grid Container", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        GridLayoutGroup grid = root.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(TileSpacing, TileSpacing);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        PotentialRewardsGridContainer container = root.AddComponent<PotentialRewardsGridContainer>();
        container.gridLayout = grid;
        container.rewardsTransform = rect;
        container.rewardComponentBlueprintReference = PotentialRewardComponent.Blueprint;
        return container;
    });

    public GridLayoutGroup? gridLayout;

    /// <summary>
    /// A grid gives its children the cell size rather than their own, so the cells must follow the
    /// template's size or the tiles would be stretched or squeezed.
    /// </summary>
    protected override void SizeToTemplate(Blueprint<PotentialRewardComponent> template)
    {
        if (gridLayout != null)
        {
            gridLayout.CellSize = template.Size;
        }
    }
}
