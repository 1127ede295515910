using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "target_location" documents and turns them into <see cref="TargetLocation"/> objects.</summary>
public class TargetLocationMoldCreator : MoldCreator<TargetLocationMold>
{
    public TargetLocationMoldCreator()
        : base("target_location")
    {
    }

    public override TargetLocationMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (TargetLocation?)(TargetLocationMold?)mold;
}
