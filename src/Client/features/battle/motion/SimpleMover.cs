using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.Battle.Motion;

/// <summary>Moves its object steadily along its own forward axis, its animator told once to play its movement.</summary>
public sealed class SimpleMover : Component
{
    public Animator? animator;
    public string movementTriggerName = "";

    /// <summary>Units a second.</summary>
    public float movementSpeed;

    protected override void Start() => animator?.SetTrigger(movementTriggerName);

    protected override void Update() => Transform.Position += Transform.Forward * (movementSpeed * Engine.Time.DeltaTime);
}
