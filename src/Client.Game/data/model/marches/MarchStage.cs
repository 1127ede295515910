namespace Zorvikar.Client.Data.Model.Marches;

/// <summary>Where a march is on its way.</summary>
public enum MarchStage
{
    Staging = 0,
    Marching = 1,
    Interacting = 2,
    Returning = 3,
}
