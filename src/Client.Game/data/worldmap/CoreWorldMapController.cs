using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The world scene's controller, one at a time: it exists while the world map is loaded, and the model
/// reaches the shown marches through it. The world view supplies its march controller.
/// </summary>
public abstract partial class CoreWorldMapController : Component
{
    private static readonly ContextLocal<CoreWorldMapController?> instance = new();

    /// <summary>The controller of the loaded world map; none while no world map is loaded.</summary>
    public static CoreWorldMapController? Instance => instance.Value;

    /// <summary>The shown marches; none before the controller has woken.</summary>
    public CoreWorldMapMarchController? MarchController { get; private set; }

    protected abstract CoreWorldMapMarchController CreateMarchController();

    protected override void Awake()
    {
        instance.Value = this;
        MarchController = CreateMarchController();
    }

    protected override void OnEnable() => MarchController?.OnEnable();

    protected override void OnDisable() => MarchController?.OnDisable();

    protected override void OnDestroy()
    {
        MarchController?.Destroy();
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }
}
