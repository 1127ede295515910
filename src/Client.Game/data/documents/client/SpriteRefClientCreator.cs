namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "sprite_ref" client documents, which never become runtime objects.</summary>
public sealed class SpriteRefClientCreator : MoldCreator<SpriteRefClient>
{
    public SpriteRefClientCreator()
        : base("sprite_ref")
    {
    }

    public override SpriteRefClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
