using Zorvikar.Client.Ui.Contracts.Tutorial;


namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>The objectives' guided hints as the HUD starts them.</summary>
public sealed class ObjectiveGuide : IObjectiveGuide
{
    public bool Start(string? objectiveSubtype, int level) => ObjectiveActions.StartAction(objectiveSubtype, level);
}
