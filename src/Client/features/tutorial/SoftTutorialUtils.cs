using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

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
}
