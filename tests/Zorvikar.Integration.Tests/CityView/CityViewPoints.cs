using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Physics;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>The loaded city as the city-view tests find it: its home, camera and structures, and the window points that show them.</summary>
internal static class CityViewPoints
{
    public static City Home => Player.GetCurrentHome()!;

    public static ZorvikCameraController Camera => CameraManager.Instance!.GetController(CamType.City)!;

    /// <summary>Whether every structure of the home city and every piece of its decorations stands in the scene.</summary>
    public static bool StructuresSpawned() =>
        StructureController.Instance?.Instances.Count == Home.GetStructures().Count + Home.GetVanityStructures().Sum(vanity => vanity.GetStructureCount());

    public static StructureInstance Instance(long uid) =>
        Assert.Single(StructureController.Instance!.Instances, candidate => candidate.Structure?.GetUniqueId() == uid);

    /// <summary>The middle of a structure box's top, where a click meets the box first.</summary>
    public static Vector3 TopOf(StructureInstance instance)
    {
        var box = instance.SceneObject.Transform.Find("Box")!.SceneObject.GetComponent<BoxCollider>()!;
        return instance.Transform.Position + new Vector3(instance.GetWidth() * 5f, box.Size.Y, instance.GetHeight() * 5f);
    }

    /// <summary>The window position (pixels, origin top-left) that shows a world point.</summary>
    public static Vector2 Screen(Vector3 world)
    {
        var camera = Camera.GetCamera()!;
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, camera.PixelHeight - screen.Y);
    }

    /// <summary>The ground (y = 0) a pointer position shows.</summary>
    public static Vector3 GroundUnder(Vector2 pointer)
    {
        var camera = Camera.GetCamera()!;
        var ray = camera.ScreenPointToRay(new Vector2(pointer.X, camera.PixelHeight - pointer.Y));
        return ray.Origin + (ray.Direction * (-ray.Origin.Y / ray.Direction.Y));
    }
}
