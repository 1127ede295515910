using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The floor and three pedestals of a carrier scene, set out under the places the scene gives them.</summary>
public sealed class CarrierUI3DSceneBackground : Component
{
    public static readonly Color FloorColor = new(0.16f, 0.2f, 0.23f);
    public static readonly Color PedestalColor = new(0.36f, 0.45f, 0.5f);

    public static readonly Blueprint<CarrierUI3DSceneBackground> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier UI 3D Scene Background", root =>
    {
        CarrierUI3DSceneBackground background = root.AddComponent<CarrierUI3DSceneBackground>();
        SceneResourceBlueprints.Shape(root, "Floor", PrimitiveMeshes.Box(new Vector3(60f, 0.4f, 30f)), FloorColor, new Vector3(0f, -0.6f, 6f));
        background.pedestals = [.. Enumerable.Range(0, 3).Select(i => SceneResourceBlueprints.Shape(root, "Pedestal " + (i + 1), PrimitiveMeshes.Box(new Vector3(2.4f, 0.4f, 2.4f)), PedestalColor, Vector3.Zero).Transform)];
        return background;
    });

    public List<Transform> pedestals = [];

    /// <summary>
    /// One carrier alone: only the middle pedestal, twice the size under a zuvorav, set back against the model's own
    /// offset so that the model stands on it.
    /// </summary>
    public void SetupSingle(bool isZuvorav, float offsetX, float offsetY, float offsetZ)
    {
        if (pedestals.Count < 3)
        {
            return;
        }

        pedestals[0].SceneObject.SetActive(false);
        pedestals[2].SceneObject.SetActive(false);
        Transform middle = pedestals[1];
        middle.SceneObject.SetActive(true);
        middle.LocalScale = new Vector3(isZuvorav ? 2f : 1f);
        middle.LocalPosition = new Vector3(-offsetX, -offsetY, -offsetZ);
    }

    /// <summary>Each pedestal goes under its place, at its foot; one without a place stays where it is.</summary>
    public void SetupSquad(Transform? positionOne, Transform? positionTwo, Transform? positionThree)
    {
        Transform?[] places = [positionOne, positionTwo, positionThree];
        for (var i = 0; i < pedestals.Count && i < places.Length; i++)
        {
            if (places[i] is { } place)
            {
                pedestals[i].Position = place.Position - new Vector3(0f, 0.2f, 0f);
            }
        }
    }
}
