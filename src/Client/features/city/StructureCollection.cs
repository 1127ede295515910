using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City;

/// <summary>The city's collection of what its structures made, with the currency bursts it shows over the scene.</summary>
public static class StructureCollection
{
    /// <summary>Icons in one currency trail burst.</summary>
    public const int CurrencyTrailIcons = 6;

    /// <summary>
    /// Collects what the structure produced: the headquarters collects the whole city, any other structure its own
    /// currency from its city, with a currency burst from the screen point for every structure of its kind in view.
    /// </summary>
    public static bool CollectResources(AssetTrackerSet? assetTrackers, Structure? structure, Vector2 screenPoint)
    {
        if (structure == null || Player.GetCurrentPlayer() is not { } player || player.Controller == null)
        {
            return false;
        }

        if (structure.GetStructureType() == StructureType.Headquarters)
        {
            if (SharedResourceCollectUtils.CanCollectResources(player, structure, false) && new CollectResourcesTask(structure).Execute())
            {
                return true;
            }
        }
        else
        {
            if (structure.GetResourceProduction() is not { } production)
            {
                return false;
            }

            // The check and the collection must be about one city: the structure's own, else the home.
            Data.Model.Cities.City? city = structure.City ?? Player.GetCurrentHome();
            if (SharedResourceCollectUtils.CanCollectResources(player, city, production, true) && new CollectCurrencyTask(city, production.Subtype).Execute())
            {
                if (CurrencyTypeConverter.TryGet(production.Subtype, out CurrencyType currencyType) && StructureController.Instance is { } controller)
                {
                    foreach (StructureInstance _ in controller.GetAllStructuresOfType(structure))
                    {
                        HudCurrencyTrail.AddCurrencyTrailBurst(assetTrackers, currencyType, new Vector3(screenPoint, 0f), CurrencyTrailIcons, 0f);
                    }
                }

                return true;
            }
        }

        Sounds()?.PlayActionNegative();
        return false;
    }

    /// <summary>The currencies of an automatically demolished level's reward flying from the structure to the display.</summary>
    public static void ShowDemolishRewardsCurrencyCollectionEffect(AssetTrackerSet? assetTrackers, Structure structure, Vector3 structurePosition)
    {
        if (structure.GetCurrentLevel() is not { AutoDemolish: true, DemolitionReward: { } reward })
        {
            return;
        }

        var currencyTypes = new List<CurrencyType>();
        foreach (Currency currency in reward.GetCurrencies())
        {
            if (CurrencyTypeConverter.TryGet(currency.Subtype, out CurrencyType currencyType))
            {
                currencyTypes.Add(currencyType);
            }
        }

        HudCurrencyTrail.AddMultiCurrencyTrailBurst(assetTrackers, currencyTypes, new Vector3(ToScreenPoint(structurePosition), 0f), CurrencyTrailIcons);
    }

    private static Vector2 ToScreenPoint(Vector3 position)
    {
        Camera? camera = CityTileSelectionController.Instance?.controller?.SceneObject.GetComponent<Camera>();
        Vector3 point = camera != null ? camera.WorldToScreenPoint(position) : position;
        return new Vector2(point.X, point.Y);
    }

    private static ISoundService? Sounds() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>();
}
