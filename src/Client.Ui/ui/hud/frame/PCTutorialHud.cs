namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout of the tutorial's heads-up display.</summary>
public class PCTutorialHud : TutorialHud
{
}
