/*
 * Formats the level's riftfall_productionqueue_capacity stat value cut to a whole number, 0 when
 * absent; its header is looked up among the GUI language entries, not the script ones.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The riftfall training queue's size at a level.</summary>
public sealed class RiftfallProductionQueueCapacityColumn : TextStructureInfoColumn
{
    public const string guiLanguageTag = "temple_text_riftfall_training_capacity";

    public override string? GetHeaderText() => Zorvikar.Client.Core.Language.LanguageContext.GetGuiLanguageEntry(guiLanguageTag, guiLanguageTag);

    public override string? GetText(StructureMold mold, int level) => Grouped((long)Value(mold, level, "riftfall_productionqueue_capacity"));
}
