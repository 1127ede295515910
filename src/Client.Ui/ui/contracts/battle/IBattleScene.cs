namespace Zorvikar.Client.Ui.Contracts.Battle;

/// <summary>The battle scene's stage, on which the HUD's battle view starts the launched battle once the transition into it is over.</summary>
public interface IBattleScene
{
    /// <summary>Fights the battle the session's launch data holds; logged, and nothing fought, without that data.</summary>
    void StartLaunchedBattle();
}
