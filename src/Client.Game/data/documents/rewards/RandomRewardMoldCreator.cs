using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>Makes "random_reward" documents and turns them into <see cref="RandomReward"/> objects.</summary>
public class RandomRewardMoldCreator : MoldCreator<RandomRewardMold>
{
    public RandomRewardMoldCreator()
        : base("random_reward")
    {
    }

    public override RandomRewardMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (RandomReward?)(RandomRewardMold?)mold;
}
