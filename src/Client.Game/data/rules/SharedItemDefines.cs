namespace Zorvikar.Client.Data.Rules;

/// <summary>Item subtypes the rules name.</summary>
public static class SharedItemDefines
{
    /// <summary>The item that creates an outpost.</summary>
    public const string OutpostCreationItem = "mobile_outpost_vehicle";
}
