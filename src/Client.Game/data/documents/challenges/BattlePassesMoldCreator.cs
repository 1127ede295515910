using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "_battle_passes" documents and turns them into <see cref="BattlePasses"/> objects.</summary>
public sealed class BattlePassesMoldCreator : MoldCreator<BattlePassesMold>
{
    public BattlePassesMoldCreator()
        : base("_battle_passes")
    {
    }

    public override BattlePassesMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (BattlePasses?)(BattlePassesMold?)mold;
}
