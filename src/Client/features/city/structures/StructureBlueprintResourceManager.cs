using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// The city structures' models and construction scaffolds, named by their client documents, and the level and status
/// canvases the structures show over themselves.
/// </summary>
public sealed class StructureBlueprintResourceManager : Component
{
    public Blueprint? structureLevelCanvas;

    public Blueprint? structureStatusCanvas;

    public static StructureBlueprintResourceManager? Instance => SceneResourceManager.Instance?.GetBlueprintResourceManager()?.Get<StructureBlueprintResourceManager>();

    public void GetStructureBlueprint(object? source, StructureType type, AssetLookupSuccess<StructureInstance> success, AssetLookupFail? failure) =>
        GetStructureBlueprint(source, StructureTypeConverter.Get(type), success, failure);

    /// <summary>The structure's model from its client document's blueprint entry; a missing one warns and fails.</summary>
    public void GetStructureBlueprint(object? source, string? subtype, AssetLookupSuccess<StructureInstance> success, AssetLookupFail? failure)
    {
        RequireSuccess(success, subtype);
        Load(source, Client(subtype)?.blueprint, success, failure, "Missing blueprint for structure: " + subtype);
    }

    public void GetConstructionBlueprint(object? source, StructureType type, AssetLookupSuccess<Transform> success, AssetLookupFail? failure) =>
        GetConstructionBlueprint(source, StructureTypeConverter.Get(type), success, failure);

    /// <summary>The scaffold from the client document's construction entry; a missing one warns and fails.</summary>
    public void GetConstructionBlueprint(object? source, string? subtype, AssetLookupSuccess<Transform> success, AssetLookupFail? failure)
    {
        RequireSuccess(success, subtype);
        Load(source, Client(subtype)?.construction, success, failure, "Missing construction blueprint for: " + subtype);
    }

    internal static void RequireSuccess(Delegate? success, string? subtype)
    {
        if (success is null)
        {
            throw new NullReferenceException("resourceFound function was null [structureType=" + subtype + "]");
        }
    }

    /// <summary>Loads the entry's component with the success callback only (a failed load reaches no callback); a missing entry warns and fails at once.</summary>
    internal static void Load<T>(object? source, StructureBlueprintClient? entry, AssetLookupSuccess<T> success, AssetLookupFail? failure, string missing)
        where T : class
    {
        if (entry?.asset.GetBlueprintRef() is { } reference)
        {
            AddressableUtils.LoadComponentAsset(source, reference, success, null, null, useFrameActionQueue: true, priority: 1);
            return;
        }

        LogUtils.LogWarning(missing);
        failure?.Invoke(new AddressableError(source, null, missing));
    }

    private static StructureClient? Client(string? subtype) =>
        MoldManager.GetClient() is { } client && client.HasMold("structure", subtype) ? client.GetMold<StructureClient>("structure", subtype) : null;
}
