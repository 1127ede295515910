/*
 * Ties the type name "reward_code_claimed" to its document class, giving empty documents to fill
 * and casting filled ones to the model type.
 */
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>Makes "reward_code_claimed" documents and turns them into <see cref="RewardCodeClaimed"/> objects.</summary>
public class RewardCodeClaimedMoldCreator : MoldCreator<RewardCodeClaimedMold>
{
    public RewardCodeClaimedMoldCreator()
        : base("reward_code_claimed")
    {
    }

    public override RewardCodeClaimedMold Create() => new();

    /// <summary>
    /// The inner cast throws for a document of another class, while null passes through it.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (RewardCodeClaimed?)(RewardCodeClaimedMold?)mold;
}
