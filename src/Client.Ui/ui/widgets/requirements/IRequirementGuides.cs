using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The guides a requirement's Go starts, given to the window factory by the tutorial that runs them.</summary>
public interface IRequirementGuides
{
    /// <summary>Guides the player to build one more structure of the type.</summary>
    void GuideToBuild(StructureType structureType);

    /// <summary>
    /// Guides the player to have the structure of the subtype at the level, as many as asked: built, upgraded or
    /// claimed; a warning and nothing without a home city or for a subtype that names no structure.
    /// </summary>
    void GuideToStructure(string? structureSubtype, int level, int quantity);

    /// <summary>Guides the player to research the topic to the level; a warning and nothing without a topic.</summary>
    void GuideToResearch(string? researchSubtype, int level);
}
