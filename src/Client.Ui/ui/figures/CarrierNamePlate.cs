using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// The chest plate of a carrier's placeholder model. The model is one per race, so the texture it switches in names
/// the race only; where the model is shown for one carrier, the plate is painted with a mark of that carrier's own
/// instead, so that two carriers of one race never look alike. The mark is a shape, not the name: painted on a plate
/// that a window shows a few dozen pixels across, the name was a speck, and every window that shows the model names
/// the carrier beside it.
/// </summary>
public sealed class CarrierNamePlate : Component
{
    public const string TextureProperty = "_MainTex";
    public const int TextureSize = 128;

    /// <summary>The plate's material, the one the texture switch fills.</summary>
    public Material? material;

    /// <summary>The model's texture switch, whose race texture would otherwise land over the name.</summary>
    public BlueprintMaterialTextureSwitch? textures;

    private Texture? named;

    /// <summary>The name of the carrier whose mark is painted on the plate; null while it shows the race's texture.</summary>
    public string? shownName { get; private set; }

    /// <summary>Paints the carrier's mark on the plate of the model, where the model has one; a subtype without a name leaves it.</summary>
    /// <remarks>A model is often named while it or its stand is still hidden, to be shown the moment after: its plate is found all the same.</remarks>
    public static void Show(SceneObject? model, string? subtype)
    {
        if (model?.GetComponentInChildren<CarrierNamePlate>(includeInactive: true) is { } plate)
        {
            plate.ShowName(subtype, CarrierUtils.GetCarrierNameFromSubtype(subtype));
        }
    }

    /// <summary>Paints the mark of the carrier <paramref name="name"/> on the plate, in a texture of the subtype's own.</summary>
    public void ShowName(string? subtype, string? name)
    {
        if (string.IsNullOrWhiteSpace(subtype) || string.IsNullOrWhiteSpace(name) || name == shownName)
        {
            return;
        }

        Release();
        var image = PlaceholderSprites.Pictogram("carrier_" + subtype + "_plate", PlaceholderFamily.Icon, TextureSize, subtype);
        named = Engine.Backend.CreateTexture(image.Name, image.Width, image.Height, image.Rgba);
        shownName = name;
        Apply();
        if (textures is { } switcher && EngineObject.IsAlive(switcher) && !switcher.HasFinishedLoading)
        {
            // The race texture arrives later and is put back under the name.
            switcher.LoadingComplete -= Apply;
            switcher.LoadingComplete += Apply;
        }
    }

    protected override void OnDestroy()
    {
        if (textures is { } switcher && EngineObject.IsAlive(switcher))
        {
            switcher.LoadingComplete -= Apply;
        }

        Release();
    }

    private void Apply()
    {
        if (named is null)
        {
            return;
        }

        material?.SetTexture(TextureProperty, named);
        if (GetComponent<Renderer>() is { } renderer)
        {
            // A figure that copied its materials for a look of its own shows the copy.
            foreach (var each in renderer.SharedMaterials)
            {
                each?.SetTexture(TextureProperty, named);
            }
        }
    }

    private void Release()
    {
        if (named is not null)
        {
            Engine.Backend.UnloadTexture(named);
            named = null;
            shownName = null;
        }
    }
}
