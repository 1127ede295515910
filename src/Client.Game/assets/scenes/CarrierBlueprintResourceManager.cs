/*
 * Turns a carrier or brakka type into a blueprint reference and starts loading it.
 * CarrierRosterFile.Read fills the references and must run before the first request, since the
 * lookups read them directly. A request by subtype is converted to a CarrierType first;
 * GetAssetReference then picks the reference, and LoadCarrierInstance puts the default in place of
 * an invalid one and passes the callbacks on to AddressableUtils.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The carrier models by carrier type, from the roster's data: a player's creature without a model of its own takes
/// the wild creature's of its species, a grown skitterling the young one's, and any type the roster lacks the default.
/// </summary>
public sealed class CarrierBlueprintResourceManager : Component
{
    private const string PlayerSuffix = "_Player";

    /// <summary>
    /// Holds just the types whose roster entry is a non-empty string; the others are absent, not
    /// stored as null.
    /// </summary>
    public Dictionary<CarrierType, AssetReference> models = [];

    public AssetReference? vaskor;

    public AssetReference? ombrul;

    public AssetReference? defaultModel;

    /// <summary>
    /// Null when any link from the scene's manager down to this one is missing.
    /// </summary>
    public static CarrierBlueprintResourceManager? Instance => SceneResourceManager.Instance?.GetBlueprintResourceManager()?.carrierBlueprintResourceManager;

    public void GetCarrierBlueprint(object? source, string? carrierSubtype, AssetLookupSuccess<Blueprint> success, AssetLookupFail? failure, AssetTrackerSet? trackers) =>
        GetCarrierBlueprint(source, CarrierTypeConverter.Get(carrierSubtype), success, failure, trackers);

    public void GetCarrierBlueprint(object? source, CarrierType type, AssetLookupSuccess<Blueprint> success, AssetLookupFail? failure, AssetTrackerSet? trackers)
    {
        // The annotation does not stop a null at run time, so it is caught here, before any
        // lookup, with the type in the message.
        if (success is null)
        {
            throw new NullReferenceException("resourceFound function was null [carrierType=" + type + "]");
        }

        LoadCarrierInstance(source, GetAssetReference(type), success, failure, trackers);
    }

    public void GetBrakkaBlueprint(object? source, BrakkaType type, AssetLookupSuccess<Blueprint> success, AssetLookupFail? failure, AssetTrackerSet? trackers)
    {
        if (success is null)
        {
            throw new NullReferenceException("resourceFound function was null [carrierType=" + type + "]");
        }

        LoadCarrierInstance(source, GetAssetReference(type), success, failure, trackers);
    }

    internal AssetReference? GetAssetReference(CarrierType type)
    {
        var name = type.ToString();
        if (name.EndsWith(PlayerSuffix, StringComparison.Ordinal))
        {
            // A player's own model counts only if its reference is valid; otherwise the search
            // goes on with the wild type.
            if (models.TryGetValue(type, out var own) && AddressableUtils.IsValidReference(own))
            {
                return own;
            }

            // Cuts the seven characters of the suffix, so a name like Skitterling_Player would
            // become Skitterling. Enum.Parse throws if no type has the shortened name, so each
            // _Player member needs its counterpart.
            type = Enum.Parse<CarrierType>(name[..^PlayerSuffix.Length]);
        }
        else if (type == CarrierType.SkitterlingGrown)
        {
            // Swapped before the lookup, so an entry in models for the grown type is not
            // consulted.
            type = CarrierType.Skitterling;
        }

        if (models.TryGetValue(type, out var model))
        {
            return model;
        }

        LogUtils.LogError("No carrier blueprint for carrier type: [" + CarrierTypeConverter.Get(type) + "]");
        return defaultModel;
    }

    internal AssetReference? GetAssetReference(BrakkaType type)
    {
        // A known type returns its field as it is, even null, without an error; replacing it is
        // left to LoadCarrierInstance.
        switch (type)
        {
            case BrakkaType.Vaskor:
                return vaskor;
            case BrakkaType.Ombrul:
                return ombrul;
            default:
                LogUtils.LogError("No brakka blueprint for brakka type: [" + type + "]");
                return defaultModel;
        }
    }

    private void LoadCarrierInstance(object? source, AssetReference? reference, AssetLookupSuccess<Blueprint> success, AssetLookupFail? failure, AssetTrackerSet? trackers)
    {
        // The default has to be valid before any load starts, even one whose own reference is
        // valid.
        if (!AddressableUtils.IsValidReference(defaultModel))
        {
            LogUtils.LogError("Carrier Resource Manager has an invalid default model!");
            return;
        }

        if (!AddressableUtils.IsValidReference(reference))
        {
            reference = defaultModel;
        }

        // Without a tracker set the load runs with a null tracker.
        var tracker = trackers is null ? null : AddressableUtils.GetAssetTracker<Blueprint, AssetReference>(trackers, true);
        AddressableUtils.LoadAsset(source, reference, success, failure, tracker);
    }
}
