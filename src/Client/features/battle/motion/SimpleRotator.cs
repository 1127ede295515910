using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle.Motion;

/// <summary>Spins parts of a model for ever, each at its own degrees a second about its local axes.</summary>
public sealed class SimpleRotator : Component
{
    public List<RotatingObject?>? rotators = [];

    protected override void Update()
    {
        if (rotators is null)
        {
            return;
        }

        var dt = Engine.Time.DeltaTime;
        foreach (var rotator in rotators)
        {
            rotator?.rotatorTransform?.Rotate(rotator.rotatorSpeed * dt, Space.Self);
        }
    }
}

public sealed class RotatingObject
{
    public Transform? rotatorTransform;

    /// <summary>Degrees a second about x, y and z.</summary>
    public Vector3 rotatorSpeed;
}
