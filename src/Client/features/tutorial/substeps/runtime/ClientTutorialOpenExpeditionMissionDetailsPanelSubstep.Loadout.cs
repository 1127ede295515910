using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules.Loadouts;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

public partial class ClientTutorialOpenExpeditionMissionDetailsPanelSubstep
{
    public BattleChapter? GetBattleChapter() => TutorialMission.GetBattleChapter(data.chapterSubtype);

    /// <summary>
    /// Saves the squad the data names as the player's first battle loadout of the chapter's race ("zuvorav_"
    /// chapters, in that exact case, are the zuvoravs'). True once handed over, whether or not the loadouts
    /// were loaded to keep it.
    /// </summary>
    public bool SetTutorialLoadout()
    {
        if (!TutorialMission.TryResolve(data.chapterSubtype, data.missionIndex, out var player, out var mission))
        {
            return false;
        }

        var carriers = TutorialMission.GatherIgnoringCase(player, mission, data.assignedCarriers, "Attempted to add more carriers to a loadout than the limit for the tutorial mission [");
        CarrierBattleLoadout loadout = data.chapterSubtype?.StartsWith("zuvorav_", StringComparison.Ordinal) == true
            ? new ZuvoravCarrierBattleLoadout("Squad 0", 0, carriers)
            : new HumanCarrierBattleLoadout("Squad 0", 0, carriers);
        LoadoutManager.Instance.AddLoadout(player, loadout);
        return true;
    }
}
