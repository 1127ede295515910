using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The game's graphics defaults that 3D views read: the shadow distance they draw with.</summary>
public sealed class GameGraphicsManager : Component
{
    private static GameGraphicsManager? instance;

    /// <summary>The default shadow distance.</summary>
    public float defaultDistanceMax = 150f;

    public static GameGraphicsManager? Instance => EngineObject.IsAlive(instance) ? instance : null;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
