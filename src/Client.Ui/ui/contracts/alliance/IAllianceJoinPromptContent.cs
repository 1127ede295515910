namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>The prompt to join an alliance, which the HUD's alliance button opens for a player never asked before.</summary>
public interface IAllianceJoinPromptContent
{
    void Init(bool isTutorial);
}
