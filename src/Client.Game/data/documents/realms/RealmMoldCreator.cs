using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "realm" documents and turns them into <see cref="Realm"/> objects.</summary>
public sealed class RealmMoldCreator : MoldCreator<RealmMold>
{
    public RealmMoldCreator()
        : base("realm")
    {
    }

    public override RealmMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Realm?)(RealmMold?)mold;
}
