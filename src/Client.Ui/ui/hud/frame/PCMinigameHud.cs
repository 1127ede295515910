namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout of the battle's heads-up display.</summary>
public class PCMinigameHud : MinigameBaseHud
{
}
