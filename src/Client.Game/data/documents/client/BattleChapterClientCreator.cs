namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "battle_chapter" client documents, which never become runtime objects.</summary>
public sealed class BattleChapterClientCreator : MoldCreator<BattleChapterClient>
{
    public BattleChapterClientCreator()
        : base("battle_chapter")
    {
    }

    public override BattleChapterClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
