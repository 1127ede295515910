using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The parents of the city's objects (every structure and preview) and of the world map's objects.</summary>
public sealed class GameSceneGroup : Component
{
    private static readonly ContextLocal<GameSceneGroup?> instance = new();

    public Transform? cityParent;
    public Transform? worldParent;

    private SceneObject? cityGroup;
    private SceneObject? worldGroup;

    /// <summary>The scene's group, or null outside the game scene.</summary>
    public static GameSceneGroup? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>The node the city's structures hang under: the city parent's node, looked up once.</summary>
    public SceneObject? GetCityGroup()
    {
        if (!EngineObject.IsAlive(cityGroup) && cityParent is not null && EngineObject.IsAlive(cityParent.SceneObject))
        {
            cityGroup = cityParent.SceneObject;
        }

        return EngineObject.IsAlive(cityGroup) ? cityGroup : null;
    }

    /// <summary>The node the world map's objects hang under, made on first use under the world parent when there is one.</summary>
    public SceneObject GetWorldGroup()
    {
        if (EngineObject.IsAlive(worldGroup))
        {
            return worldGroup!;
        }

        worldGroup = new SceneObject("World Group");
        if (worldParent is not null)
        {
            worldGroup.SetParent(worldParent.SceneObject);
            Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        return worldGroup;
    }

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
