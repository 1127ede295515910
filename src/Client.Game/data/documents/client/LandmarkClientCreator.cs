namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "landmark" client documents, which never become runtime objects.</summary>
public sealed class LandmarkClientCreator : MoldCreator<LandmarkClient>
{
    public LandmarkClientCreator()
        : base("landmark")
    {
    }

    public override LandmarkClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
