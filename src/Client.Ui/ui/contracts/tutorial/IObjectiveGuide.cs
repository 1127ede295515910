namespace Zorvikar.Client.Ui.Contracts.Tutorial;

/// <summary>The guided hint an objective of the HUD's objectives list starts, towards what the objective asks for.</summary>
public interface IObjectiveGuide
{
    /// <summary>Starts the hint for the objective's level; false when there is nothing to guide to or the same hint already runs.</summary>
    bool Start(string? objectiveSubtype, int level);
}
