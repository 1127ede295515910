using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The persistent holder of the resources the whole application shares.</summary>
public sealed class GlobalResourceManager : Component
{
    private static GlobalResourceManager? instance;

    public GlobalMaterialResourceManager? materialResourceManager;

    /// <summary>The live manager, or null before the first scene made it.</summary>
    public static GlobalResourceManager? Instance() => instance is { IsDestroyed: false } ? instance : null;

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
