/*
 * Extends the base constraint with one read-only string, uniqueName, which the constructor stores
 * as given and nothing here interprets.
 */
namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>A counter field with its unique name.</summary>
public class UidConstraints : JsonConstraint
{
    public readonly string uniqueName;

    public UidConstraints(string type, bool allowNull, JsonConstraintDataType dataType, string uniqueName)
        : base(type, allowNull, dataType)
    {
        this.uniqueName = uniqueName;
    }
}
