using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle.Field;

/// <summary>The ground markers under a fighter: the ring of its turn and the arrow of a target, in its side's colour.</summary>
public class BattleSpotIndicator : Component
{
    public SceneObject? turnRing;

    public SceneObject? targetArrow;

    public ActorOwner Allegiance { get; private set; }

    public bool IsActiveTurn => turnRing is { ActiveSelf: true };

    public bool IsTargeted => targetArrow is { ActiveSelf: true };

    public void SetAllegiance(ActorOwner owner) => Allegiance = owner;

    public void SetActiveTurn()
    {
        turnRing?.SetActive(true);
        targetArrow?.SetActive(false);
    }

    public void SetTarget()
    {
        turnRing?.SetActive(true);
        targetArrow?.SetActive(true);
    }

    public void Hide()
    {
        turnRing?.SetActive(false);
        targetArrow?.SetActive(false);
    }
}
