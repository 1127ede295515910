namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The kinds of news block.</summary>
public enum NewsContentType
{
    Text = 0,
    Bullets = 1,
}
