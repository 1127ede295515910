/*
 * Keeps at most one carrier model under its own scene object and lets callers turn or remove it.
 * Init asks the model catalogue for the carrier's blueprint and passes the result to SpawnModel
 * through a callback; without a catalogue it uses a placeholder figure if one is offered.
 * SpawnModel replaces the former model and records the subtype, which Init compares later to avoid
 * loading the same model twice. Clear resets both, so the next Init loads afresh.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>Spawns the shown carrier's model at its document's scale, turned a little towards the camera.</summary>
public sealed class CarrierDisplay3DComponent : Component, ICarrierModelDisplay
{
    public const string ScaleType = "ui";
    /// <summary>
    /// Yaw in degrees given to each newly spawned model; turns made by Turn are therefore lost when
    /// the model is spawned again.
    /// </summary>
    public const float StartYaw = -15f;

    public SceneObject? currentCharacterObject { get; private set; }

    public string? loadedCarrierSubtype { get; private set; }

    /// <summary>Shows the model of the carrier; the one shown already is not loaded again.</summary>
    public void Init(Carrier? carrier, AssetTrackerSet? assetTrackers)
    {
        SceneObject.SetActive(true);
        // Both halves are needed: a matching subtype alone is not enough if no model stands. A
        // null carrier leaves the present model as it is.
        if (carrier == null || (carrier.Subtype == loadedCarrierSubtype && currentCharacterObject != null))
        {
            return;
        }

        // Held in a local so that the callback records the subtype that was asked for.
        string? subtype = carrier.Subtype;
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

    /// <summary>Turns the model about its upright axis only.</summary>
    public void Turn(float degrees)
    {
        if (currentCharacterObject == null)
        {
            return;
        }

        Vector3 angles = currentCharacterObject.Transform.LocalEulerAngles;
        // Reads the current angles and adds to Y alone: a model at 345 turned by 30 ends at 15.
        currentCharacterObject.Transform.LocalEulerAngles = new Vector3(Positive(angles.X), Positive(angles.Y + degrees), Positive(angles.Z));
    }

    /// <summary>Destroys the model and hides the display.</summary>
    public void Clear()
    {
        if (currentCharacterObject != null)
        {
            Destroy(currentCharacterObject);
        }

        currentCharacterObject = null;
        // Forgetting the subtype along with the object makes a following Init for the same carrier
        // load it again.
        loadedCarrierSubtype = null;
        SceneObject.SetActive(false);
    }

    private void SpawnModel(Blueprint? blueprint, string? subtype)
    {
        // The load can finish after this component has been destroyed, and then there is nothing
        // to attach the model to.
        if (IsDestroyed)
        {
            return;
        }

        if (blueprint == null)
        {
            LogUtils.LogError("blueprint is null [blueprintName=" + subtype + "]");
            return;
        }

        // The old model goes only once a new blueprint is in hand, so a failed load leaves it on
        // show.
        if (currentCharacterObject != null)
        {
            Destroy(currentCharacterObject);
        }

        currentCharacterObject = blueprint.Instantiate(SceneObject);
        currentCharacterObject.SetActive(true);
        loadedCarrierSubtype = subtype;
        CarrierNamePlate.Show(currentCharacterObject, subtype);
        Vector3 scale = CarrierUtils.GetScale(subtype, ScaleType);
        // Only X is tested: a scale whose X is zero or negative is replaced as a whole by 1 on all
        // axes.
        currentCharacterObject.Transform.LocalScale = scale.X > 0f ? scale : Vector3.One;
        currentCharacterObject.Transform.LocalEulerAngles = new Vector3(0f, Positive(StartYaw), 0f);
        currentCharacterObject.Transform.LocalPosition = CarrierUtils.GetUIPositionOffsets(subtype);
        // The model and its children take the holder's layer, so a camera that draws the holder's
        // layer draws them too.
        CharacterUIUtils.SetLayerRecursively(currentCharacterObject, SceneObject.Layer);
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to but not including 360. C# keeps the sign in a
    /// remainder, hence the added turn: -15 gives -15, then 345; 370 gives 10, then 370, then 10
    /// again.
    /// </summary>
    private static float Positive(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
