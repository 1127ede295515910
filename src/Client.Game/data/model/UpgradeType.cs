namespace Zorvikar.Client.Data.Model;

/// <summary>What kind of thing an upgrade raises, which decides the speed stat and the power source it counts under.</summary>
public enum UpgradeType
{
    Research = 0,
    Structure = 1,
    Carrier = 2,
}
