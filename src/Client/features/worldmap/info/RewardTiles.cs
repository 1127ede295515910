using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The row of reward tiles the reward blocks share: four tiles, a fifth when there are exactly five, else a count of the rest.</summary>
public static class RewardTiles
{
    public const int PlainTiles = 4;

    /// <summary>How many tiles a list of <paramref name="total"/> rewards shows.</summary>
    public static int TileCount(int total) => total == PlainTiles + 1 ? total : Math.Min(total, PlainTiles);

    /// <summary>The count the overflow tile shows: the rewards past the fourth when at least two are, else none.</summary>
    public static int OverflowCount(int total) => total - PlainTiles > 1 ? total - PlainTiles : 0;

    /// <summary>Sorts rarest first, empty entries ahead of all.</summary>
    public static int ByRarity(IRewardable? a, IRewardable? b)
    {
        if (a == null || b == null)
        {
            return a == null ? (b == null ? 0 : -1) : 1;
        }

        return Rarity(b).CompareTo(Rarity(a));
    }

    public static int Rarity(IRewardable rewardable) => rewardable is IRarity rarity ? rarity.GetRarity() : 0;

    /// <summary>An item's tile at the end of the row, shown and filled.</summary>
    public static ItemQuantityComponent ItemTile(Zorvikar.Engine.Blueprints.Blueprint<ItemQuantityComponent> blueprint, RectTransform row, Ui.Widgets.Panels.IPanelContext? context, IRewardable item)
    {
        ItemQuantityComponent tile = blueprint.Instantiate(row.SceneObject);
        tile.SceneObject.SetActive(true);
        tile.Init(context, item, null, true);
        return tile;
    }

    /// <summary>A block's header line over its row of tiles, with the overflow tile at the row's end.</summary>
    public static (Label Header, RectTransform Row, TotalItemQuantityComponent Overflow) Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        Label header = InfoParts.Line(rect, "Header");
        RectTransform row = WindowParts.Row("Rewards", rect, 6f, TextAnchor.MiddleLeft);
        RectTransform extra = UiObjects.Create("Extra Items", row);
        LayoutElement size = extra.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = size.PreferredHeight = TooltipPanelBlueprintSide;
        extra.SceneObject.AddComponent<Image>().Color = UiTheme.Default.Palette.Neutral;
        TotalItemQuantityComponent overflow = extra.SceneObject.AddComponent<TotalItemQuantityComponent>();
        overflow.itemQuantityCount = InfoParts.Line(extra, "Count", alignment: TextAnchor.MiddleCenter);
        overflow.itemQuantityCount.RectTransform.Stretch();
        overflow.SetCount(0);
        return (header, row, overflow);
    }

    private const float TooltipPanelBlueprintSide = 72f;
}
