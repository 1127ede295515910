/*
 * Pairs a field name with its constraint; JsonDocument searches these by key.
 */
namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>One field of a schema document and its constraint.</summary>
public class JsonConstraintSet
{
    public readonly string key;
    public readonly JsonConstraint constraint;

    public JsonConstraintSet(string key, JsonConstraint constraint)
    {
        this.key = key;
        this.constraint = constraint;
    }

    /// <summary>
    /// Field "id" of type "int" prints "id = int"; type "+int" prints "id = int (Dynamic)".
    /// </summary>
    public override string ToString() =>
        constraint.dataType == JsonConstraintDataType.Default
            ? key + " = " + constraint
            : key + " = " + constraint + " (" + constraint.dataType + ")";
}
