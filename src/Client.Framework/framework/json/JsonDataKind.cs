namespace Zorvikar.Client.Framework.Json;

/// <summary>
/// The kind of a JSON tree node as the getters see it. Numbers are told apart by how they are
/// written: no fraction or exponent and within 32 signed bits is an integer, within 64 bits a long,
/// anything else a double.
/// </summary>
public enum JsonDataKind
{
    /// <summary>No node: a missing key or a JSON null.</summary>
    None = 0,
    Object = 1,
    Array = 2,
    String = 3,
    Integer = 4,
    Long = 5,
    Double = 6,
    Boolean = 7,
}
