using Zorvikar.Client.Data.Model.Notifications;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>Reading a notification's data fields.</summary>
public static class PlayerExtensions
{
    /// <summary>The field parsed, or the type's default when the notification lacks it (the parser is then not called).</summary>
    public static T? TryGetData<T>(this Notification notification, string key, Func<string, string, T> parseFunc)
    {
        string? text = notification.GetData(key);
        return text == null ? default : parseFunc(key, text);
    }
}
