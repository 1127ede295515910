using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>One wave of a mission's enemies, each carrier with its own level, rank and tags.</summary>
public class BattleChapterMissionWave : GameData
{
    private readonly List<Carrier> carriers = [];

    public BattleChapterMissionWave(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public BattleChapterMissionWave(BattleChapterMissionWaveMold mold)
        : base(mold)
    {
        ModelConversions.AddConverted(mold.carriers, carriers, m => (Carrier?)m);
    }

    public static explicit operator BattleChapterMissionWave?(BattleChapterMissionWaveMold? mold) => mold == null ? null : new BattleChapterMissionWave(mold);

    public List<Carrier> GetCarriers() => carriers;

    public long GetPower() => carriers.Sum(carrier => carrier.GetCurrentPower());

    /// <summary>The highest level among the wave's carriers after the first, which is not looked at; 0 for fewer than two.</summary>
    public int GetWaveHighestLevelEnemy()
    {
        var highest = 0;
        for (var i = 1; i < carriers.Count; i++)
        {
            highest = Math.Max(highest, carriers[i].Level);
        }

        return highest;
    }

    /// <summary>A copy of the wave's highest-level carrier, the earliest on a tie; none for an empty wave.</summary>
    public Carrier? GetMainWaveEnemy()
    {
        Carrier? main = null;
        foreach (var carrier in carriers)
        {
            if (main == null || carrier.Level > main.Level)
            {
                main = carrier;
            }
        }

        return main?.Clone();
    }

    public bool IsBossWave() => carriers.Exists(SharedCarrierBattleUtils.IsBossEnemy);

    public int GetTotalEnemies() => carriers.Count;
}
