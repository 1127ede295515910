namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>What kind of data a schema field holds, from the first character of its type string.</summary>
public enum JsonConstraintDataType
{
    Default = 0,
    Dynamic = 1,
    Cached = 2,
    Secret = 3,
}
