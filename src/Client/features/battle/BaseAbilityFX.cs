using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The visual of a carrier's ability, fired by its figure's animation and struck and stopped by later events.</summary>
public abstract partial class BaseAbilityFX : Component
{
    /// <summary>The most targets one ability strikes.</summary>
    public const int MaxTargets = 3;

    /// <summary>The figure that fired it last.</summary>
    public BaseCharacter? ownerCharacter;

    public abstract void Fire(BaseCharacter character);

    public virtual void Hit()
    {
    }

    public virtual void Stop()
    {
    }
}
