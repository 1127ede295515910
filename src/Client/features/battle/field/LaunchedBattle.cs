using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Battle;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>The battle scene's stage as the HUD's battle view starts it.</summary>
public sealed class LaunchedBattle : IBattleScene
{
    public const string NoLaunchDataMessage = "Minigame cache was null when trying to load into a battle!";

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

        SceneBattleStage.Active?.StartBattle();
    }
}
