using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

public partial class ClientTutorialOpenSquadSelectPanelSubstep
{
    public BattleChapter? GetBattleChapter() => TutorialMission.GetBattleChapter(data.chapterSubtype);

    /// <summary>The squad the data names, found ignoring case; empty when the mission cannot be found.</summary>
    public List<Carrier> GetCarriers() =>
        TutorialMission.TryResolve(data.chapterSubtype, data.missionIndex, out var player, out var mission)
            ? TutorialMission.GatherIgnoringCase(player, mission, data.assignedCarriers, "Attempted to add more carriers to a list than the limit for the tutorial mission [")
            : [];
}
