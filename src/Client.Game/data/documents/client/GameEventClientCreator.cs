namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "game_event" client documents, which never become runtime objects.</summary>
public sealed class GameEventClientCreator : MoldCreator<GameEventClient>
{
    public GameEventClientCreator()
        : base("game_event")
    {
    }

    public override GameEventClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
