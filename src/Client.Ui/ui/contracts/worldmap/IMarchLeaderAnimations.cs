namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>
/// A march's leader on the world map as the model that plays its attack and its defeat sees it: told when each ends,
/// so that the march goes on.
/// </summary>
public interface IMarchLeaderAnimations
{
    void OnAttackAnimationComplete();

    void OnDeathAnimationComplete();
}
