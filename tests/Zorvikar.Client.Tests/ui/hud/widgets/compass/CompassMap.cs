using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Compass;

/// <summary>A world-map controller for the compass: active, with the builder and camera the test gives it.</summary>
internal sealed class CompassMap : CoreWorldMapController
{
    public TenUnitBuilder? builder;
    public ICameraController? camera;

    public override bool IsActive() => true;

    public override IWorldBuilder? GetWorldBuilder() => builder;

    public override ICameraController? GetCameraController() => camera;

    protected override CoreWorldMapMarchController CreateMarchController() => new ShownMarches(this);
}
