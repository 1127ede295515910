using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The way to one mission of the expedition, given to the window factory by the campaign that owns its windows.</summary>
public interface IExpeditionMissions
{
    /// <summary>
    /// Opens the chapter list under the chapter's mission map at the mission; when that chapter's map is already
    /// open, goes back to it and selects the mission.
    /// </summary>
    void OpenMission(Player player, BattleChapter chapter, int missionIndex);

    /// <summary>
    /// Closes what is open for the chapter list on the tab of the player's chapter that holds the mission
    /// <paramref name="missionSubtype"/>, with the chapter's map at the mission over it while the chapter is open;
    /// nothing past the closing when no chapter of the player's holds the mission.
    /// </summary>
    void OpenMissionOfSubtype(Player player, string? missionSubtype);
}
