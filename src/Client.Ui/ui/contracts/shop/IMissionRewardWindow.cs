using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The reward window a won mission opens, given to the window factory by the shop that owns the reward window.</summary>
public interface IMissionRewardWindow
{
    /// <summary>Shows the mission's rewards under the details' title, over what is open.</summary>
    void Show(RewardDetails details);
}
