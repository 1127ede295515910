namespace Zorvikar.Client.Ui.Contracts.Tutorial;

/// <summary>The tutorial's arrow over the structure the next first-time tutorial starts from, which the HUD places between tutorials.</summary>
public interface IOffRailsIndicator
{
    /// <summary>
    /// Points the arrow at the home city's highest-level structure of the subtype, at once when it stands in the
    /// scene, else at the first placed structure of that subtype the city adds.
    /// </summary>
    void ShowAtStructure(string structureSubtype);

    /// <summary>Takes the arrow away; a structure still awaited keeps being watched for.</summary>
    void Hide();

    /// <summary>Stops waiting for a structure to place the arrow on.</summary>
    void StopWatching();
}
