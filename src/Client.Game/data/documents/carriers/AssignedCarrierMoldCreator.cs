using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>Makes "assigned_carrier" documents and turns them into <see cref="AssignedCarrier"/> objects.</summary>
public sealed class AssignedCarrierMoldCreator : MoldCreator<AssignedCarrierMold>
{
    public AssignedCarrierMoldCreator()
        : base("assigned_carrier")
    {
    }

    public override AssignedCarrierMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (AssignedCarrier?)(AssignedCarrierMold?)mold;
}
