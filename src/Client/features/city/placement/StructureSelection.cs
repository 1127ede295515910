using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.City.Placement;

/// <summary>
/// The selection look of a structure's blueprint: the model lifts while it is moved, takes the selected material
/// and layer while selected, and drives the footprint effect, which arrives after the structure and is given
/// whatever was asked of it before.
/// </summary>
public sealed class StructureSelection : Component
{
    public const float SelectionLiftAmount = 5f;
    public const float SelectionLiftTime = 0.5f;
    public const float SelectionDropTime = 0.2f;
    public const string DeselectedLayerName = "Base";

    public MeshRenderer? meshRenderer;

    /// <summary>The node of the model that is lifted.</summary>
    public SceneObject? selectionParent;

    public Material? selectedMaterial;
    public Material[] defaultMaterials = [];
    public StructureSelectionEffect? selectionEffect;
    public Vector3 defaultModelLocalPosition;
    public Vector3 selectedModelLocalPosition;
    public int deselectedLayerId;
    public int selectedLayerId;
    public int width;
    public int height;
    public bool playSpawnEffect;

    private Tween? selectionMovingTween;
    private Tween? selectionMovingCurtainTween;
    private bool modelCaptured;
    private bool isSelected;
    private bool isMovable;
    private bool isMoving;

    /// <summary>The effect's blueprint; when null the structure controller's is used.</summary>
    public Blueprint<StructureSelectionEffect>? selectionEffectBlueprint;

    /// <summary>Sizes the effect to the footprint (now, or when it arrives).</summary>
    public void Init(int width, int height)
    {
        this.width = width;
        this.height = height;
        selectionEffect?.Init(width, height);
    }

    public void ToggleSelected(bool selected, bool movable)
    {
        (isSelected, isMovable) = (selected, movable);
        int layer = selected ? selectedLayerId : deselectedLayerId;
        if (selectionParent is not null && layer >= 0)
        {
            SetLayer(selectionParent, layer);
        }

        selectionEffect?.ToggleSelected(selected, movable);
        if (meshRenderer is not null)
        {
            if (selected && selectedMaterial is not null)
            {
                var materials = new Material[Math.Max(defaultMaterials.Length, 1)];
                Array.Fill(materials, selectedMaterial);
                meshRenderer.SharedMaterials = materials;
            }
            else if (!selected)
            {
                meshRenderer.SharedMaterials = defaultMaterials;
            }
        }
    }

    /// <summary>Lifts the model (or puts it down), with the effect's particles and the pick-up or drop sound.</summary>
    public void ToggleMoving(bool isMoving)
    {
        this.isMoving = isMoving;
        Lift(isMoving);
        selectionEffect?.ToggleMoving(isMoving);
        if (isMoving)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayStructurePickup();
        }
        else
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayStructureDrop();
        }
    }

    public void ToggleOverlap(bool isOverlap) => selectionEffect?.ToggleOverlap(isOverlap);

    /// <summary>The drop particles and sound of a newly placed structure; asked before the effect came, it waits for it.</summary>
    public void PlaySpawnEffect()
    {
        if (selectionEffect is null)
        {
            playSpawnEffect = true;
            return;
        }

        playSpawnEffect = false;
        selectionEffect.PlayDropParticlesOnly();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayStructureDrop();
    }

    // A layer the scene does not name (−1) leaves the model's layers as they are, so it stays selectable.
    protected override void Awake()
    {
        deselectedLayerId = LayerMask.NameToLayer(DeselectedLayerName);
        selectedLayerId = LayerMask.NameToLayer(SceneLayers.WorldUI3DName);
        CaptureModel();
    }

    // The effect is made a frame after the structure, as a loaded blueprint would arrive; what was asked of the
    // look meanwhile is shown on it then.
    protected override void Start()
    {
        CaptureModel();
        if (selectionEffect is not null || (selectionEffectBlueprint ?? StructureController.Instance?.structureSelectionEffectBlueprint) is not { } blueprint)
        {
            return;
        }

        selectionEffect = blueprint.Instantiate(SceneObject);
        if (width > 0 && height > 0)
        {
            selectionEffect.Init(width, height);
        }

        if (isSelected)
        {
            selectionEffect.ToggleSelected(true, isMovable);
        }

        if (isMoving)
        {
            selectionEffect.ToggleMoving(true);
            if (selectionEffect.selectionCurtain is { } curtain)
            {
                curtain.SetActive(true);
                curtain.Transform.LocalScale = new Vector3(width, height, 1f);
            }
        }

        if (playSpawnEffect)
        {
            PlaySpawnEffect();
        }
    }

    // The model and its materials as they rest; a look wired after it was made takes them on its first frame.
    private void CaptureModel()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        if (meshRenderer is not null && defaultMaterials.Length == 0)
        {
            defaultMaterials = [.. meshRenderer.SharedMaterials];
        }

        if (selectionParent is not null && !modelCaptured)
        {
            modelCaptured = true;
            defaultModelLocalPosition = selectionParent.Transform.LocalPosition;
            selectedModelLocalPosition = defaultModelLocalPosition + new Vector3(0f, SelectionLiftAmount, 0f);
        }
    }

    private void Lift(bool isMoving)
    {
        CaptureModel();
        if (selectionParent is null)
        {
            return;
        }

        selectionMovingTween?.Kill();
        selectionMovingCurtainTween?.Kill();
        var curtain = selectionEffect?.selectionCurtain;
        if (isMoving)
        {
            selectionMovingTween = selectionParent.Transform.MoveLocal(selectedModelLocalPosition, SelectionLiftTime, Ease.OutElastic).SetLink(SceneObject);
            if (curtain is not null)
            {
                curtain.SetActive(true);
                selectionMovingCurtainTween = ScaleZ(curtain, 1f, SelectionLiftTime, Ease.OutElastic);
            }
        }
        else
        {
            selectionMovingTween = selectionParent.Transform.MoveLocal(defaultModelLocalPosition, SelectionDropTime, Ease.InCubic).SetLink(SceneObject);
            if (curtain is not null)
            {
                selectionMovingCurtainTween = ScaleZ(curtain, 0f, SelectionDropTime, Ease.InCubic).OnComplete(() => curtain.SetActive(false));
            }
        }
    }

    private Tween ScaleZ(SceneObject node, float z, float duration, Ease ease)
    {
        var scale = node.Transform.LocalScale;
        return node.Transform.Scale(new Vector3(scale.X, scale.Y, z), duration, ease).SetLink(SceneObject);
    }

    private static void SetLayer(SceneObject node, int layer)
    {
        node.Layer = layer;
        for (int i = 0; i < node.ChildCount; i++)
        {
            SetLayer(node.GetChild(i), layer);
        }
    }
}
