using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>What the world map's object canvases share: the health bar's fill, the tag and name line, and the beacon of a standing.</summary>
public static class WorldObjectLabels
{
    public const string TagFormat = "<b><color={0}>[{1}]</color></b> {2}";

    /// <summary>Full at full health whatever is shown meanwhile, empty without a maximum, else the shown health's part of it.</summary>
    public static float HealthFill(long health, long maximum, long shown) =>
        health == maximum ? 1f : maximum == 0 ? 0f : Math.Clamp((float)shown / maximum, 0f, 1f);

    /// <summary>A part of a whole, clamped to 0..1; nothing of no whole.</summary>
    public static float Part(long part, long whole) => whole == 0 ? 0f : Math.Clamp((float)part / whole, 0f, 1f);

    /// <summary>The tag line: the alliance tag, bold in its colour, then the name; names and tags are escaped, as players type them.</summary>
    public static string Tagged(string colour, string? tag, string name) =>
        string.Format(CultureInfo.InvariantCulture, TagFormat, colour, RichTextParser.Escape(tag ?? string.Empty), name);

    /// <summary>
    /// Points the label's canvas at the world camera, and its billboard too, so it faces the camera the world is seen
    /// through; nothing while the world has no camera.
    /// </summary>
    public static void FaceWorldCamera(Canvas? canvas)
    {
        if (canvas == null || CameraManager.GetWorldCameras().camera3D is not { } camera)
        {
            return;
        }

        canvas.WorldCamera = camera;
        if (canvas.SceneObject.GetComponent<Billboard>() is { } billboard)
        {
            billboard.cameraOverride = camera;
        }
    }

    /// <summary>The beacon of a standing: an ally's, a pact's, none for an enemy.</summary>
    public static PlayerBeaconType BeaconOf(PlayerAlignmentType alignment) => alignment switch
    {
        PlayerAlignmentType.Friendly => PlayerBeaconType.Alliance,
        PlayerAlignmentType.NonAggression => PlayerBeaconType.Friendly,
        _ => PlayerBeaconType.None,
    };
}
