namespace Zorvikar.Client.Features.Inbox;

/// <summary>The news the player has read in this run, by news id.</summary>
public sealed class NewsReadHandler
{
    private readonly HashSet<long> readNews = [];

    /// <summary>True when the id was not marked read before.</summary>
    public bool MarkRead(long newsId) => readNews.Add(newsId);

    public bool IsRead(long newsId) => readNews.Contains(newsId);
}
