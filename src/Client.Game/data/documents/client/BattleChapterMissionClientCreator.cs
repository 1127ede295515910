namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "battle_chapter_mission" client documents, which never become runtime objects.</summary>
public sealed class BattleChapterMissionClientCreator : MoldCreator<BattleChapterMissionClient>
{
    public BattleChapterMissionClientCreator()
        : base("battle_chapter_mission")
    {
    }

    public override BattleChapterMissionClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
