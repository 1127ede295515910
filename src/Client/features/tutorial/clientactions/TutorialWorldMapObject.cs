using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Features.City.Gunship;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// The tutorial scene's world map: the player's base, the two creatures that attack the gunship over it and the
/// gunship itself, waiting hit over the base as the tutorial camera first sees it. It shows the popup over the base.
/// </summary>
public sealed class TutorialWorldMapObject : Component
{
    public const string SpecialAbilityTrigger = "Special Ability";
    public const string BasicAttackTrigger = "Basic Attack";

    public static readonly Vector3 TutorialCameraPos = new(120f, 400f, 80f);
    public static readonly Vector3 DropshipEndPos = new(0f, 0f, -150f);

    public Transform? cityPopupTransform;
    public Animator? quillithAttackLeftCharacter;
    public Animator? quillithAttackRightCharacter;
    public Transform? dropshipTransform;
    public DropshipTutorial? dropship;
    public Action? onPopupComplete;

    protected override void Awake()
    {
        dropship ??= dropshipTransform?.SceneObject.GetComponentInChildren<DropshipTutorial>(true);
    }

    protected override void Start()
    {
        CameraManager.OnManagerInit(cameras =>
        {
            if (!IsDestroyed && EngineObject.IsAlive(cameras.tutorialCamera))
            {
                cameras.tutorialCamera.Transform.LocalPosition = TutorialCameraPos;
            }
        });
        if (dropshipTransform != null)
        {
            dropshipTransform.LocalPosition = DropshipEndPos;
        }

        if (dropship != null)
        {
            dropship.SetHitIdle();
            foreach (var engine in (ReadOnlySpan<Zorvikar.Engine.Audio.AudioSource?>)[dropship.engineAudioIdle, dropship.engineAudioMoving])
            {
                if (engine != null)
                {
                    (engine.Volume, engine.Pitch) = (0f, 1f);
                }
            }

            dropship.engineParticlesParent?.SceneObject.SetActive(false);
            dropship.ToggleEngineHitParticles(true, false);
        }

        if (quillithAttackLeftCharacter != null)
        {
            quillithAttackLeftCharacter.Speed = 1.1f;
        }

        if (quillithAttackRightCharacter != null)
        {
            quillithAttackRightCharacter.Speed = 0.9f;
        }
    }

    /// <summary>
    /// Loads the tutorial's 3D popup over the base and springs it open; <paramref name="onComplete"/> is called once
    /// it stands. A popup whose blueprint is not known is logged and gives false; it never calls back.
    /// </summary>
    public bool SpawnPopup(Action? onComplete)
    {
        onPopupComplete = onComplete;
        var reference = TutorialUIController.Resources?.tutorial3DPopupBlueprintReference;
        if (!AddressableUtils.IsValidReference(reference))
        {
            LogUtils.LogError("Tutorial 3D popup blueprint reference is not valid");
            return false;
        }

        AddressableUtils.LoadAsset<Blueprint, Zorvikar.Engine.Assets.AssetReference>(this, reference, loaded =>
        {
            if (IsDestroyed || loaded.Asset is not { } blueprint)
            {
                return;
            }

            SceneObject made = blueprint.Instantiate((cityPopupTransform ?? Transform).SceneObject);
            if (made.GetComponent<TutorialStructurePopup>() is not { } popup)
            {
                LogUtils.LogError("Tutorial 3D popup blueprint has no TutorialStructurePopup component");
                return;
            }

            made.SetActive(true);

            popup.AnimateIn(onPopupComplete);
        }, error => LogUtils.LogError("Tutorial 3D popup blueprint failed to load [error=" + error.Error + "]"), null);
        return true;
    }
}
