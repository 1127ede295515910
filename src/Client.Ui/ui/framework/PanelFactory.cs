using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Keeps exactly one live instance of each blueprint, keyed by the blueprint's instance id; a dead one is made again.</summary>
public sealed class PanelFactory : IPanelFactory
{
    private readonly Dictionary<int, SceneObject> instances = [];

    public SceneObject GetObject(Blueprint blueprint)
    {
        Check(blueprint);
        if (instances.TryGetValue(blueprint.InstanceId, out SceneObject? instance) && !instance.IsDestroyed)
        {
            return instance;
        }

        SceneObject made = blueprint.Instantiate();
        instances[blueprint.InstanceId] = made;
        return made;
    }

    /// <summary>The instance's component of class T.</summary>
    public T GetObject<T>(Blueprint blueprint)
        where T : class =>
        GetObject(blueprint).GetComponent<T>() ?? throw new InvalidCastException($"\"{blueprint.Name}\" makes no {typeof(T).Name}");

    public bool HasInstance(Blueprint blueprint)
    {
        Check(blueprint);
        return instances.TryGetValue(blueprint.InstanceId, out SceneObject? instance) && !instance.IsDestroyed;
    }

    /// <summary>Forgets the instance (without destroying it) and returns it; null when none.</summary>
    public SceneObject? ReleaseObject(Blueprint blueprint)
    {
        Check(blueprint);
        return instances.Remove(blueprint.InstanceId, out SceneObject? instance) ? instance : null;
    }

    /// <summary>The instance id of the blueprint the instance was made from; 0 and false for null or an unknown instance.</summary>
    public int GetInstanceId(SceneObject? instance, out bool found)
    {
        if (instance != null)
        {
            foreach ((int id, SceneObject made) in instances)
            {
                if (ReferenceEquals(made, instance))
                {
                    found = true;
                    return id;
                }
            }
        }

        found = false;
        return 0;
    }

    private static void Check(Blueprint? blueprint)
    {
        if (blueprint == null)
        {
            throw new ArgumentException("Blueprint cannot be null", nameof(blueprint));
        }
    }
}
