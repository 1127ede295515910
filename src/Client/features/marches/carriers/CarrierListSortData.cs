/*
 * Turns a list's sort choice into a small JSON text in the preferences and back. Save builds an
 * instance and writes its ToJson; Load deserializes the text and reads the choice through
 * Direction and SortType, or falls back to a fixed default. MarchCarrierContainer.RestoreSort
 * takes its order from Load.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The carrier lists' stored sort: its type and whether it runs ascending, kept under "WarlordSort".</summary>
public sealed class CarrierListSortData
{
    public const string PreferenceKey = "WarlordSort";

    /// <summary>
    /// The deserializer creates the object here and then sets the properties. A key missing from
    /// the text leaves sort at 0 or sortAscending false, which reads as descending.
    /// </summary>
    public CarrierListSortData()
    {
    }

    public CarrierListSortData(SortDirection sortDirection, CarrierSortType sortType)
    {
        sort = (int)sortType;
        sortAscending = sortDirection == SortDirection.Ascending;
    }

    [JsonPropertyName("sort")]
    public int sort { get; set; }

    [JsonPropertyName("sortAscending")]
    public bool sortAscending { get; set; }

    /// <summary>
    /// Computed from sortAscending and kept out of the JSON, so the text holds just the two stored
    /// values.
    /// </summary>
    [JsonIgnore]
    public SortDirection Direction => sortAscending ? SortDirection.Ascending : SortDirection.Descending;

    [JsonIgnore]
    public CarrierSortType SortType => (CarrierSortType)sort;

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Stores the choice; the march pick list opens with it next time.</summary>
    public static void Save(SortDirection sortDirection, CarrierSortType sortType) =>
        Preferences.SetString(PreferenceKey, new CarrierListSortData(sortDirection, sortType).ToJson());

    /// <summary>The stored choice; descending by rank when nothing readable is stored.</summary>
    public static (SortDirection Direction, CarrierSortType SortType) Load()
    {
        string text = Preferences.GetString(PreferenceKey, string.Empty);
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                // The JSON text "null" deserializes to null, fails this pattern and reaches the
                // default below, as an empty preference does.
                if (JsonSerializer.Deserialize<CarrierListSortData>(text, Options) is { } stored)
                {
                    return (stored.Direction, stored.SortType);
                }
            }
            catch (JsonException)
            {
                Zorvikar.Client.Framework.Logging.LogUtils.LogWarning("Unreadable carrier sort [" + text + "]");
            }
        }

        return (SortDirection.Descending, CarrierSortType.Rank);
    }

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };
}
