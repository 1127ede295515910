using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The item tile of the store's rows: the reward tile, made a button so that a click on it can select its row.</summary>
public static class StoreTile
{
    public static ItemQuantityComponent Build(SceneObject parent)
    {
        ItemQuantityComponent tile = TooltipPanel.RewardBlueprint.Instantiate<ItemQuantityComponent>(parent);
        tile.graphicButton = tile.SceneObject.AddComponent<Button>();
        tile.SceneObject.SetActive(true);
        return tile;
    }
}
