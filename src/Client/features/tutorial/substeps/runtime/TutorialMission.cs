using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The battle chapter, the mission and the carriers that a battle substep names, found in the player's model.</summary>
internal static class TutorialMission
{
    /// <summary>The player's chapter of exactly that subtype; none, logged, without a player or chapters.</summary>
    public static BattleChapter? GetBattleChapter(string? chapterSubtype)
    {
        if (Player.GetCurrentPlayer() is not { } player || player.GetBattleChapters() == null)
        {
            LogUtils.LogError("Player or battle chapters are null when trying to get the tutorial mission!");
            return null;
        }

        return player.GetBattleChapter(chapterSubtype);
    }

    /// <summary>The player and the mission the substep names; false, with the first failed check logged, otherwise.</summary>
    public static bool TryResolve(string? chapterSubtype, int missionIndex, out Player player, out BattleChapterMission mission)
    {
        player = null!;
        mission = null!;
        if (Player.GetCurrentPlayer() is not { } current)
        {
            LogUtils.LogError("Player is null or has no carriers when trying to get the tutorial mission!");
            return false;
        }

        if (current.GetBattleChapters() == null)
        {
            LogUtils.LogError("Battle chapters are null for the player when trying to get the carriers for a tutorial substep!");
            return false;
        }

        if (current.GetBattleChapter(chapterSubtype) is not { } chapter)
        {
            LogUtils.LogError("Battle chapter with subtype [" + chapterSubtype + "] was null for the player when trying to get the carriers for a tutorial substep!");
            return false;
        }

        var missions = chapter.GetMissions();
        if (missionIndex < 0 || missionIndex >= missions.Count)
        {
            LogUtils.LogError("Substep mold mission index is invalid for load minigame tutorial substep!");
            return false;
        }

        if (missions[missionIndex] is not { } found)
        {
            LogUtils.LogError("Substep mold mission was returned as null for load minigame tutorial substep!");
            return false;
        }

        player = current;
        mission = found;
        return true;
    }

    /// <summary>
    /// The player's carriers the documents name, in their order, up to the mission's maximum; a name the player
    /// lacks is passed over. A full list meeting one more carrier logs the warning once and ends the gathering.
    /// </summary>
    public static List<Carrier> GatherIgnoringCase(Player player, BattleChapterMission mission, CarrierClient?[]? assigned, string fullWarning)
    {
        var result = new List<Carrier>();
        foreach (var document in assigned ?? [])
        {
            if (document == null || player.GetMarchCarriers().Get(document.subtype) is not { } carrier)
            {
                continue;
            }

            if (result.Count >= mission.MaximumCarriers)
            {
                LogUtils.LogWarning(fullWarning + mission.Subtype + "]!");
                break;
            }

            result.Add(carrier);
        }

        return result;
    }
}
