using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>Makes "realm_war_history" documents and turns them into <see cref="RealmWarHistory"/> objects.</summary>
public sealed class RealmWarHistoryMoldCreator : MoldCreator<RealmWarHistoryMold>
{
    public RealmWarHistoryMoldCreator()
        : base("realm_war_history")
    {
    }

    public override RealmWarHistoryMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (RealmWarHistory?)(RealmWarHistoryMold?)mold;
}
