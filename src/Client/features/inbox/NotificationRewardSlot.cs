/*
 * Lays out one reward as a tile with its name beside it. The blueprint wires both parts into the
 * public fields and leaves the name empty, so an instance shows its reward only after
 * SetRewardable has been called on it.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>One reward of a news item: its tile with the quantity, its name beside it.</summary>
public sealed class NotificationRewardSlot : Component
{
    /// <summary>The tile, then the name.</summary>
    public static readonly Blueprint<NotificationRewardSlot> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Notification Reward Slot", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        // Without forced expansion the tile and the name keep their own sizes and stay together at
        // the left, 12 apart, however wide the slot is.
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        NotificationRewardSlot slot = root.AddComponent<NotificationRewardSlot>();
        slot.rewardSlot = TooltipPanel.RewardBlueprint.Instantiate(root, BlueprintPlacement.Normalised2D);
        slot.rewardSlot.SceneObject.SetActive(true);
        slot.rewardName = WindowParts.Text("Reward Name", rect, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        return slot;
    });

    public Label? rewardName;
    public ItemQuantityComponent? rewardSlot;

    private IRewardable? rewardable;

    public void SetRewardable(IPanelContext? context, IRewardable? shown)
    {
        // Stored before the null check, so GetRewardable returns null after a null call, while the
        // name and the tile are left untouched.
        rewardable = shown;
        if (shown == null)
        {
            return;
        }

        if (rewardName != null)
        {
            // A reward without a translated name gets an empty text, which also replaces the name
            // of the reward shown before.
            rewardName.Text = shown.GetNameTranslation() ?? string.Empty;
        }

        rewardSlot?.Init(context, shown, null, true);
    }

    public IRewardable? GetRewardable() => rewardable;
}
