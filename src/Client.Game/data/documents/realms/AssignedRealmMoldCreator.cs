using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "assigned_realm" documents and turns them into <see cref="AssignedRealm"/> objects.</summary>
public sealed class AssignedRealmMoldCreator : MoldCreator<AssignedRealmMold>
{
    public AssignedRealmMoldCreator()
        : base("assigned_realm")
    {
    }

    public override AssignedRealmMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (AssignedRealm?)(AssignedRealmMold?)mold;
}
