using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Campaign;

// What a level of an objective asks for and what it pays.
public partial class ObjectiveLevel
{
    public const string CounterRequirement = "counter";

    private readonly List<Requirement> requirements = [];

    /// <summary>The level's own reward; none when the reward is worked out from costs.</summary>
    public Reward? Reward { get; set; }

    public List<Requirement> GetRequirements() => requirements;

    /// <summary>Whether the current player and home city meet every requirement; a level without any is complete.</summary>
    public bool IsComplete()
    {
        var player = ModelSession.GetCurrentPlayer();
        return RequirementUtils.CheckRequirementsMet(player, player?.GetHomeCity(), requirements);
    }

    public bool HasCounter() => requirements.Exists(requirement => requirement.Subtype == CounterRequirement);

    public long GetPowerGain() => Power;

    public Reward? GetLevelReward() => Reward;

    private void InitLevel(ObjectiveLevelMold mold)
    {
        Reward = (Reward?)mold.reward;
        foreach (var requirement in mold.requirements ?? [])
        {
            if ((Requirement?)requirement is { } converted)
            {
                requirements.Add(converted);
            }
        }
    }
}
