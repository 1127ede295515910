namespace Zorvikar.Client.Data.Events;

/// <summary>
/// The game scene's view-state machine as the world map's controller and listeners see it: which view is shown,
/// and a switch to another. The HUD's state manager is the one implementation.
/// </summary>
public interface IHudStateManager
{
    HudState GetState();

    void SetState(HudState state, bool animate);
}
