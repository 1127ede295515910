using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Brakka;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>
/// The region map's picture: a diamond of the realm's cells under a node that the pointer pans and the wheel zooms,
/// with beacons at cells. A press that does not become a drag is a tap on a cell.
/// </summary>
public sealed class RegionMapViewController : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The picture's side at which one cell step moves <see cref="worldScale"/> map units.</summary>
    public const float ReferenceSize = 2200f;

    /// <summary>Seconds of engine time between moves of the brakka beacons to where their brakka walked.</summary>
    public const float BrakkaUpdateSeconds = 5f;

    public RectTransform? parent;
    public Blueprint<RegionMapBeacon>? regionMapHomeBeaconBlueprint;
    public Blueprint<RegionMapBeacon>? regionMapAllianceBeaconBlueprint;
    public Blueprint<RegionMapBeacon>? regionMapSearchBeaconBlueprint;
    public Blueprint<BrakkaMapBeacon>? regionMapBrakkaBeaconBlueprint;
    public RectTransform? scrollObject;
    public Image? regionMapImage;
    public float zoomLevel;
    public float boundsZoomModifier;
    public bool applyZoom = true;
    public float worldScale = 2f;
    public float minZoom = 1f;
    public float maxZoom = 2f;
    public float maxBounds = 1250f;
    public float minBounds = -1250f;
    public float dragSpeed = 5f;
    public float dragThreshold = 2f;

    private readonly List<RegionMapBeacon> beacons = [];
    private int realmWidth;
    private int realmHeight;
    private bool dragging;
    private bool dragAttempted;
    private bool validMapClick;
    private Vector2 lastDragPosition;
    private double lastBrakkaUpdateTime;

    /// <summary>A tap on the picture, with the cell under it.</summary>
    public event Action<int, int>? OnMapClicked;

    public IReadOnlyList<RegionMapBeacon> Beacons => beacons;

    public bool IsDragging => dragging;

    public int RealmSize => realmWidth;

    public void Init(long realmUid, string? realmSubtype)
    {
        realmWidth = realmHeight = MoldManager.Get()?.GetMold<RealmMold>(realmSubtype)?.size ?? 0;
        if (regionMapImage != null)
        {
            regionMapImage.RaycastTarget = true;
        }

        SpawnBeacons();
        zoomLevel = minZoom == maxZoom ? 0f : Math.Clamp((ReferenceSize - minZoom) / (maxZoom - minZoom), 0f, 1f);
        AdjustRegionMapZoom();
        CentreOnFirstBeacon();
    }

    /// <summary>The map point of the cell's lower corner, in <see cref="parent"/>'s space: x grows to the upper right, y to the upper left.</summary>
    public Vector2 GetMapPoint(float x, float y)
    {
        float s = CellStep();
        return new Vector2(s * (x - y), s * (x + y));
    }

    /// <summary>The cell under a screen point.</summary>
    public (int X, int Y) GetWorldMapPosition(Vector2 screenPoint)
    {
        if (parent == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screenPoint, null, out Vector2 d))
        {
            return (-1, -1);
        }

        float s = CellStep();
        return ((int)MathF.Floor((d.X + d.Y) * 0.5f / s), (int)MathF.Floor((d.Y - d.X) * 0.5f / s));
    }

    public RegionMapBeacon? SpawnSearchBeacon(int x, int y) => regionMapSearchBeaconBlueprint == null ? null : SpawnBeaconBlueprint(regionMapSearchBeaconBlueprint, x, y);

    public T SpawnBeaconBlueprint<T>(Blueprint<T> blueprint, int x, int y)
        where T : RegionMapBeacon
    {
        T beacon = blueprint.Instantiate(parent!.SceneObject);
        beacon.SceneObject.SetActive(true);
        beacon.SetWorldMapPosition(x, y);
        ((RectTransform)beacon.Transform).AnchoredPosition = GetMapPoint(x, y);
        beacon.Transform.LocalScale = Vector3.One;
        beacons.Add(beacon);
        return beacon;
    }

    /// <summary>Every beacon to the map point of its cell.</summary>
    public void UpdateLocations()
    {
        foreach (RegionMapBeacon beacon in beacons)
        {
            ((RectTransform)beacon.Transform).AnchoredPosition = GetMapPoint(beacon.GetX(), beacon.GetY());
        }
    }

    /// <summary>Adds to the zoom, clamped to its range, and lays the picture out again.</summary>
    public void ScaleMapToZoom(float delta)
    {
        zoomLevel = Math.Clamp(zoomLevel + delta, 0f, 1f);
        AdjustRegionMapZoom();
    }

    public void OnPointerDown(PointerEventData eventData) => validMapClick = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!validMapClick)
        {
            return;
        }

        validMapClick = false;
        (int x, int y) = GetWorldMapPosition(eventData.Position);
        OnMapClicked?.Invoke(x, y);
    }

    protected override void Update()
    {
        if (Input.GetAxis(EngineInput.ScrollWheelAxis) is var wheel && MathF.Abs(wheel) > 1e-6f)
        {
            ScaleMapToZoom(wheel);
        }

        MouseMovement();
        UpdateBrakkaBeacons();
    }

    protected override void OnDisable()
    {
        foreach (RegionMapBeacon beacon in beacons)
        {
            Destroy(beacon.SceneObject);
        }

        beacons.Clear();
        dragging = dragAttempted = validMapClick = false;
        base.OnDisable();
    }

    // A press starts an attempt; movement past the threshold from the press point makes it a drag, which no tap follows.
    private void MouseMovement()
    {
        if (!CanvasPoint(Input.MousePosition, out Vector2 point))
        {
            return;
        }

        if (!dragging)
        {
            if (Input.GetMouseButtonDown(0))
            {
                lastDragPosition = point;
                dragAttempted = true;
            }
            else if (dragAttempted && Input.GetMouseButton(0))
            {
                if (MathF.Abs(lastDragPosition.X - point.X) > dragThreshold || MathF.Abs(lastDragPosition.Y - point.Y) > dragThreshold)
                {
                    dragging = true;
                    dragAttempted = false;
                    validMapClick = false;
                }
            }
            else if (!Input.GetMouseButton(0))
            {
                dragAttempted = false;
            }

            return;
        }

        if (!Input.GetMouseButton(0))
        {
            dragging = dragAttempted = validMapClick = false;
            return;
        }

        if (scrollObject != null)
        {
            Vector2 moved = (point - lastDragPosition) * dragSpeed;
            scrollObject.AnchoredPosition += moved;
            ClampToViewPort();
        }

        lastDragPosition = point;
    }

    // Drag points are measured in the viewport's space, which the scroll node moves in. The pointer counts from the
    // window's top and the canvas from its bottom, as the event system turns it: unturned, the map went against the pointer.
    private bool CanvasPoint(Vector2 pointer, out Vector2 point)
    {
        point = default;
        Vector2 screen = new(pointer.X, Zorvikar.Engine.Runtime.Screen.Height - pointer.Y);
        return scrollObject?.Parent is RectTransform viewport && RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, screen, null, out point);
    }

    private float Size(float k) => minZoom + ((maxZoom - minZoom) * Math.Clamp(k, 0f, 1f));

    private float CellStep() => worldScale * (applyZoom ? Size(zoomLevel) / ReferenceSize : 1f);

    private void AdjustRegionMapZoom()
    {
        float size = Size(zoomLevel);
        if (regionMapImage != null)
        {
            // The picture is a square turned an eighth of a turn to stand as the diamond of the realm's cells, beside their origin.
            float side = CellStep() * Math.Max(1, realmWidth) * MathF.Sqrt(2f);
            ((RectTransform)regionMapImage.Transform).SizeDelta = new Vector2(side, side);
            ((RectTransform)regionMapImage.Transform).AnchoredPosition = new Vector2(0f, CellStep() * realmWidth);
        }

        if (parent != null)
        {
            parent.AnchoredPosition = parent.AnchoredPosition with { Y = -size / 2f };
        }

        ClampToViewPort();
        UpdateLocations();
    }

    // At the reference size the realm is far taller than a desktop window's map, whose middle then holds no beacon:
    // the map opens over the first beacon placed, the home city's when there is one.
    private void CentreOnFirstBeacon()
    {
        if (scrollObject == null || parent == null || beacons.Count == 0)
        {
            return;
        }

        scrollObject.AnchoredPosition = -(parent.AnchoredPosition + GetMapPoint(beacons[0].GetX(), beacons[0].GetY()));
        ClampToViewPort();
    }

    private void ClampToViewPort()
    {
        if (scrollObject == null)
        {
            return;
        }

        float m = boundsZoomModifier + ((1f - boundsZoomModifier) * Math.Clamp(zoomLevel, 0f, 1f));
        Vector2 at = scrollObject.AnchoredPosition;
        scrollObject.AnchoredPosition = new Vector2(Math.Clamp(at.X, m * minBounds, m * maxBounds), Math.Clamp(at.Y, m * minBounds, m * maxBounds));
    }

    private void SpawnBeacons()
    {
        Player? player = Player.GetCurrentPlayer();
        if (player?.GetHome() is { } home && regionMapHomeBeaconBlueprint != null)
        {
            SpawnBeaconBlueprint(regionMapHomeBeaconBlueprint, home.X, home.Y);
        }

        if (AllianceHQUtils.GetHQNode(player?.NetworkAlliance) is { } node && regionMapAllianceBeaconBlueprint != null)
        {
            SpawnBeaconBlueprint(regionMapAllianceBeaconBlueprint, node.X, node.Y);
        }

        if (regionMapBrakkaBeaconBlueprint != null && BrakkaCells() is { } brakkas)
        {
            foreach ((BrakkaType type, RealmVectorStruct cell) in brakkas)
            {
                SpawnBeaconBlueprint(regionMapBrakkaBeaconBlueprint, cell.x, cell.y).SetBrakka(type, cell.x, cell.y);
            }

            lastBrakkaUpdateTime = Time.ScaledTime;
        }
    }

    // The beacons stand where their brakka were when last looked at; one whose brakka went stays where it was.
    private void UpdateBrakkaBeacons()
    {
        if (Time.ScaledTime - lastBrakkaUpdateTime < BrakkaUpdateSeconds)
        {
            return;
        }

        lastBrakkaUpdateTime = Time.ScaledTime;
        if (CoreWorldMapController.Instance?.GetWorldBuilder() is not { } builder || BrakkaIdleSystem.Instance is not { } system)
        {
            return;
        }

        foreach (RegionMapBeacon beacon in beacons)
        {
            if (beacon is BrakkaMapBeacon marked && system.GetBrakka(marked.GetBrakkaType()) is { } brakka)
            {
                RealmVectorStruct cell = builder.GetTilePosition(brakka.Transform.Position.X, brakka.Transform.Position.Z);
                marked.SetWorldMapPosition(cell.x, cell.y);
                ((RectTransform)marked.Transform).AnchoredPosition = GetMapPoint(cell.x, cell.y);
            }
        }
    }

    // Every roaming brakka's kind and cell, in the idle system's order; none without a world map or brakka.
    private static List<(BrakkaType Type, RealmVectorStruct Cell)>? BrakkaCells()
    {
        if (CoreWorldMapController.Instance?.GetWorldBuilder() is not { } builder || BrakkaIdleSystem.Instance is not { } system)
        {
            return null;
        }

        return system.GetBrakkas().Where(IsAlive).Select(brakka =>
            (brakka.GetBrakkaType(), builder.GetTilePosition(brakka.Transform.Position.X, brakka.Transform.Position.Z))).ToList();
    }
}
