/*
 * Hands out marker objects made from one blueprint and takes them back for reuse. Get moves an
 * object from the inactive list to the active one, or instantiates it under the parent when none
 * is inactive; Release moves it back and hides it. Nothing is destroyed here, so the two lists
 * together grow to the largest number in use at once.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The contesting markers of one alignment: the oldest released marker is reused first.</summary>
public class WorldMapContestingPool
{
    private readonly List<SceneObject> activeObjects = [];
    private readonly List<SceneObject> inactiveObjects = [];
    private readonly Blueprint blueprint;
    private readonly SceneObject? parent;

    public WorldMapContestingPool(Blueprint blueprint, SceneObject? parent)
    {
        this.blueprint = blueprint;
        this.parent = parent;
    }

    public int NumActiveObjects() => activeObjects.Count;

    public int NumInactiveObjects() => inactiveObjects.Count;

    /// <summary>A shown marker: the first released one, else a new copy of the template.</summary>
    public SceneObject Get()
    {
        SceneObject node;
        if (inactiveObjects.Count > 0)
        {
            node = inactiveObjects[0];
            inactiveObjects.RemoveAt(0);
            node.SetActive(true);
        }
        else
        {
            node = blueprint.Instantiate(parent);
        }

        activeObjects.Add(node);
        return node;
    }

    public List<SceneObject> Get(int numObjects)
    {
        var nodes = new List<SceneObject>(numObjects);
        for (int i = 0; i < numObjects; i++)
        {
            nodes.Add(Get());
        }

        return nodes;
    }

    public void Release(SceneObject node)
    {
        activeObjects.Remove(node);
        inactiveObjects.Add(node);
        node.SetActive(false);
    }

    public void Release(List<SceneObject> nodes)
    {
        foreach (SceneObject node in nodes)
        {
            Release(node);
        }
    }

    public void ReleaseAll()
    {
        // Runs backwards because Release takes the node out of activeObjects during the loop. With
        // A, B, C active and nothing inactive, they are released as C, B, A, so the next Get
        // returns C.
        for (int i = activeObjects.Count - 1; i >= 0; i--)
        {
            Release(activeObjects[i]);
        }
    }
}
