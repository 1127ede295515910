using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Data.Events;

/// <summary>A news item was read or its reward claimed.</summary>
public class NewsEventArgs : EventArgs
{
    public NewsEventArgs(News? news, NewsEventType eventType)
    {
        News = news;
        EventType = eventType;
    }

    public News? News { get; }

    public NewsEventType EventType { get; }
}
