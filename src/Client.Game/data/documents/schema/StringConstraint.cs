namespace Zorvikar.Client.Data.Documents.Schema;

/// <summary>A text field with length bounds; panels use it to bound what a player may type.</summary>
public class StringConstraint : JsonConstraint
{
    public readonly int minLength;
    public readonly int maxLength;

    public StringConstraint(string type, bool allowNull, JsonConstraintDataType dataType, int minLength, int maxLength)
        : base(type, allowNull, dataType)
    {
        this.minLength = minLength;
        this.maxLength = maxLength;
    }

    public override string ToString() => "String (" + minLength + ", " + maxLength + ")";
}
