using Zorvikar.Engine;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A scene object of a world-map pool: it stands on a cell and is shown and hidden as the camera moves.</summary>
public interface IWorldMapPoolable
{
    int GetX();

    int GetY();

    void SetPosition(int x, int y);

    SceneObject GetSceneNode();

    /// <summary>Whether culling leaves the object shown wherever the camera is.</summary>
    bool IgnoreCameraBounds();

    void Activate();

    void Deactivate();

    void UpdateTick();
}
