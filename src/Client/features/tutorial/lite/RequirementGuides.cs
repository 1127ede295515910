/*
 * Adapts the requirement guide interface to the soft tutorials, holding no state of its own. Each
 * call starts a guide straight away, and the methods with a return value pass back what the
 * starting helper gave them, which may be null for structures and research.
 */
using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Contracts.Tutorial;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>The tutorial's entry to the guides a requirement's Go starts.</summary>
public sealed class RequirementGuides : IRequirementGuides
{
    /// <summary>
    /// Builds and starts its tutorial directly instead of through SoftTutorialUtils, and the caller
    /// gets no handle to it.
    /// </summary>
    public void GuideToBuild(StructureType structureType) => new BuildStructureSoftTutorial(structureType, null).Start();

    public ILiteAction? GuideToStructure(string? structureSubtype, int level, int quantity) =>
        SoftTutorialUtils.StartStructureSoftTutorial(structureSubtype, level, quantity);

    public ILiteAction? GuideToResearch(string? researchSubtype, int level) => SoftTutorialUtils.StartResearchSoftTutorial(researchSubtype, level);

    public ILiteAction GuideToExpedition(string? expeditionSubtype) => SoftTutorialUtils.StartExpeditionSoftTutorial(expeditionSubtype);

    public ILiteAction GuideToRescueTile() => SoftTutorialUtils.StartRescueTileSoftTutorial();

    public void GuideToMapLocation(string? counterSubtype) => SoftTutorialUtils.StartMapLocationSoftTutorial(counterSubtype);
}
