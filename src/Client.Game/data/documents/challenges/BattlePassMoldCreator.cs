using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "battle_pass" documents and turns them into <see cref="BattlePass"/> objects.</summary>
public sealed class BattlePassMoldCreator : MoldCreator<BattlePassMold>
{
    public BattlePassMoldCreator()
        : base("battle_pass")
    {
    }

    public override BattlePassMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (BattlePass?)(BattlePassMold?)mold;
}
