using System.Numerics;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// A beam from the firing model to its first ability target: <see cref="beam"/> is a node whose model runs one unit
/// along its +z from its origin; while firing it is stretched from <see cref="origin"/> to the target's hit point.
/// </summary>
public sealed class LaserAbilityFX : BaseAbilityFX
{
    public Transform? origin;
    public SceneObject? beam;

    public Transform? target;
    public bool isFiring;

    public override void Fire(BaseCharacter character)
    {
        ownerCharacter = character;
        var targets = character.GetAbilityTargets();
        target = targets.Length > 0 ? targets[0]?.GetHitTransform() : null;
        isFiring = target is not null;
        Aim();
    }

    public override void Stop()
    {
        isFiring = false;
        target = null;
        beam?.SetActive(false);
    }

    protected override void LateUpdate() => Aim();

    private void Aim()
    {
        if (beam is null || !EngineObject.IsAlive(beam))
        {
            return;
        }

        if (!isFiring || target is null || !EngineObject.IsAlive(target.SceneObject))
        {
            beam.SetActive(false);
            return;
        }

        var from = (origin ?? Transform).Position;
        var span = target.Position - from;
        beam.Transform.Position = from;
        beam.Transform.Forward = span;
        beam.Transform.LocalScale = new Vector3(1f, 1f, span.Length());
        beam.SetActive(true);
    }
}
