namespace Zorvikar.Client.Data.Model.Units;

/// <summary>What is deployed on the map as a march.</summary>
public enum DeployableType
{
    March = 0,
    Rally = 1,
}
