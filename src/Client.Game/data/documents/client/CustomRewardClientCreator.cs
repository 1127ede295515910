namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "custom_reward" client documents, which never become runtime objects.</summary>
public sealed class CustomRewardClientCreator : MoldCreator<CustomRewardClient>
{
    public CustomRewardClientCreator()
        : base("custom_reward")
    {
    }

    public override CustomRewardClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
