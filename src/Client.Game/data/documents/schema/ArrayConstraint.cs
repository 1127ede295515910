/*
 * Describes an array field by wrapping the constraint of its elements, which may be another array.
 */
namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>A field holding an array whose elements follow another constraint.</summary>
public class ArrayConstraint : JsonConstraint
{
    public readonly JsonConstraint arrayType;

    public ArrayConstraint(string type, bool allowNull, JsonConstraintDataType dataType, JsonConstraint arrayType)
        : base(type, allowNull, dataType)
    {
        this.arrayType = arrayType;
    }

    /// <summary>
    /// Each level adds one pair of brackets: an array of arrays of document type "unit" prints
    /// "unit[][]".
    /// </summary>
    public override string ToString() => arrayType + "[]";

    public override void GetDependencies(List<string> dependencies) => arrayType.GetDependencies(dependencies);
}
