/*
 * Supplies blank wave documents under the type name passed to the base constructor; Convert
 * ignores its mold and answers null, so no runtime object comes from here.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "battle_chapter_mission_wave" client documents, which never become runtime objects.</summary>
public sealed class BattleChapterMissionWaveClientCreator : MoldCreator<BattleChapterMissionWaveClient>
{
    public BattleChapterMissionWaveClientCreator()
        : base("battle_chapter_mission_wave")
    {
    }

    public override BattleChapterMissionWaveClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
