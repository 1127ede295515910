using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>
/// The base of every notification row builder: one object serves every notification of its source, so its properties
/// hold only what the last fill put there.
/// </summary>
public abstract class BasicNotificationRow<C, T> : NotificationRow<C, T, NotificationRowObject>
    where C : class, IPanelContext
    where T : BaseNotification
{
    public Sprite? NotificationSprite { get; set; }

    public string? NotificationHeader { get; set; }

    public string? NotificationBody { get; set; }

    public NotificationData? NotificationData { get; set; }

    /// <summary>The client text of the key, or the key where the language has none.</summary>
    public static string GetScriptTranslation(string translationTag) => LanguageContext.GetScriptLanguageEntry(translationTag, translationTag) ?? translationTag;

    public static string? GetServerTranslation(string? translationTag) => translationTag == null ? null : LanguageContext.GetServerLanguageEntry(translationTag);

    /// <summary>The record's rewards: the given ones that exist, in order.</summary>
    public static NotificationData SetRewards(NotificationData data, params Reward?[] rewards)
    {
        data.rewards = [.. rewards.OfType<Reward>()];
        return data;
    }

    public override void CreateNotificationUI(C? context, T notification, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<T, NotificationRowObject>? onSuccessCallback, Action<T>? onFailCallback, Action<T, NotificationRowObject> onElementCreated) =>
        NotificationRowBuild.Create(context, notification, transform, onSuccessCallback, onElementCreated);
}
