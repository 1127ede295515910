/*
 * Stages a short timed show around a carrier's model. SetCarrier requests the model, and its
 * callback SpawnPellan replaces any earlier one, builds the animation sequence, takes the view,
 * starts the countdown and begins the camera zoom. When the countdown ends, Restore gives the view
 * back and destroys the model. The current sequence, countdown and model are kept in fields so
 * that a repeated spawn can cancel what the previous one left running.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Graphics.Environments;

/// <summary>
/// The backdrop of a newly recruited carrier: a pellan walks in from the spawn point (a zuvorav is placed at the
/// destination at once) under the backdrop's own camera and lights, the camera closes in, and after a few seconds
/// the regular cameras get the view back.
/// </summary>
public sealed class PellanUnlockSceneEnvironment : SceneEnvironment
{
    public static readonly int OpenHash = Animator.StringToHash("Open");
    public static readonly int CloseHash = Animator.StringToHash("Close");

    public Animator? animator;

    public Transform? pellanTransform;

    public Transform? pellanDestinationTransform;

    public float speed = 3f;

    public float cameraZoomDistance = 10f;

    public float cameraZoomDuration = 4f;

    public float idleDuration = 1f;

    public SceneObject? pellanObject;

    /// <summary>
    /// Holds what TakeView returned, which Restore hands to GiveViewBack.
    /// </summary>
    public CamType lastCameraType = CamType.Default;

    public Routine? currentCadence;

    public Carrier? carrier;

    /// <summary>
    /// World position of the camera before any zoom, captured in Awake; each zoom starts from here.
    /// </summary>
    public Vector3 originalCameraPosition;

    public Transform? lightParent;

    public Sequence? currentSequence;

    /// <summary>Loads the carrier's model and plays the unlock scene with it.</summary>
    public void SetCarrier(Carrier carrier)
    {
        // Stored before the request because the load callback reads it for the name plate, the
        // kind of entrance and the show's length.
        this.carrier = carrier;
        CarrierBlueprintResourceManager.Instance?.GetCarrierBlueprint(this, carrier.Subtype, result => SpawnPellan(result.Asset), null, AddressableUtils.GetSceneAssetTrackers(true));
    }

    public void SpawnPellan(Blueprint? blueprint)
    {
        // A failed load ends here, before the view is taken or the tutorial window hidden, so
        // nothing has to be restored.
        if (blueprint is null)
        {
            LogUtils.LogError("Carrier blueprint did not load");
            return;
        }

        // The old sequence must stop first, or its pending callbacks could still trigger the
        // shared animator during the new show.
        KillSequence();
        // Restore destroys the model without clearing this field, so a null test alone would not
        // tell whether one is still present.
        if (EngineObject.IsAlive(pellanObject))
        {
            Destroy(pellanObject);
            LogUtils.LogWarning("Pellan is being spawned multiple times, destroying old pellan");
        }

        pellanObject = blueprint.Instantiate(SceneObject);
        CarrierNamePlate.Show(pellanObject, carrier?.Subtype);
        if (pellanTransform is not null)
        {
            pellanObject.Transform.Position = pellanTransform.Position;
            pellanObject.Transform.Rotation = pellanTransform.Rotation;
        }

        InitPellan();
        ShowScene();
        MoveCamera();
    }

    public void InitPellan()
    {
        if (pellanObject is null)
        {
            return;
        }

        if (pellanTransform is not null)
        {
            pellanObject.SetLayerRecursively(pellanTransform.SceneObject.Layer);
        }

        // Without a figure component no sequence is built, but SpawnPellan carries on: the model
        // stands still while the view, countdown and zoom run as usual.
        if (pellanObject.GetComponentInChildren<IShowcasedFigure>() is not { } character)
        {
            LogUtils.LogError("Pellan script is missing");
            return;
        }

        character.SetForceHighQuality(true);
        currentSequence = Tweens.Sequence();
        switch (carrier.GetCategoryType())
        {
            case CarrierCategoryType.Pellans:
                // The walk needs both markers and a walk animator. It is given the markers' local
                // positions, so they must share the model's parent space. The open and close
                // triggers below run at 1 and 4.5 seconds even without a walk.
                if (pellanTransform is not null && pellanDestinationTransform is not null && character.WalkAnimator is { } walker)
                {
                    AnimationUtils.InsertCharacterBaseWalkSequence(currentSequence, 0f, pellanObject.Transform, walker, pellanTransform.LocalPosition, pellanDestinationTransform.LocalPosition, speed);
                }

                currentSequence.InsertCallback(1.0f, () => animator?.SetTrigger(OpenHash));
                currentSequence.InsertCallback(4.5f, () => animator?.SetTrigger(CloseHash));
                break;
            case CarrierCategoryType.Zuvoravs:
                if (pellanDestinationTransform is not null)
                {
                    pellanObject.Transform.Position = pellanDestinationTransform.Position;
                }

                // Close fires at once and Open 0.3 seconds later, the reverse of the walking
                // entrance.
                currentSequence.InsertCallback(0f, () => animator?.SetTrigger(CloseHash));
                currentSequence.InsertCallback(0.3f, () => animator?.SetTrigger(OpenHash));
                break;
        }

        currentSequence.SetLink(pellanObject);
        currentSequence.Play();
    }

    public void ShowScene()
    {
        lastCameraType = TakeView(lastCameraType);
        lightParent?.SceneObject.SetActive(true);
        SetUnlockLighting();
        SetTutorialWindowActive(false);
        // A countdown left from an earlier spawn would otherwise call Restore partway through this
        // show and destroy the new model.
        if (currentCadence is not null)
        {
            StopRoutine(currentCadence);
        }

        currentCadence = StartRoutine(RestoreSceneDelayed());
        Ready();
    }

    public void MoveCamera()
    {
        if (sceneCamera is null)
        {
            return;
        }

        var transform = sceneCamera.Transform;
        // A zoom still running would fight the reset below. Starting again from the stored
        // position keeps repeated shows from creeping further forward.
        Tweens.Kill(transform);
        transform.Position = originalCameraPosition;
        var target = originalCameraPosition + (transform.Forward * cameraZoomDistance);
        // The target is computed in world space but the tween moves the local position, so it is
        // converted through the parent; without a parent the two are the same.
        var local = transform.Parent is { } parent ? parent.InverseTransformPoint(target) : target;
        transform.MoveLocal(local, cameraZoomDuration, Ease.InOutSine);
    }

    public override void Restore()
    {
        base.Restore();
        GiveViewBack(lastCameraType);
        lightParent?.SceneObject.SetActive(false);
        // Clears triggers not yet consumed, so that they don't carry over into the next show.
        animator?.ResetTrigger(OpenHash);
        animator?.ResetTrigger(CloseHash);
        SetTutorialWindowActive(true);
        KillSequence();
        if (EngineObject.IsAlive(pellanObject))
        {
            Destroy(pellanObject);
        }
    }

    protected override void Awake()
    {
        if (sceneCamera is not null)
        {
            originalCameraPosition = sceneCamera.Transform.Position;
        }
    }

    /// <summary>The show's length: a pellan's walk takes longer than a zuvorav's arrival.</summary>
    private IEnumerator RestoreSceneDelayed()
    {
        // With the default fields a pellan gets 1 + 6 = 7 seconds, which leaves 2.5 after its
        // close trigger at 4.5; other categories get 4 + 1 = 5, the full zoom plus the idle time.
        var seconds = carrier.GetCategoryType() == CarrierCategoryType.Pellans ? idleDuration + 6f : cameraZoomDuration + idleDuration;
        yield return new WaitForSeconds(seconds);
        // Cleared before Restore because this routine is about to end, so the next ShowScene finds
        // no countdown to stop.
        currentCadence = null;
        Restore();
    }

    private void KillSequence()
    {
        // The field keeps its last sequence after that has ended, hence the check for an active
        // one.
        if (currentSequence is { IsActive: true })
        {
            currentSequence.Kill();
        }
    }

    private static void SetTutorialWindowActive(bool active) => WindowFactory.Instance?.GetEntry<ITutorialScreen>()?.SetWindowShown(active);
}
