/*
 * Keeps one carrier model standing on a pedestal and hides the pedestal while there is none.
 * LoadModel clears the old model, then gets a blueprint from the model catalogue through a
 * callback, or from the placeholder figure when there is no catalogue; both ways end in
 * SpawnModel. SpawnModel records the object and its subtype together and Hide clears them
 * together, which is what lets LoadModel skip a subtype already standing.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>A pedestal of the squad scene: the model of the carrier standing in the card above it, or nothing.</summary>
public sealed class SquadSelect3DComponent : Component
{
    public const float CharacterFadeDelay = 0.3f;
    public const string ScaleType = "squad_select";

    public SceneObject? currentCharacterObject { get; private set; }

    public string? loadedCarrierSubtype { get; private set; }

    public void LoadModel(string? subtype, AssetTrackerSet? assetTrackers)
    {
        if (subtype != null && subtype == loadedCarrierSubtype)
        {
            return;
        }

        // The old model goes before the new one is asked for, so the pedestal stays hidden until
        // SpawnModel succeeds.
        Hide();
        if (CarrierBlueprintResourceManager.Instance is { } models)
        {
            models.GetCarrierBlueprint(this, subtype, result => SpawnModel(result.Asset, subtype), null, assetTrackers);
        }
        else if (WindowFactory.Instance?.GetEntry<IPlaceholderFigures>()?.Fighter is { } figure)
        {
            // A scene without the model catalogue shows the battle's placeholder figure; where the battle serves none, nothing.
            SpawnModel(figure, subtype);
        }
    }

    public void SpawnModel(Blueprint? blueprint, string? blueprintName)
    {
        // The catalogue answers through a callback, which may run after this pedestal has been
        // destroyed.
        if (IsDestroyed)
        {
            return;
        }

        if (blueprint == null)
        {
            LogUtils.LogError("blueprint is null [blueprintName=" + blueprintName + "]");
            return;
        }

        // Needed for direct calls and for a second answer arriving after a first: LoadModel's own
        // Hide ran before either was spawned.
        if (currentCharacterObject != null)
        {
            Destroy(currentCharacterObject);
        }

        currentCharacterObject = blueprint.Instantiate(SceneObject);
        currentCharacterObject.SetActive(true);
        loadedCarrierSubtype = blueprintName;
        CarrierNamePlate.Show(currentCharacterObject, blueprintName);
        currentCharacterObject.Transform.LocalScale = CarrierUtils.GetScale(blueprintName, ScaleType);
        CharacterUIUtils.SetLayerRecursively(currentCharacterObject, SceneObject.Layer);
        // Undoes the Hide made at the start of LoadModel.
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (currentCharacterObject != null)
        {
            Destroy(currentCharacterObject);
        }

        currentCharacterObject = null;
        loadedCarrierSubtype = null;
        SceneObject.SetActive(false);
    }
}
