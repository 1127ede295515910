/*
 * Translates city production queues to and from their server subtypes, with one SubtypeTable
 * behind both overloads of Get. Neither direction has a fallback value: a miss throws
 * ArgumentException.
 */
namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Production queue subtypes: "unit1" to "unit9", "defense" and "hospital".</summary>
public static class ProductionQueueTypeConverter
{
    /// <summary>
    /// Has to match the text SubtypeTable builds from the name "Production Queue" for an unmapped
    /// subtype; its own text for an unmapped value says "type" instead of "subtype".
    /// </summary>
    private const string NotMapped = "Production Queue subtype not mapped: ";

    private static readonly SubtypeTable<ProductionQueueType> Table = new(
        "Production Queue",
        [
            (ProductionQueueType.Unit1, "unit1"),
            (ProductionQueueType.Unit2, "unit2"),
            (ProductionQueueType.Unit3, "unit3"),
            (ProductionQueueType.Unit4, "unit4"),
            (ProductionQueueType.Unit5, "unit5"),
            (ProductionQueueType.Unit6, "unit6"),
            (ProductionQueueType.Unit7, "unit7"),
            (ProductionQueueType.Unit8, "unit8"),
            (ProductionQueueType.Unit9, "unit9"),
            (ProductionQueueType.Defense, "defense"),
            (ProductionQueueType.Hospital, "hospital"),
        ],
        []);

    /// <summary>
    /// Null counts as unmapped and throws too.
    /// </summary>
    public static ProductionQueueType Get(string? productionQueueSubtype) => Table.GetOrThrow(productionQueueSubtype);

    // Both directions name a miss the same way.
    public static string Get(ProductionQueueType productionQueueType) =>
        Table.TryGet(productionQueueType, out string subtype) ? subtype : throw new ArgumentException(NotMapped + productionQueueType);
}
