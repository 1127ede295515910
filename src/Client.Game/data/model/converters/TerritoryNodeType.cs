namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The kinds of alliance territory node.</summary>
public enum TerritoryNodeType
{
    AllianceHeadquarters = 0,
}
