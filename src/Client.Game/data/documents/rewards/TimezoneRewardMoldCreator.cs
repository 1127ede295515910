using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Rewards;

/// <summary>Makes "timezone_reward" documents and turns them into <see cref="TimezoneReward"/> objects.</summary>
public class TimezoneRewardMoldCreator : MoldCreator<TimezoneRewardMold>
{
    public TimezoneRewardMoldCreator()
        : base("timezone_reward")
    {
    }

    public override TimezoneRewardMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (TimezoneReward?)(TimezoneRewardMold?)mold;
}
