using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Contracts.Tutorial;

/// <summary>The guides a requirement's Go starts, given to the window factory by the tutorial that runs them.</summary>
public interface IRequirementGuides
{
    /// <summary>Guides the player to build one more structure of the type.</summary>
    void GuideToBuild(StructureType structureType);

    /// <summary>
    /// Guides the player to have the structure of the subtype at the level, as many as asked: built, upgraded or
    /// claimed; a warning and nothing without a home city or for a subtype that names no structure.
    /// </summary>
    ILiteAction? GuideToStructure(string? structureSubtype, int level, int quantity);

    /// <summary>Guides the player to research the topic to the level; a warning and nothing without a topic.</summary>
    ILiteAction? GuideToResearch(string? researchSubtype, int level);

    /// <summary>Guides the player to the expedition's mission.</summary>
    ILiteAction GuideToExpedition(string? expeditionSubtype);

    /// <summary>Guides the player to rescue a tile of the world map.</summary>
    ILiteAction GuideToRescueTile();

    /// <summary>Guides the player to a place of the world map the counter counts; there is no such guide yet.</summary>
    void GuideToMapLocation(string? counterSubtype);
}
