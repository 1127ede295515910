using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "relocate_realm" documents and turns them into <see cref="RelocateRealm"/> objects.</summary>
public sealed class RelocateRealmMoldCreator : MoldCreator<RelocateRealmMold>
{
    public RelocateRealmMoldCreator()
        : base("relocate_realm")
    {
    }

    public override RelocateRealmMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (RelocateRealm?)(RelocateRealmMold?)mold;
}
