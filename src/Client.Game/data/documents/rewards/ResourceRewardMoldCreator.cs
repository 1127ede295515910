using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>Makes "resource_reward" documents and turns them into <see cref="ResourceReward"/> objects.</summary>
public class ResourceRewardMoldCreator : MoldCreator<ResourceRewardMold>
{
    public ResourceRewardMoldCreator()
        : base("resource_reward")
    {
    }

    public override ResourceRewardMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ResourceReward?)(ResourceRewardMold?)mold;
}
