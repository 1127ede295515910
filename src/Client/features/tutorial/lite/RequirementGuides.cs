using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>The tutorial's entry to the guides a requirement's Go starts.</summary>
public sealed class RequirementGuides : IRequirementGuides
{
    public void GuideToBuild(StructureType structureType) => new BuildStructureSoftTutorial(structureType, null).Start();

    public void GuideToStructure(string? structureSubtype, int level, int quantity) =>
        SoftTutorialUtils.StartStructureSoftTutorial(structureSubtype, level, quantity);

    public void GuideToResearch(string? researchSubtype, int level) => SoftTutorialUtils.StartResearchSoftTutorial(researchSubtype, level);
}
