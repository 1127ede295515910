/*
 * Creates empty battle_pass_contrib records and converts filled ones with two casts, the first of
 * which throws InvalidCastException when the mold is not a BattlePassContribMold.
 */
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "battle_pass_contrib" documents and turns them into <see cref="BattlePassContrib"/> objects.</summary>
public sealed class BattlePassContribMoldCreator : MoldCreator<BattlePassContribMold>
{
    public BattlePassContribMoldCreator()
        : base("battle_pass_contrib")
    {
    }

    public override BattlePassContribMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (BattlePassContrib?)(BattlePassContribMold?)mold;
}
