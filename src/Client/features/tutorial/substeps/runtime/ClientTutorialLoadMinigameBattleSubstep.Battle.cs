using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

public partial class ClientTutorialLoadMinigameBattleSubstep
{
    public BattleChapter? GetBattleChapter() => TutorialMission.GetBattleChapter(data.chapterSubtype);

    /// <summary>
    /// The player's carriers the data names, by exact subtype, up to the mission's maximum: a full list stops
    /// silently, and the error is logged only when the maximum leaves no room at all.
    /// </summary>
    public List<Carrier>? GetCarriers()
    {
        if (!TutorialMission.TryResolve(data.chapterSubtype, data.missionIndex, out var player, out var mission))
        {
            return null;
        }

        var result = new List<Carrier>();
        foreach (var document in data.assignedCarriers ?? [])
        {
            if (document == null || player.GetMarchCarriers().Find(carrier => string.Equals(carrier.Subtype, document.subtype, StringComparison.Ordinal)) is not { } found)
            {
                continue;
            }

            if (result.Count >= mission.MaximumCarriers)
            {
                LogUtils.LogError("Attempted to add more carriers than the limit for the tutorial mission [" + mission.Subtype + "]!");
                break;
            }

            result.Add(found);
            if (result.Count >= mission.MaximumCarriers)
            {
                break;
            }
        }

        return result;
    }
}
