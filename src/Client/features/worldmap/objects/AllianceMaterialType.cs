namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>Which alliance colours an <see cref="AllianceWorldObjectIconColor"/> writes for one material slot.</summary>
public enum AllianceMaterialType
{
    SurfaceColor = 0,
    Icon = 1,
    SimpleColor = 2,
}
