using System.Globalization;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>The level over a world location, on a canvas that faces the world camera.</summary>
public class LocationLevelCanvas : Component
{
    public Canvas? canvas;
    public Label? levelText;

    public virtual void SetLocation(Location location)
    {
        if (levelText != null)
        {
            levelText.Text = location.Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        if (canvas != null && CameraManager.GetWorldCameras().camera3D is { } camera)
        {
            canvas.WorldCamera = camera;
        }
    }
}
