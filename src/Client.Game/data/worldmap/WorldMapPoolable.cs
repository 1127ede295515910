using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The component a world-map pool hands out; the world view derives the city, location and node objects from it.</summary>
public abstract class WorldMapPoolable : Component, IWorldMapPoolable
{
    protected int x;
    protected int y;

    public int GetX() => x;

    public int GetY() => y;

    public virtual void SetPosition(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public SceneObject GetSceneNode() => SceneObject;

    public abstract void Activate();

    public abstract void Deactivate();

    public abstract bool IgnoreCameraBounds();

    public abstract void UpdateTick();
}
