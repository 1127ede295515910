using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>A camera controller over a ground of one world unit per tile.</summary>
internal sealed class FixtureCameraController : ICameraController, IWorldBuilder
{
    public Camera? Camera { get; set; }

    public int TileLookups { get; private set; }

    public Camera? GetCamera() => Camera;

    public IWorldBuilder? GetWorldBuilder() => this;

    // Moves go at once and keep the camera's height, so a test reads where the camera went.
    public void SetCameraPosition(Vector3 position) => SnapCameraPosition(position);

    public void SnapCameraPosition(Vector3 position)
    {
        if (Camera is { } camera)
        {
            camera.Transform.Position = new Vector3(position.X, camera.Transform.Position.Y, position.Z);
        }
    }

    public RealmVectorStruct GetTilePosition(float worldX, float worldZ)
    {
        TileLookups++;
        return new RealmVectorStruct((int)MathF.Floor(worldX), (int)MathF.Floor(worldZ));
    }
}
