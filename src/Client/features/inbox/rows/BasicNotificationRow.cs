using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Presentation.Text;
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

    /// <summary>The client text of the key with the values in placeholder order.</summary>
    protected static string Format(string key, params object?[] values) => StringUtils.SafeFormat(GetScriptTranslation(key), values);

    /// <summary>A player's name as a row may write it inside rich text.</summary>
    protected static string DisplayName(string? name, long uid) => PlayerText.ForRichText(Player.GetDisplayName(name, uid));

    /// <summary>A player's name without the uid fallback, escaped for rich text; none without a name.</summary>
    protected static string? DisplayName(string? name) => Player.GetDisplayName(name) is { } shown ? PlayerText.ForRichText(shown) : null;

    /// <summary>"who" as the name text, or the support text when the acting member has no name.</summary>
    protected static string Editor(string? playerName, string? who) =>
        string.IsNullOrEmpty(playerName) ? GetScriptTranslation(NotificationDefines.EditedBySupport) : who ?? string.Empty;

    /// <summary>The leader rank's server name.</summary>
    protected static string? LeaderRankName() => GetServerTranslation(Data.Model.Alliances.AllianceRank.GetLeaderRank()?.Name);

    protected static string RankName(string? rankSubtype) =>
        (rankSubtype == null ? null : Data.Documents.LanguageContextHelper.GetAllianceRankNameFromMold(rankSubtype)) ?? rankSubtype ?? string.Empty;

    /// <summary>A name or text as received, safe inside rich text.</summary>
    protected static string Raw(string? text) => PlayerText.ForRichText(text);

    /// <summary>
    /// A new record with the header and body, which the builder keeps too: header and body are set on every fill, so a
    /// notification the row cannot word never shows the previous one's text.
    /// </summary>
    protected NotificationData Record(BaseNotification notification, string? header, string? body, string? bodySimple = null)
    {
        NotificationHeader = header;
        NotificationBody = body;
        return new NotificationData
        {
            notification = notification, notificationHeader = header, notificationBody = body, notificationBodySimple = bodySimple,
        };
    }

    /// <summary>The player of that uid, at once when cached, else when the lookup answers; a uid below 1 is none.</summary>
    public static void LoadPlayer(long targetPlayerUID, Action<Player?> onGetPlayer)
    {
        ArgumentNullException.ThrowIfNull(onGetPlayer);
        if (targetPlayerUID < 1)
        {
            FrameworkLogger.Warning("Target player UID is invalid.");
            return;
        }

        PlayerContainer.OnPlayerLookup(targetPlayerUID, player => onGetPlayer(player));
    }

    /// <summary>The portrait of that icon number; nothing arrives for a failed load.</summary>
    public void LoadPlayerImage(long playerIcon, Action<Sprite?> onLoadPlayerImage) =>
        SpriteResourceUtils.LoadPlayerPortraitSprite(this, (int)playerIcon, result => onLoadPlayerImage(result.Asset), static _ => { });

    /// <summary>The current player's portrait.</summary>
    public void LoadPlayerImage(Action<Sprite?> onLoadPlayerImage)
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            LoadPlayerImage(player.PlayerIcon, onLoadPlayerImage);
        }
    }

    public static void LoadStructureImage(string? structureSubtype, Action<Sprite?> onLoadStructureImage) =>
        StructureUtils.LoadStructureImage(structureSubtype, result => onLoadStructureImage(result.Asset), null);

    /// <summary>The research's picture; a subtype without a document gives none and no error.</summary>
    public void LoadResearchImage(string? researchSubtype, Action<Sprite?> onLoadResearchImage)
    {
        if (Data.Documents.MoldManager.Get()?.HasMold<Data.Documents.Researches.ResearchMold>(researchSubtype) == true)
        {
            SpriteResourceUtils.LoadResearchSprite(this, researchSubtype, result => onLoadResearchImage(result.Asset), static _ => { });
        }
    }

    /// <summary>The place's small picture, else its picture; a subtype without a document loads nothing and tells nobody.</summary>
    public void LoadLocationImage(string? locationSubtype, Action<Sprite?> onLoadLocationImage, Action<string?>? onLoadLocationImageFailed = null)
    {
        Data.Documents.MoldManager? molds = Data.Documents.MoldManager.Get();
        if (molds?.HasMold<LocationMold>(locationSubtype) != true || molds.GetMold<LocationMold>(locationSubtype) is not { } location)
        {
            return;
        }

        SpriteResourceUtils.LoadLocationSmallSprite(this, location, result => onLoadLocationImage(result.Asset), _ => onLoadLocationImageFailed?.Invoke(locationSubtype));
    }

    /// <summary>The currency's picture, kept by the application-wide trackers; without its client document or sprite nothing happens.</summary>
    public static void LoadCurrencyImage(string? subtype, Action<Sprite?> onLoadCurrencyImage, Action<string?>? onLoadCurrencyImageFailed = null)
    {
        Data.Documents.MoldManager? client = Data.Documents.MoldManager.GetClient();
        if (client?.HasMold<CurrencyClient>(subtype) != true || client.GetMold<CurrencyClient>(subtype)?.GetSprite().GetSpriteRef() is not { } reference)
        {
            return;
        }

        reference.LoadSprite(GlobalAssetTrackerSet.Get(true)?.AssetTrackers, result => onLoadCurrencyImage(result.Asset),
            _ => onLoadCurrencyImageFailed?.Invoke(subtype), null);
    }

    /// <summary>The alliance emblem of the packed icon number, handed over at once.</summary>
    public static void LoadAllianceImage(int allianceIconID, Action<EmblemData> onLoadAllianceImage)
    {
        ArgumentNullException.ThrowIfNull(onLoadAllianceImage);
        onLoadAllianceImage(GetAllianceEmblem(allianceIconID));
    }

    public static EmblemData GetAllianceEmblem(int allianceIconID) => EmblemData.Create(allianceIconID);

    public void LoadUnitImage(string? unitSubtype, Action<Sprite?> onLoadUnitImage) =>
        SpriteResourceUtils.LoadUnitSprite(this, unitSubtype, result => onLoadUnitImage(result.Asset), static _ => { });

    public void LoadCarrierImage(string? carrierSubtype, Action<Sprite?> onLoadCarrierImage) =>
        SpriteResourceUtils.LoadCarrierSprite(this, carrierSubtype, result => onLoadCarrierImage(result.Asset));

    public override void CreateNotificationUI(C? context, T notification, Transform transform, ITrackedAssetLoader? trackedLoader,
        Action<T, NotificationRowObject>? onSuccessCallback, Action<T>? onFailCallback, Action<T, NotificationRowObject> onElementCreated) =>
        NotificationRowBuild.Create(context, notification, transform, onSuccessCallback, onElementCreated);
}
