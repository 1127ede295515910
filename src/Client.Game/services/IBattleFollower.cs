using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Services;

/// <summary>
/// Follows the carrier battle of each battle scene while it is the active one, for one listener, which hears the
/// battle's start and end; the battle feature makes it (<see cref="BattleFollowerFactory"/>).
/// </summary>
public interface IBattleFollower
{
    void OnSceneChanged(Scene previous, Scene next);

    /// <summary>Stops hearing the battle followed, and withdraws a wait for one still to come.</summary>
    void Stop();
}
