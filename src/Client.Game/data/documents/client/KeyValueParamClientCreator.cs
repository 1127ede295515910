namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "key_value_param" client documents, which never become runtime objects.</summary>
public sealed class KeyValueParamClientCreator : MoldCreator<KeyValueParamClient>
{
    public KeyValueParamClientCreator()
        : base("key_value_param")
    {
    }

    public override KeyValueParamClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
