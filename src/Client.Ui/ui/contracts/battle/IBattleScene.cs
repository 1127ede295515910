using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Ui.Contracts.Battle;

/// <summary>The battle scene's stage, on which the HUD's battle view starts the launched battle once the transition into it is over.</summary>
public interface IBattleScene
{
    /// <summary>
    /// Holds a mission's launch data in the session for the battle scene, from its first wave, with the expedition
    /// windows to reopen after it; false, and nothing held, without a session.
    /// </summary>
    bool Launch(List<Carrier> carriers, BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, int loadoutIndex, bool isHardMode);

    /// <summary>Fights the battle the session's launch data holds; logged, and nothing fought, without that data.</summary>
    void StartLaunchedBattle();
}
