using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The model that leads a march on the world map; its gunships report here when an attack or a defeat has played out.</summary>
public class MarchLeader : Component
{
    /// <summary>The march this model leads; a tap on the leader selects it.</summary>
    public AbstractWorldMapMarch? worldMarch { get; set; }

    /// <summary>Raised when the leader's attack animation has ended; the march mesh listens.</summary>
    public event Action<MarchLeader>? AttackAnimationCompleted;

    /// <summary>Raised when the leader's defeat animation has ended; the march mesh listens.</summary>
    public event Action<MarchLeader>? DeathAnimationCompleted;

    public void OnAttackAnimationComplete() => AttackAnimationCompleted?.Invoke(this);

    public void OnDeathAnimationComplete() => DeathAnimationCompleted?.Invoke(this);
}
