/*
 * Ties the "battle_chapter_mission" type name to its document class, supplying blank missions and
 * converting filled ones to the model type.
 */
using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "battle_chapter_mission" documents and turns them into <see cref="BattleChapterMission"/> objects.</summary>
public sealed class BattleChapterMissionMoldCreator : MoldCreator<BattleChapterMissionMold>
{
    public BattleChapterMissionMoldCreator()
        : base("battle_chapter_mission")
    {
    }

    public override BattleChapterMissionMold Create() => new();

    /// <summary>
    /// The inner cast throws InvalidCastException for any other document type; null passes it.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (BattleChapterMission?)(BattleChapterMissionMold?)mold;
}
