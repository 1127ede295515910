using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation;

/// <summary>The game's player controller.</summary>
public class PlayerController : CorePlayerController
{
    /// <summary>The city scene has finished setting up the player.</summary>
    public void OnSceneSetUp() => NotifyPlayerInitialised();
}
