/*
 * Supplies blank ClaimedNewsRewardMold instances and converts filled ones into model objects.
 */
using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>Makes "claimed_news_reward" documents and turns them into <see cref="ClaimedNewsReward"/> objects.</summary>
public class ClaimedNewsRewardMoldCreator : MoldCreator<ClaimedNewsRewardMold>
{
    public ClaimedNewsRewardMoldCreator()
        : base("claimed_news_reward")
    {
    }

    public override ClaimedNewsRewardMold Create() => new();

    /// <summary>
    /// Null passes the inner cast, while a mold of another type throws InvalidCastException.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (ClaimedNewsReward?)(ClaimedNewsRewardMold?)mold;
}
