using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>Makes "session" documents and turns them into <see cref="Session"/> objects.</summary>
public sealed class SessionMoldCreator : MoldCreator<SessionMold>
{
    public SessionMoldCreator()
        : base("session")
    {
    }

    public override SessionMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Session?)(SessionMold?)mold;
}
