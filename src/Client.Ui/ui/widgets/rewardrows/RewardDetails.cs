/*
 * Carries the data for one reward window as a mutable holder without validation or change events.
 * The constructors all end in the one taking an item, which stores its arguments as given; rewards
 * can then be added and the other values replaced.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>What a reward window shows: a title, the kind of window, the rewards and the item that held them.</summary>
public sealed class RewardDetails
{
    private UIElementType iconElement = UIElementType.BasicCrateOpen;
    /// <summary>
    /// Independent of iconElement: neither the icon constructor nor SetIconElement changes it, so
    /// callers set it through SetCustomIcon.
    /// </summary>
    private bool customIcon;

    public RewardDetails(string? title, RewardPanelType panelType, Reward reward)
        : this(title, panelType, null, [reward], 1)
    {
    }

    public RewardDetails(string? title, RewardPanelType panelType, List<Reward> rewards)
        : this(title, panelType, null, rewards, 1)
    {
    }

    public RewardDetails(string? title, RewardPanelType panelType)
        : this(title, panelType, null, [], 0)
    {
    }

    public RewardDetails(string? title, RewardPanelType panelType, Item? item, List<Reward> rewards, int quantity)
    {
        this.title = title;
        this.panelType = panelType;
        this.item = item;
        // Keeps the caller's list itself, not a copy, so AddReward and AddRewards also change that
        // list.
        this.rewards = rewards;
        this.quantity = quantity;
    }

    public RewardDetails(string? title, RewardPanelType panelType, UIElementType iconElement, List<Reward> rewards, int quantity)
        : this(title, panelType, null, rewards, quantity)
    {
        // Runs after the chained constructor, replacing the BasicCrateOpen default.
        this.iconElement = iconElement;
    }

    public string? title { get; set; }

    public RewardPanelType panelType { get; set; }

    public Item? item { get; set; }

    public List<Reward> rewards { get; }

    public int quantity { get; set; }

    /// <summary>
    /// Leaves quantity alone: details built from title and type only still have quantity 0 after
    /// three adds.
    /// </summary>
    public void AddReward(Reward reward) => rewards.Add(reward);

    public void AddRewards(IEnumerable<Reward> more) => rewards.AddRange(more);

    public UIElementType GetIconElement() => iconElement;

    public void SetIconElement(UIElementType element) => iconElement = element;

    public bool HasCustomIcon() => customIcon;

    public void SetCustomIcon(bool custom) => customIcon = custom;
}
