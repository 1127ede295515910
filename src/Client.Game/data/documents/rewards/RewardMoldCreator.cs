using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>Makes "reward" documents and turns them into <see cref="Reward"/> objects.</summary>
public class RewardMoldCreator : MoldCreator<RewardMold>
{
    public RewardMoldCreator()
        : base("reward")
    {
    }

    public override RewardMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Reward?)(RewardMold?)mold;
}
