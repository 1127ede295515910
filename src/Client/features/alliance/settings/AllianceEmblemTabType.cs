namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>Which page of the emblem editor a page's header marks as current.</summary>
public enum AllianceEmblemTabType
{
    Banner = 0,
    Symbol = 1,
}
