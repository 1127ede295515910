using Zorvikar.Client.Ui.Presentation.Defines;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>The explanations of reward rows; only power and hero experience have one.</summary>
public sealed class RewardTypeDescriptions
{
    private readonly Dictionary<RewardType, string> descriptions = new()
    {
        [RewardType.Power] = "power_reward_description",
        [RewardType.HeroXP] = "hero_xp_reward_description",
    };

    public string? GetDescription(RewardType type) => AllianceDescriptions.Text(descriptions.GetValueOrDefault(type));
}
