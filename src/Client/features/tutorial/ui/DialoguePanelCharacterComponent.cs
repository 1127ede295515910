using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// One 3D speaker slot of a dialogue panel: loads the speaking carrier's model into the slot, slides it in from its
/// side and hides it again. Only the speaker asked for last is shown, and the one shown is not loaded twice.
/// </summary>
public sealed class DialoguePanelCharacterComponent : Component
{
    public const float SlideSeconds = 0.5f;
    public const string ScaleType = "ui";

    public static readonly Vector3 leftStartPos = new(5f, 0f, 0f);
    public static readonly Vector3 rightStartPos = new(-5f, 0f, 0f);

    /// <summary>The slot's side.</summary>
    public DialogueCharacterPosition characterPosition;

    /// <summary>The slot the model stands in; it slides, the component stays.</summary>
    public Transform? characterTransform;

    private Tween? slide;

    /// <summary>Runs after each model is put in the slot.</summary>
    public event Action? OnLoadFinished;

    public SceneObject? currentCharacterObject { get; private set; }

    /// <summary>The slot's resting local position.</summary>
    public Vector3 originalPos { get; private set; }

    /// <summary>The subtype asked for last and not yet shown.</summary>
    public string? modelToLoad { get; private set; }

    /// <summary>The subtype shown.</summary>
    public string? loadedCarrierSubtype { get; private set; }

    /// <summary>How many models the slot has been given: a speaker speaking again does not count.</summary>
    public int modelsSpawned { get; private set; }

    /// <summary>Loads the carrier's model into the slot; the subtype shown already is left standing.</summary>
    public void LoadModel(string? subtype, AssetTrackerSet? assetTrackers, bool animate)
    {
        if (loadedCarrierSubtype == subtype)
        {
            return;
        }

        Hide();
        modelToLoad = subtype;
        if (CarrierBlueprintResourceManager.Instance is { } models)
        {
            models.GetCarrierBlueprint(this, subtype, result =>
            {
                if (result.Asset is { } blueprint)
                {
                    Spawn(blueprint, subtype, animate);
                }
            }, null, assetTrackers);
            return;
        }

        // A scene without the model catalogue shows the placeholder figure the catalogue would give.
        Spawn(BattleModelBlueprints.Capsule, subtype, animate);
    }

    /// <summary>Slides the slot to its resting place.</summary>
    public void AnimateIn()
    {
        if (characterTransform == null)
        {
            return;
        }

        slide?.Kill();
        slide = characterTransform.MoveLocal(originalPos, SlideSeconds, Ease.OutQuart);
    }

    /// <summary>Removes the model, puts the slot back and hides it.</summary>
    public void Hide()
    {
        if (currentCharacterObject != null)
        {
            Destroy(currentCharacterObject);
            currentCharacterObject = null;
            loadedCarrierSubtype = null;
            if (characterTransform != null)
            {
                characterTransform.LocalPosition = originalPos;
            }
        }

        slide?.Kill(true);
        slide = null;
        characterTransform?.SceneObject.SetActive(false);
    }

    protected override void Awake() => originalPos = characterTransform?.LocalPosition ?? Vector3.Zero;

    protected override void OnDestroy() => Hide();

    private void Spawn(Blueprint? blueprint, string? subtype, bool animate)
    {
        if (IsDestroyed || characterTransform == null)
        {
            return;
        }

        if (blueprint == null)
        {
            LogUtils.LogError("blueprint is null [blueprintName=" + subtype + "]");
            return;
        }

        // A newer speaker was asked for while this one loaded.
        if (subtype != modelToLoad)
        {
            return;
        }

        characterTransform.SceneObject.SetActive(true);
        originalPos = characterTransform.LocalPosition;
        if (animate && characterPosition != DialogueCharacterPosition.None)
        {
            characterTransform.LocalPosition = originalPos + (characterPosition == DialogueCharacterPosition.Right ? rightStartPos : leftStartPos);
        }

        SceneObject model = blueprint.Instantiate(characterTransform.SceneObject);
        model.SetActive(true);
        CarrierNamePlate.Show(model, subtype);
        currentCharacterObject = model;
        loadedCarrierSubtype = subtype;
        modelToLoad = null;
        modelsSpawned++;
        model.Transform.LocalScale = CarrierUtils.GetScale(subtype, ScaleType);
        CharacterUIUtils.SetLayerRecursively(model, SceneObject.Layer);
        OnLoadFinished?.Invoke();
    }
}
