using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>Makes "reward_code" documents and turns them into <see cref="RewardCode"/> objects.</summary>
public class RewardCodeMoldCreator : MoldCreator<RewardCodeMold>
{
    public RewardCodeMoldCreator()
        : base("reward_code")
    {
    }

    public override RewardCodeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (RewardCode?)(RewardCodeMold?)mold;
}
