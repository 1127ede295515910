using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

// Moving the world camera to a cell, a location, the home city or a march. A zoom glides there, a snap jumps;
// both then load what the camera sees, and a disabled map only logs.
public abstract partial class CoreWorldMapController
{
    private const string DisabledZoomWarning = "Ignoring zoom to location as world map controller is disabled";
    private const string DisabledWarning = "Ignoring as world map controller is disabled";

    /// <summary>The world camera; none until the world view supplies it.</summary>
    public virtual ICameraController? GetCameraController() => null;

    /// <summary>The world camera's current tap selection; none until the world view supplies it.</summary>
    public virtual WorldMapSelection? GetCurrentSelection() => null;

    /// <summary>Whether the heads-up display shows the world map or the region view.</summary>
    public virtual bool IsViewingWorldMap() =>
        CurrentHudState.Manager is { } hud && hud.GetState() is HudState.WorldMap or HudState.RegionView;

    /// <summary>Traces the view and loads the grids it shows; the cell names where the camera went.</summary>
    public virtual void LoadMap(int x, int y)
    {
    }

    /// <summary>Traces the view, puts away what left it and loads the grids it shows.</summary>
    public virtual void UpdateWorldFromCamera()
    {
    }

    /// <summary>Traces the view afresh, rebuilds its chunks and loads the grids it shows.</summary>
    public virtual void ForceWorldUpdate()
    {
    }

    public void ZoomToTile(int x, int y, bool clearFollowSelection)
    {
        if (!IsMovable(DisabledZoomWarning, out var camera, out var builder))
        {
            return;
        }

        if (clearFollowSelection)
        {
            camera.ClearFollowSelection();
        }

        camera.SetCameraPosition(builder.GetWorldPositionCenter(x, y) + camera.GetCameraOffset());
        LoadMap(x, y);
    }

    public void ZoomToLocation(IRealmLocation location) => ZoomToTile(location.GetX(), location.GetY(), true);

    public void ZoomToHome()
    {
        if (Player.GetCurrentPlayer()?.GetHomeCity() is { } home)
        {
            ZoomToLocation(home);
        }
    }

    /// <summary>Places the camera over the cell at once, then traces the view afresh and loads it.</summary>
    public void SnapToTile(int x, int y)
    {
        if (!IsMovable(DisabledZoomWarning, out var camera, out var builder))
        {
            return;
        }

        camera.SnapCameraPosition(OverGround(builder.GetWorldPositionCenter(x, y), camera.GetCameraOffset()));
        // The forced update loads what the new view shows; loading it again would place every grid twice.
        ForceWorldUpdate();
    }

    public void SnapToLocation(IRealmLocation location) => SnapToTile(location.GetX(), location.GetY());

    public void SnapToHome()
    {
        if (Player.GetCurrentPlayer()?.GetHomeCity() is { } home)
        {
            SnapToLocation(home);
        }
    }

    /// <summary>Places the camera over the world position at once and updates the view from it.</summary>
    public void SnapToWorldPosition(Vector3 position)
    {
        if (!IsMovable(DisabledZoomWarning, out var camera, out _))
        {
            return;
        }

        camera.SnapCameraPosition(OverGround(position, camera.GetCameraOffset()));
        UpdateWorldFromCamera();
    }

    public void ZoomToMarch(March? march) => MoveToMarch(march, false);

    public void SnapToMarch(March? march) => MoveToMarch(march, true);

    /// <summary>Places the camera over the home city at once, without loading.</summary>
    public void ResetCameraToHome()
    {
        if (!IsMovable(DisabledWarning, out var camera, out var builder))
        {
            return;
        }

        if (Player.GetCurrentPlayer()?.GetHomeCity() is { } home)
        {
            camera.SnapCameraPosition(OverGround(builder.GetWorldPositionCenter(home.X, home.Y), camera.GetCameraOffset()));
        }
    }

    /// <summary>Places the camera over the middle of the viewed realm at once, without loading; over (1, 1) while no realm document is known.</summary>
    public void ResetCameraToWorld()
    {
        if (!IsMovable(DisabledZoomWarning, out var camera, out var builder))
        {
            return;
        }

        int middle = GetViewingRealmMold() is { } realm ? realm.size / 2 : 1;
        camera.SnapCameraPosition(OverGround(builder.GetWorldPositionCenter(middle, middle), camera.GetCameraOffset()));
    }

    /// <summary>The viewed realm's document; none while none is known.</summary>
    public virtual Documents.Realms.RealmMold? GetViewingRealmMold() => null;

    // An instant march has no way to show: the camera goes home. Otherwise it goes to where the march stands
    // now on its way and the march becomes the selection.
    private void MoveToMarch(March? march, bool snap)
    {
        if (march == null)
        {
            return;
        }

        if (march.IsInstant())
        {
            ZoomToHome();
            return;
        }

        if (!IsViewingWorldMap())
        {
            return;
        }

        var shown = march.Owner == null ? null : MarchController?.GetMarch(march.Owner.GetUniqueId(), march.Id);
        if (snap && shown != null && shown.HasWorldObject())
        {
            SnapToWorldPosition(shown.GetWorldObject().Transform.Position);
        }

        Vector2 now = SharedWorldMapUtils.CurrentMarchPosition(new Vector2(march.StartX, march.StartY), new Vector2(march.DestinationX, march.DestinationY), march.GetProgress());
        int x = (int)now.X;
        int y = (int)now.Y;
        ZoomToTile(x, y, true);
        GetCurrentSelection()?.SelectMarch(march, new RealmVector(x, y), shown, true);
    }

    private bool IsMovable(string warning, out ICameraController camera, out IWorldBuilder builder)
    {
        camera = GetCameraController()!;
        builder = GetWorldBuilder()!;
        if (!IsActive() || !Enabled || camera == null || builder == null)
        {
            FrameworkLogger.Warning(warning);
            return false;
        }

        return true;
    }

    // The camera keeps its offset across the ground; its height is the target's.
    private static Vector3 OverGround(Vector3 target, Vector3 offset) => new(target.X + offset.X, target.Y, target.Z + offset.Z);
}
