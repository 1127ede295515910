using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>Makes "reward_bracket" documents and turns them into <see cref="RewardBracket"/> objects.</summary>
public class RewardBracketMoldCreator : MoldCreator<RewardBracketMold>
{
    public RewardBracketMoldCreator()
        : base("reward_bracket")
    {
    }

    public override RewardBracketMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (RewardBracket?)(RewardBracketMold?)mold;
}
