using System.Numerics;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Brings the player back to the city, the camera onto one structure, and points at the structure until the player
/// taps it; any other selection, a window change, a scene change or the reset button ends the guide.
/// </summary>
public sealed class ZoomToStructureSoftAction(SoftTutorialAction? parent, Structure structure, PriorityObjective? objective) : OverlaySoftAction(parent)
{
    public const string BlockedSuffix = " is blocked. Cancelling Soft Tutorial";

    private CityTileSelection? listenedSelection;

    public Structure structure { get; } = structure;

    /// <summary>Kept with the step, never read by it.</summary>
    public PriorityObjective? objective { get; } = objective;

    public StructureInstance? structureInstance { get; private set; }

    /// <summary>From the world map, back to the city, the compass of the world button fading out.</summary>
    public static void ReturnToCity()
    {
        if (HudStateManager.Instance is not { } states || states.GetState() != HudState.WorldMap || BaseHud.Instance is not { } hud)
        {
            return;
        }

        states.SetState(HudState.PlayerBase, true);
        hud.BehindRightHUDMenu?.compassButton?.HideCompass();
    }

    public override void Start()
    {
        ActivityManager.Close(false);
        ReturnToCity();
        if (Player.GetCurrentHome() is { } home && home.IsInBlockedArea(structure))
        {
            LogUtils.LogError(structure.GetSubtype() + BlockedSuffix);
            if (StructureController.Instance?.GetNextBlockedStructure() is { } next)
            {
                CityTileSelectionController.Instance?.SelectStructure(next);
                ActivityManager.Close(true);
            }

            Cancel();
            return;
        }

        ListenForWindowChange();
        ListenForSceneSwitch();
        ListenForPlayerSelection();
        structureInstance = StructureController.Instance?.GetStructure(structure);
        if (structureInstance == null)
        {
            LogUtils.LogWarning("No " + structure.GetSubtype() + " to zoom to");
            Cancel();
            return;
        }

        // The city selection is listened to from here, not from the pointer's arrival: a tap on the structure before
        // the pointer has loaded completes the step all the same.
        if (CityTileSelectionController.Instance is { } controller)
        {
            listenedSelection = controller.Selection;
            listenedSelection.SelectionChanged += OnCitySelectionChanged;
        }

        CityStructureFocus.GoToStructure(structureInstance);
        DisplayIndicator();
    }

    /// <summary>The offset that stands the pointer at ground height over the middle of the footprint, whatever the model's pivot.</summary>
    public static Vector3 FootprintOffset(StructureInstance instance)
    {
        Vector2 centre = instance.GetStructureCenter();
        Vector3 position = instance.Transform.Position;
        return new Vector3(centre.X - position.X, -position.Y, centre.Y - position.Z);
    }

    protected override void OnSelectionChanged(SelectionEventArgs args)
    {
        ShowObjectives(true);
        Cancel();
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        if (listenedSelection != null)
        {
            listenedSelection.SelectionChanged -= OnCitySelectionChanged;
            listenedSelection = null;
        }
    }

    private void DisplayIndicator() =>
        SoftTutorialIndicatorOverlay.DisplayCityTutorialIndicator(structureInstance!, FootprintOffset(structureInstance!), OnOverlayLoaded);

    private void OnOverlayLoaded(SoftTutorialIndicatorOverlay shown)
    {
        if (!SetOverlay(shown))
        {
            return;
        }

        // Taps pass through to the city: the target is a structure, not a button.
        shown.ToggleTouchable(false);
        ListenForReset();
    }

    private void OnCitySelectionChanged(ICurrentSelection selection)
    {
        if (structureInstance?.IsSelected() == true)
        {
            Complete();
        }
        else
        {
            Cancel();
        }
    }
}
