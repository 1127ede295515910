/*
 * Builds the purchase detail window and fills it with reward tiles. The blueprint lays out the
 * texts and reward containers and stores them in the component's fields. Later, Refresh passes the
 * rewards of a non-null notification to SetRewards, which clears the old tiles, adds new ones to
 * the grid and has CheckRewards switch the containers on or off. The private lists record the
 * scene objects made for the current rewards, so they must stay in step with what stands in the
 * containers.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The Purchases tab's detail window: what was bought, and every reward it gave as a tile of a grid.</summary>
public sealed class PurchaseNotificationWindow : NotificationInformationWindowBase
{
    /// <summary>
    /// Width and height of a grid cell; with the spacing of 12, three tiles side by side take 3 ×
    /// 120 + 2 × 12 = 384.
    /// </summary>
    public const float TileSide = 120f;

    /// <summary>Header, text and time over the rewards' grid.</summary>
    public static readonly Blueprint<PurchaseNotificationWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Purchase Notification Window", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        // Added before the children are made, so each one can be stored in its fields straight
        // away.
        PurchaseNotificationWindow window = root.AddComponent<PurchaseNotificationWindow>();
        RectTransform column = InboxWindowParts.ScrollingColumn(rect, "Purchase");
        window.informationHeaderText = WindowParts.Text("Header", column, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        RichLabel body = WindowParts.RichMessage(column, string.Empty, TextAnchor.UpperLeft, "Body");
        body.RaycastTarget = false;
        window.informationText = body;
        window.timestampText = InboxWindowParts.Caption("Time", column, string.Empty);
        RectTransform area = WindowParts.Column("Rewards Area", column, 8f);
        window.rewardsArea = area.SceneObject;
        window.listRewardContainer = WindowParts.Column("Reward List", area, 4f);
        window.gridRewardContainer = UiObjects.Create("Reward Grid", area);
        GridLayoutGroup grid = window.gridRewardContainer.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new System.Numerics.Vector2(TileSide, TileSide);
        grid.Spacing = new System.Numerics.Vector2(12f, 12f);
        // Takes the height from the grid's preferred size, so further rows of tiles make the grid
        // taller.
        window.gridRewardContainer.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return window;
    });

    public SceneObject? rewardsArea;
    public RectTransform? listRewardContainer;
    public RectTransform? gridRewardContainer;

    private readonly List<SceneObject> rewardRows = [];
    private readonly List<SceneObject> rewardSlots = [];

    public IReadOnlyList<SceneObject> RewardSlots => rewardSlots;

    protected override void Refresh(NotificationData? data)
    {
        if (data != null)
        {
            SetRewards(data.rewards);
        }
    }

    /// <summary>One tile per rewardable of every reward, in order; the list is left empty.</summary>
    public void SetRewards(List<Reward> rewards)
    {
        // Throws before anything is cleared, so a null list leaves the present tiles standing; an
        // empty list removes them and hides the area.
        ArgumentNullException.ThrowIfNull(rewards);
        ClearRewards();
        if (gridRewardContainer != null)
        {
            foreach (IRewardable rewardable in rewards.SelectMany(reward => reward.GetRewardables()))
            {
                rewardSlots.Add(NotificationRewardGroups.AddTile(gridRewardContainer, Context, rewardable).SceneObject);
            }
        }

        CheckRewards();
    }

    public void ClearRewards()
    {
        NotificationRewardGroups.Clear(rewardRows);
        NotificationRewardGroups.Clear(rewardSlots);
    }

    /// <summary>
    /// Visibility follows the list counts, so call this after they change; ClearRewards alone
    /// leaves the containers' active state as it was.
    /// </summary>
    public void CheckRewards()
    {
        listRewardContainer?.SceneObject.SetActive(rewardRows.Count > 0);
        gridRewardContainer?.SceneObject.SetActive(rewardSlots.Count > 0);
        rewardsArea?.SetActive(rewardRows.Count > 0 || rewardSlots.Count > 0);
    }
}
