#if DEVTOOLS
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools.Scenes;

/// <summary>A button that lets go of every asset the scene and the game hold, to see what loads again.</summary>
public sealed class ForceReleaseAddressables : Component
{
    public Button? releaseButton;

    protected override void Awake() => releaseButton?.OnClick.AddListener(Release);

    public static void Release()
    {
        AddressableUtils.GetSceneAssetTrackers(true)?.ReleaseAll();
        GlobalAssetTrackerSet.Get(true)?.ReleaseAll();
    }
}

/// <summary>Loads its sprites into its images through one tracker of its own, and lets them go again, by one button.</summary>
public sealed class TestSpriteLoader : Component
{
    public const string LoadText = "Load";
    public const string UnloadText = "Unload";

    public List<AssetReferenceAtlasedSprite?> spriteAssetReferences = [];
    public List<Image?> images = [];
    public Button? button;
    public Label? buttonText;
    public ISpriteTracker? spriteTracker;

    protected override void Start()
    {
        SetLabel(LoadText);
        button?.OnClick.AddListener(Toggle);
    }

    public void Toggle()
    {
        if (buttonText?.Text == LoadText)
        {
            SetLabel(UnloadText);
            Load();
        }
        else
        {
            SetLabel(LoadText);
            Unload();
        }
    }

    public void Load()
    {
        for (int i = 0; i < spriteAssetReferences.Count && i < images.Count; i++)
        {
            if (spriteAssetReferences[i] is not { } reference || images[i] is not { } image)
            {
                continue;
            }

            FrameworkLogger.Message("LoadSprite [SubObjectName=" + reference.SubObject + ", assetGUID=" + reference.Guid + "]");
            spriteTracker ??= new SpriteTracker(this);
            AddressableUtils.LoadSprite(this, reference, image, spriteTracker);
        }
    }

    public void Unload()
    {
        spriteTracker?.ReleaseAll();
        foreach (Image? image in images)
        {
            if (image != null)
            {
                image.Sprite = null;
            }
        }
    }

    protected override void OnDestroy() => Unload();

    private void SetLabel(string text)
    {
        if (buttonText != null)
        {
            buttonText.Text = text;
        }
    }
}

/// <summary>Loads one sprite into one image when it starts, with no tracker.</summary>
public sealed class AddressableSpriteTest : Component
{
    public Image? image;
    public AssetReferenceAtlasedSprite? reference;

    protected override void Start()
    {
        if (reference != null && image != null)
        {
            AddressableUtils.LoadSprite(this, reference, image, null);
        }
    }
}

/// <summary>Loads the sprite of a structure type's client document into an image when it starts.</summary>
public sealed class TestStructureSpriteLoader : Component
{
    public StructureType structureType;
    public Image? targetImage;

    protected override void Start() => SpriteResourceUtils.LoadStructureSprite(this, structureType, targetImage);
}

/// <summary>Holds a sprite linked directly instead of through a reference, for the checks that look for such links.</summary>
public sealed class TestInvalidDirectSpriteLink : Component
{
    public Sprite? invalidSprite;
}

/// <summary>Set while asset bundles are being built; the game neither sets nor reads it.</summary>
public static class AssetBundleBuildFlags
{
    private static readonly ContextLocal<bool> isBuilding = new();

    public static bool IsBuilding { get => isBuilding.Value; set => isBuilding.Value = value; }
}
#endif
