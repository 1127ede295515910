namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "timezone_reward" client documents, which never become runtime objects.</summary>
public sealed class TimezoneRewardClientCreator : MoldCreator<TimezoneRewardClient>
{
    public TimezoneRewardClientCreator()
        : base("timezone_reward")
    {
    }

    public override TimezoneRewardClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
