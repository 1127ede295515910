namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "battle_pass" client documents, which never become runtime objects.</summary>
public sealed class BattlePassClientCreator : MoldCreator<BattlePassClient>
{
    public BattlePassClientCreator()
        : base("battle_pass")
    {
    }

    public override BattlePassClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
