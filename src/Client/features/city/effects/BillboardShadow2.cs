using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Effects;

/// <summary>A shadow sprite that takes its angle from its parent once each time it is enabled.</summary>
public sealed class BillboardShadow2 : Component
{
    public Transform? parentTransform;

    private Transform? cachedTransform;

    protected override void Awake() => cachedTransform = Transform;

    protected override void OnEnable()
    {
        if (parentTransform is null)
        {
            return;
        }

        (cachedTransform ??= Transform).LocalRotation = Rotations.Euler(0f, 0f, 270f - parentTransform.EulerAngles.Y);
    }
}
