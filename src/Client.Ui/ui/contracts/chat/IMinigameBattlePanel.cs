namespace Zorvikar.Client.Ui.Contracts.Chat;

/// <summary>A window of a running battle (pause, overview, log): while one is open, the battle stays held.</summary>
public interface IMinigameBattlePanel
{
}
