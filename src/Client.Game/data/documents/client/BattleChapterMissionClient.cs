/*
 * Holds the array of waves for one mission, each parsed as a nested wave document.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The waves of the mission of the same subtype, in fight order.</summary>
public class BattleChapterMissionClient : ClientGameMold
{
    public BattleChapterMissionWaveClient?[]? waves;

    public BattleChapterMissionClient()
        : base("battle_chapter_mission")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "waves":
                // The array is kept as parsed, without sorting or removing null entries, so its
                // order alone says which wave comes first.
                waves = value.ParseBaseObjectArray<BattleChapterMissionWaveClient>(moldManager, isMold);
                break;
        }
    }

    public override BattleChapterMissionClient CloneNew() => new();
}
