using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Components;

/// <summary>Turns its node every frame to face a target node.</summary>
public sealed class SimpleLookAt : Component
{
    public SceneObject? lookAtTarget;

    protected override void Update()
    {
        if (lookAtTarget is not null && EngineObject.IsAlive(lookAtTarget))
        {
            Transform.LookAt(lookAtTarget.Transform);
        }
    }
}
