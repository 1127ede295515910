using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Ui.Presentation.Converters;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>Starts the guided hints that the "go to" buttons lead into.</summary>
public static class SoftTutorialUtils
{
    public static ResearchSoftTutorial StartResearchSoftTutorial(string? researchSubtype, int level)
    {
        var tutorial = new ResearchSoftTutorial(researchSubtype, level);
        tutorial.Start();
        return tutorial;
    }

    /// <summary>The hint that leads the player to build a structure of that subtype.</summary>
    public static BuildStructureSoftTutorial StartStructureSoftTutorial(string? structureSubtype, int level, int quantity)
    {
        var tutorial = new BuildStructureSoftTutorial(StructureTypeConverter.Get(structureSubtype), null);
        tutorial.Start();
        return tutorial;
    }
}
