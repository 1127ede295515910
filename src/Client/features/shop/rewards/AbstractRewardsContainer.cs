using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A set of rewards laid out as tiles under <see cref="rewardsTransform"/>, inside another panel.</summary>
public abstract class AbstractRewardsContainer : ZorvikContentSubPanel
{
    public const string MissingTileWarning = "Reward component asset reference is null or invalid for rewards container!";

    public RectTransform? rewardsTransform;

    /// <summary>Destroys the tiles, the last first, and starts an empty list.</summary>
    public abstract void ClearRewardComponents();

    /// <summary>Builds one tile per reward entry.</summary>
    public abstract void PopulateRewards();
}
