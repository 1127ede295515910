using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "target_unit_type" documents and turns them into <see cref="TargetUnitType"/> objects.</summary>
public class TargetUnitTypeMoldCreator : MoldCreator<TargetUnitTypeMold>
{
    public TargetUnitTypeMoldCreator()
        : base("target_unit_type")
    {
    }

    public override TargetUnitTypeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (TargetUnitType?)(TargetUnitTypeMold?)mold;
}
