using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Takes the player to the city, without animation, brings the camera over the place where a structure of
/// <see cref="structureType"/> goes and points at it on the ground; the next change of the city selection completes
/// the step. A window opening or a view other than the city ends the guide.
/// </summary>
public sealed class SelectAreaSoftAction : OverlaySoftAction
{
    private readonly CityStayWatch stay;
    private ZorvikCameraController? lockedCamera;
    private CityTileSelection? listenedSelection;

    public SelectAreaSoftAction(SoftTutorialAction? parent, StructureType structureType, int targetX, int targetY)
        : base(parent)
    {
        this.structureType = structureType;
        this.targetX = targetX;
        this.targetY = targetY;
        stay = new CityStayWatch(this, MoveCamera);
    }

    public StructureType structureType { get; }

    public int targetX { get; }

    public int targetY { get; }

    /// <summary>The tile pointed at and its scene point, once the camera has been sent there.</summary>
    public TargetTileInfo? targetTileInfo { get; private set; }

    public override void Start()
    {
        ActivityManager.Close(false);
        if (stay.Listen() is { } states && states.GetState() != HudState.PlayerBase)
        {
            states.SetState(HudState.PlayerBase, false);
            return;
        }

        MoveCamera();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        ReleaseCamera();
        stay.Stop();

        if (listenedSelection != null)
        {
            listenedSelection.SelectionChanged -= OnCitySelectionChanged;
            listenedSelection = null;
        }
    }

    private void MoveCamera()
    {
        if (!IsRunning || targetTileInfo != null)
        {
            return;
        }

        TargetTileInfo target = TutorialUtils.GetStructureTargetLocation(structureType, new RealmVectorStruct(targetX, targetY), 0);
        targetTileInfo = target;
        if (GoToSteps.FindCameraController() is not { } controller)
        {
            ShowPointer();
            return;
        }

        lockedCamera = controller;
        controller.LockCamera(false);
        controller.SetCameraPosition(target.targetWorldPosition + controller.GetCameraOffset());
        if (controller.IsMoving())
        {
            controller.CameraStopped += ShowPointer;
            return;
        }

        ShowPointer();
    }

    private void ShowPointer()
    {
        ReleaseCamera();
        if (IsRunning && targetTileInfo is { } target)
        {
            SoftTutorialIndicatorOverlay.DisplayCityTutorialIndicator(target.targetWorldPosition, OnOverlayLoaded);
        }
    }

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown)
    {
        if (!SetOverlay(shown))
        {
            return;
        }

        // Taps pass through to the city: the player picks the ground beneath the pointer.
        shown.ToggleTouchable(false);
        listenedSelection = CityTileSelectionController.Instance?.Selection;
        if (listenedSelection != null)
        {
            listenedSelection.SelectionChanged += OnCitySelectionChanged;
        }
    }

    private void OnCitySelectionChanged(ICurrentSelection selection) => Complete();

    private void ReleaseCamera()
    {
        if (lockedCamera == null)
        {
            return;
        }

        lockedCamera.CameraStopped -= ShowPointer;
        if (Zorvikar.Engine.EngineObject.IsAlive(lockedCamera))
        {
            lockedCamera.UnlockCamera();
        }

        lockedCamera = null;
    }
}
