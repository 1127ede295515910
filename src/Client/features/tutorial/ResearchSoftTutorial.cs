namespace Zorvikar.Client.Features.Tutorial;

/// <summary>A guided hint that leads the player to a research at a level.</summary>
public class ResearchSoftTutorial(string? researchSubtype, int level) : LiteAction
{
    public string? researchSubtype { get; } = researchSubtype;

    public int level { get; } = level;
}
