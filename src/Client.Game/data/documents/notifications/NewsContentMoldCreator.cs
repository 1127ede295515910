using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Documents.Notifications;

/// <summary>Makes "news_content" documents and turns them into <see cref="NewsContent"/> objects.</summary>
public class NewsContentMoldCreator : MoldCreator<NewsContentMold>
{
    public NewsContentMoldCreator()
        : base("news_content")
    {
    }

    public override NewsContentMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (NewsContent?)(NewsContentMold?)mold;
}
