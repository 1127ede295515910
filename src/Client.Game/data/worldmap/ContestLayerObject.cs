using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>One contesting marker of a layer, on its cell.</summary>
public class ContestLayerObject
{
    public ContestLayerObject(int x, int y, SceneObject sceneNode)
    {
        this.x = x;
        this.y = y;
        this.sceneNode = sceneNode;
    }

    public readonly int x;

    public readonly int y;

    public readonly SceneObject sceneNode;
}
