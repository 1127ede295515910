/*
 * Starts a battle in two steps: Launch writes the player's choices into the session's minigame
 * cache, and StartLaunchedBattle later has the active stage fight what the cache holds, so Launch
 * has to come first.
 */
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Battle;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>The battle scene's stage as the HUD's battle view starts it.</summary>
public sealed class LaunchedBattle : IBattleScene
{
    public const string NoLaunchDataMessage = "Minigame cache was null when trying to load into a battle!";

    public bool Launch(List<Carrier> carriers, BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, int loadoutIndex, bool isHardMode)
    {
        // Without a session or its cache nothing is stored, and the caller learns it only from the
        // false result.
        if (ZorvikGameSession.GetCurrentSession()?.GetMinigameCache() is not { } cache)
        {
            return false;
        }

        cache.Init(carriers, chapter, normalModeIndex, chapterVisualIndex, missionIndex, 0, loadoutIndex, isHardMode, true);
        return true;
    }

    public void StartLaunchedBattle()
    {
        if (GameSession.GetCurrentSession() is not { } session)
        {
            return;
        }

        if (!session.GetMinigameCache().HasData)
        {
            LogUtils.LogError(NoLaunchDataMessage);
            return;
        }

        // The stage fetches the launch cache from the session itself, so nothing is passed; while
        // no stage is enabled, Active is null and no battle starts.
        SceneBattleStage.Active?.StartBattle();
    }
}
