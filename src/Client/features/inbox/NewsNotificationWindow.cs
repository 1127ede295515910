/*
 * Fills the news window from the selected item. Refresh passes the news to SpawnContent, the
 * sprite to SetNewsHeaderImage and the row's rewards to SetRewards. SetRewards clears the last
 * item's loot, fills either the single slot or a set of tiles, and ends with CheckBonusLoot, which
 * derives visibility from what was filled.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The News tab's detail window: the item's picture, its blocks of text, pictures and links, and its rewards.</summary>
public sealed partial class NewsNotificationWindow : NotificationInformationWindowBase
{
    public Image? notificationImage;
    public NotificationRewardSlot? singleLootSlot;
    public Blueprint<NotificationRewardSlot>? bonusLootBlueprint;
    public RectTransform? bonusLootContainer;
    public SceneObject? bonusLootArea;
    public Blueprint<NewsNotificationContent>? newsContentBlueprint;
    public RectTransform? newsContentContainer;

    /// <summary>
    /// Tiles made by SetRewards, kept so that ClearLoot can remove them and CheckBonusLoot can
    /// count them.
    /// </summary>
    private readonly List<SceneObject> bonusLootTiles = [];

    protected override void Refresh(NotificationData? data)
    {
        if (data == null)
        {
            return;
        }

        if (news != null)
        {
            SpawnContent(news);
        }

        SetNewsHeaderImage(data.newsSprite);
        // The rewards come from the row rather than from data; with no row or no reward, the empty
        // list clears and hides both reward places.
        SetRewards(Context, row?.GetReward() ?? []);
    }

    /// <summary>The item's blocks, in order, replacing the last item's.</summary>
    public void SpawnContent(News shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        if (newsContentContainer == null || newsContentBlueprint == null)
        {
            return;
        }

        // Counting down keeps the remaining indexes valid even if Destroy detaches a child at
        // once.
        for (int i = newsContentContainer.ChildCount - 1; i >= 0; i--)
        {
            Destroy(newsContentContainer.GetChild(i).SceneObject);
        }

        foreach (NewsContent content in shown.GetContent())
        {
            NewsNotificationContent block = newsContentBlueprint.Instantiate(newsContentContainer.SceneObject, BlueprintPlacement.Normalised2D);
            // Switched on before Init, which may start the block's picture routine.
            block.SceneObject.SetActive(true);
            block.Init(content);
        }
    }

    public void SetNewsHeaderImage(Sprite? newsSprite)
    {
        if (notificationImage != null)
        {
            notificationImage.Sprite = newsSprite;
            notificationImage.SceneObject.SetActive(newsSprite != null);
        }
    }

    /// <summary>One reward goes in the single slot; two or more each take a tile of the rewards area.</summary>
    public void SetRewards(IPanelContext? context, List<Reward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        ClearLoot();
        // The layout depends on the rewardables, not the rewards: one reward holding three
        // rewardables gives three tiles.
        List<IRewardable> items = [.. rewards.SelectMany(reward => reward.GetRewardables())];
        if (items.Count == 1)
        {
            singleLootSlot?.SetRewardable(context, items[0]);
        }
        else if (items.Count > 1 && bonusLootBlueprint != null && bonusLootContainer != null)
        {
            foreach (IRewardable item in items)
            {
                NotificationRewardSlot tile = bonusLootBlueprint.Instantiate(bonusLootContainer.SceneObject, BlueprintPlacement.Normalised2D);
                tile.SceneObject.SetActive(true);
                tile.SetRewardable(context, item);
                bonusLootTiles.Add(tile.SceneObject);
            }
        }

        // Must come last, as it reads the slot and the tile list filled above.
        CheckBonusLoot();
    }

    public void ClearLoot()
    {
        // Emptying the slot matters when the next item has several rewards or none, since
        // SetRewards then doesn't write to it again.
        singleLootSlot?.SetRewardable(null, null);
        NotificationRewardGroups.Clear(bonusLootTiles);
    }

    public void CheckBonusLoot()
    {
        singleLootSlot?.SceneObject.SetActive(singleLootSlot.GetRewardable() != null);
        // A lone rewardable goes to the slot and makes no tile, so one item shows the slot alone,
        // three show the area alone, and none shows neither.
        bonusLootArea?.SetActive(bonusLootTiles.Count > 1);
    }
}
