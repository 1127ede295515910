/*
 * Links the "structure_allowance" name to its document class and to the runtime object built from
 * it.
 */
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "structure_allowance" documents and turns them into <see cref="StructureAllowance"/> objects.</summary>
public class StructureAllowanceMoldCreator : MoldCreator<StructureAllowanceMold>
{
    public StructureAllowanceMoldCreator()
        : base("structure_allowance")
    {
    }

    public override StructureAllowanceMold Create() => new();

    /// <summary>
    /// A null mold passes the inner cast; a mold of another class throws InvalidCastException
    /// there.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (StructureAllowance?)(StructureAllowanceMold?)mold;
}
