using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "realm_war" documents and turns them into <see cref="RealmWar"/> objects.</summary>
public sealed class RealmWarMoldCreator : MoldCreator<RealmWarMold>
{
    public RealmWarMoldCreator()
        : base("realm_war")
    {
    }

    public override RealmWarMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (RealmWar?)(RealmWarMold?)mold;
}
