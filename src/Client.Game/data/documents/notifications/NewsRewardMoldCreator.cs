using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>Makes "news_reward" documents and turns them into <see cref="NewsReward"/> objects.</summary>
public class NewsRewardMoldCreator : MoldCreator<NewsRewardMold>
{
    public NewsRewardMoldCreator()
        : base("news_reward")
    {
    }

    public override NewsRewardMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (NewsReward?)(NewsRewardMold?)mold;
}
