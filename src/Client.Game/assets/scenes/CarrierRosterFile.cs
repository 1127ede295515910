using System.Text.Json;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The carrier roster as a data asset: the model's blueprint GUID by carrier subtype, the brakka models and the
/// default model: <c>{ "defaultModel": "…", "vaskor": "…", "ombrul": "…", "models": { "pellan_halvern": "…" } }</c>.
/// </summary>
public static class CarrierRosterFile
{
    /// <summary>Fills the manager from the text; false with the reason when it is not a roster. A subtype no carrier type has is skipped, with the reason.</summary>
    public static bool Read(string json, CarrierBlueprintResourceManager manager, out string? error)
    {
        error = null;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("models", out var models) || models.ValueKind != JsonValueKind.Object)
            {
                error = "it has no \"models\" object";
                return false;
            }

            manager.defaultModel = Reference(root, "defaultModel");
            manager.vaskor = Reference(root, "vaskor");
            manager.ombrul = Reference(root, "ombrul");
            foreach (var model in models.EnumerateObject())
            {
                if (!CarrierTypeConverter.TryGet(model.Name, out var type))
                {
                    error = $"the subtype \"{model.Name}\" is no carrier type";
                    continue;
                }

                if (Reference(model.Value) is { } reference)
                {
                    manager.models[type] = reference;
                }
            }

            return true;
        }
        catch (JsonException e)
        {
            error = "it is not JSON: " + e.Message;
            return false;
        }
    }

    /// <summary>Every GUID the roster names.</summary>
    public static IEnumerable<string> NamedGuids(CarrierBlueprintResourceManager manager) =>
        manager.models.Values.Append(manager.defaultModel).Append(manager.vaskor).Append(manager.ombrul).Where(r => r is not null).Select(r => r!.Guid);

    private static AssetReference? Reference(JsonElement root, string name) => root.TryGetProperty(name, out var value) ? Reference(value) : null;

    private static AssetReference? Reference(JsonElement value) => value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } guid ? new AssetReference(guid) : null;
}
