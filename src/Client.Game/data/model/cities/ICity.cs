namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>A city a march can set out from; a march keeps it while it is being set up.</summary>
public interface ICity
{
}
