using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "battle_pass_tier" documents and turns them into <see cref="BattlePassTier"/> objects.</summary>
public sealed class BattlePassTierMoldCreator : MoldCreator<BattlePassTierMold>
{
    public BattlePassTierMoldCreator()
        : base("battle_pass_tier")
    {
    }

    public override BattlePassTierMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (BattlePassTier?)(BattlePassTierMold?)mold;
}
