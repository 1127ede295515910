using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City.Characters;

// Which figures walk, and how they come into the city.
public sealed partial class CityCharacters
{
    /// <summary>Queues the type of every owned pellan carrier, in document order.</summary>
    public void PopulatePellanQueue()
    {
        if (MoldManager.Get()?.GetMolds<CarrierMold>() is not { Count: > 0 } molds)
        {
            return;
        }

        var owned = CarrierUtils.FilterCarriers(CarrierListFilterType.Owned, molds, null, FilterCombineType.Union);
        foreach (var mold in CarrierUtils.FilterCarriers(CarrierListFilterType.Pellans, owned, null, FilterCombineType.Union))
        {
            // A pellan the model roster does not know walks as the roster's first; asking the converter would
            // warn about every such carrier each time the city opens.
            pellanQueue.Enqueue(CarrierTypeConverter.TryGet(mold.GetDocumentSubtype(), out var type) ? type : default);
        }
    }

    private void LoadPellan(CarrierType type)
    {
        if (CarrierBlueprintResourceManager.Instance is not { } blueprints)
        {
            LogUtils.LogError("Pellan blueprint not found: " + type);
            return;
        }

        blueprints.GetCarrierBlueprint(this, type, result =>
        {
            if (result.Asset is null)
            {
                LogUtils.LogError("Pellan blueprint not found: " + type);
                return;
            }

            SpawnPellan(type, result.Asset);
        }, null, AddressableUtils.GetSceneAssetTrackers(false));
    }

    private void SpawnPellan(CarrierType type, Blueprint? blueprint)
    {
        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        if (blueprint is null)
        {
            LogUtils.LogError("Pellan blueprint is null: " + type);
            return;
        }

        if (GetRandomValidCityNode() is not { } node)
        {
            return;
        }

        var figure = blueprint.Instantiate();
        figure.Transform.Position = node.position;
        figure.Transform.Rotation = System.Numerics.Quaternion.Identity;
        figure.Transform.LocalScale = new System.Numerics.Vector3(pellanScale);
        figure.Transform.SetParent(Transform, true);
        if (figure.GetComponent<CityCharacterController>() is { } controller)
        {
            // Each walker draws from its own stream seeded from the city's, so seeding the city seeds them all.
            controller.random = new Random(random.Next());
            if (controller.character is { } character)
            {
                character.random = new Random(random.Next());
            }

            controller.Enabled = true;
            controller.Init(this, node);
            cityCharacters.Add(controller);
        }
    }
}
