using System.Globalization;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>The level over a world location, on a canvas that faces the world camera.</summary>
public class LocationLevelCanvas : Component
{
    public Canvas? canvas;
    public Label? levelText;

    /// <summary>The location labelled, whose cell the ring of actions may stand over.</summary>
    public Location? location { get; private set; }

    public virtual void SetLocation(Location location)
    {
        this.location = location;
        if (levelText != null)
        {
            levelText.Text = location.Level.ToString(CultureInfo.InvariantCulture);
        }
    }

    // Its parts are given after the component is added, so the camera is taken when it starts.
    protected override void Start() => WorldObjectLabels.FaceWorldCamera(canvas);
}
