/*
 * Brings the HUD to the city state, finds a structure there and loads a popup onto it. Set goes
 * straight to StructureSceneObjectWait unless the HUD is in another state, in which case it
 * requests the city state and lets OnStateChanged start the wait. The wait calls ShowPopup, whose
 * blueprint load finishes in a callback, and the popup's opening animation then calls Complete.
 * Unset restores the HUD look and ends both the state subscription and the structure wait.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Shows a short popup over a structure of the city, going back to the city first when another view is up; the
/// step ends once the popup has sprung open. Input blocking is switched on and left so.
/// </summary>
public sealed class ShowStructurePopupAction : TutorialAction
{
    private string? targetSubtype;

    private HudState previousHudState = HudState.PlayerBase;

    /// <summary>
    /// The manager OnStateChanged is subscribed to, or null when there is no subscription; keeping
    /// it means the handler is removed from the same object it was added to.
    /// </summary>
    private CoreHudStateManager? awaitedStates;

    private readonly StructureSceneObjectWait structureWait;

    public ShowStructurePopupAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
        structureWait = new StructureSceneObjectWait(ShowPopup, Skip);
    }

    public override void Set()
    {
        tutorial.SetBlockUI(true);
        ActivityManager.Close(false);
        if (step is not ClientTutorialShowStructurePopupSubstep substep)
        {
            LogUtils.LogError("Assigned tutorial substep was not the correct type!");
            Skip();
            return;
        }

        if (string.IsNullOrEmpty(targetSubtype = substep.GetTargetStructureSubtype()))
        {
            LogUtils.LogError("Substep does not have a target structure subtype!");
            Skip();
            return;
        }

        previousHudState = TutorialHudLook.Wear();
        if (HudStateManager.Instance is { } states && states.GetState() != HudState.PlayerBase)
        {
            awaitedStates = states;
            // Subscribed before SetState, so a change raised inside that call is not missed.
            states.OnStateChanged += OnStateChanged;
            states.SetState(HudState.PlayerBase, false);
            return;
        }

        structureWait.Start(targetSubtype);
    }

    public override void Unset()
    {
        TutorialHudLook.TakeOff(previousHudState);
        StopAwaitingCity();
        structureWait.Stop();
    }

    private void OnStateChanged(HudState state)
    {
        // The handler stays subscribed on this path: the city state is requested again and the
        // next change is judged afresh.
        if (state != HudState.PlayerBase)
        {
            LogUtils.LogError("Wrong state change, returning to city");
            awaitedStates?.SetState(HudState.PlayerBase, false);
            return;
        }

        // The subscription goes before the structure wait starts, so later HUD changes cannot
        // start it twice.
        StopAwaitingCity();
        structureWait.StartAtController(targetSubtype);
    }

    private void StopAwaitingCity()
    {
        if (awaitedStates != null)
        {
            awaitedStates.OnStateChanged -= OnStateChanged;
            awaitedStates = null;
        }
    }

    private void ShowPopup(StructureInstance instance)
    {
        var reference = TutorialUIController.Resources?.tutorial3DPopupBlueprintReference;
        if (!AddressableUtils.IsValidReference(reference))
        {
            LogUtils.LogError("Tutorial 3D popup blueprint reference is not valid");
            return;
        }

        AddressableUtils.LoadAsset<Blueprint, Zorvikar.Engine.Assets.AssetReference>(this, reference, loaded =>
        {
            // The load can finish after the step has ended or the structure has been destroyed,
            // and then nothing is instantiated.
            if (completed || skipped || !EngineObject.IsAlive(instance) || loaded.Asset is not { } blueprint)
            {
                return;
            }

            // The popup hangs from the status canvas when the structure has one and from the
            // structure itself otherwise.
            SceneObject parent = (instance.statusCanvasTransform ?? instance.Transform).SceneObject;
            SceneObject made = blueprint.Instantiate(parent);
            if (made.GetComponent<TutorialStructurePopup>() is not { } popup)
            {
                LogUtils.LogError("Tutorial 3D popup blueprint has no TutorialStructurePopup component");
                return;
            }

            popup.AnimateIn(Complete);
        }, error => LogUtils.LogError("Tutorial 3D popup blueprint failed to load [error=" + error.Error + "]"), null);
    }
}
