namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>
/// A march's leader on the world map as the model that plays its attack and its defeat sees it: told when each ends,
/// so that the march goes on.
/// </summary>
public interface IMarchLeaderAnimations
{
    void OnAttackAnimationComplete();

    void OnDeathAnimationComplete();
}
