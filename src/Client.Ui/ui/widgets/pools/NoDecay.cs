/*
 * Does nothing on any notification or tick. It holds no state, so pools share one Instance, which
 * also replaces a null policy.
 */
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>Keeps every free node.</summary>
public sealed class NoDecay : IDecayPolicy
{
    public static readonly NoDecay Instance = new();

    private NoDecay()
    {
    }

    public void OnObjectAllocate()
    {
    }

    public void OnObjectRelease()
    {
    }

    public void Tick(float deltaTime, List<SceneObject> freeObjects)
    {
    }
}
