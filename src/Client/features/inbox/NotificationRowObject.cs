using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// One inbox row: title, text, age, icon, loot icon, the read and unread looks and the selection border. It belongs to a
/// notification or a news item and keeps the record its builder made, which the detail windows read.
/// </summary>
public sealed partial class NotificationRowObject : ZorvikContentSubComponent
{
    public Button? button;
    public Image? lootImage;
    public Image? backgroundImage;
    public Image? notificationImage;
    public Sprite? lootClaimedSprite;
    public Sprite? lootUnclaimedSprite;
    public Sprite? readBackgroundSprite;
    public Sprite? unreadBackgroundSprite;
    public Sprite? powerSprite;
    public Color readBackgroundColor;
    public Color unreadBackgroundColor;
    public Color lootClaimedColor;
    public Color lootUnclaimedColor;
    public SceneObject? notificationBlip;
    public SceneObject? slectedBorder;
    public SceneObject? notificationImageArea;
    public SceneObject? allianceImageArea;
    public AllianceEmblemElement? allianceImage;
    public Label? notificationNameText;

    // The text carries the builders' highlights, so it reads tags; names in it were made literal by the builders.
    public RichLabel? notificationDetailsText;
    public Label? notificationTimeText;
    public FontStyles regular = FontStyles.Normal;
    public FontStyles semiBold = FontStyles.Normal;
    public FontStyles bold = FontStyles.Bold;

    private News? news;
    private BaseNotification? notification;
    private NotificationData? notificationData;
    private Action<NotificationRowObject?>? onClickRow;
    private Action<NotificationRowObject>? onRefreshRow;
    private bool notificationRead;
    private bool rewardClaimed;
    private List<Reward> rewards = [];

    /// <summary>Fills the row from its builder's record.</summary>
    public void Init(NotificationData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        notificationData = data;
        notification = data.notification;
        news = data.news;
        SetInfo(data.notificationHeader, string.IsNullOrEmpty(data.notificationBodySimple) ? data.notificationBody : data.notificationBodySimple);
        UpdateTimestamp();
        ShowRead(ReadState(data));
        rewards = data.rewards;
        SetRewardClaimed(false);
        lootImage?.SceneObject.SetActive(GetClaimableReward() != null);
    }

    public void SetInfo(string? header, string? info)
    {
        if (notificationNameText != null)
        {
            notificationNameText.Text = header ?? string.Empty;
        }

        if (notificationDetailsText != null)
        {
            notificationDetailsText.Text = info ?? string.Empty;
        }
    }

    /// <summary>The record's fixed time text, else the age of the item.</summary>
    public void UpdateTimestamp()
    {
        if (notificationTimeText == null)
        {
            return;
        }

        string text = notificationData?.notificationTimestamp
            ?? (notification != null ? GetNotificationTimeText(notification.notification.GetSentTime())
                : news != null ? GetNotificationTimeText(news.CreatedTime) : string.Empty);
        if (notificationTimeText.Text != text)
        {
            notificationTimeText.Text = text;
        }
    }

    public void SetHeaderColor(Color color)
    {
        if (notificationNameText != null)
        {
            notificationNameText.Color = color;
        }
    }

    /// <summary>Shows the icon, its frame only with a sprite; the record keeps it, and the subject when it follows the icon.</summary>
    public void SetImage(Sprite? sprite)
    {
        if (notificationImage != null)
        {
            notificationImage.Sprite = sprite;
        }

        notificationImageArea?.SetActive(sprite != null);
        if (notificationData != null)
        {
            notificationData.notificationSprite = sprite;
            if (notificationData.notificationSubject is { useNotificationSprite: true } subject)
            {
                subject.subjectSprite = sprite;
            }
        }
    }

    /// <summary>Shows the alliance emblem in its frame, made on first use and kept with the row.</summary>
    public void SetImage(EmblemData emblem)
    {
        if (allianceImageArea == null)
        {
            return;
        }

        allianceImage ??= AllianceEmblemElement.Create(IconSide).Instantiate(allianceImageArea, BlueprintPlacement.Normalised2D);
        allianceImage.SceneObject.SetActive(true);
        allianceImage.Init(context, emblem);
        allianceImageArea.SetActive(true);
    }

    public void SetSubjectImage(Sprite? sprite)
    {
        if (notificationData?.notificationSubject is { } subject)
        {
            subject.subjectBodySprite = sprite;
        }
    }

    public void SetSubjectImageAsPower() => SetSubjectImage(powerSprite);

    /// <summary>The subject names the player and shows its power.</summary>
    public void SetSubjectAsPlayer(Player? player)
    {
        if (player == null || notificationData == null)
        {
            return;
        }

        notificationData.notificationSubject ??= new NotificationSubject();
        notificationData.notificationSubject.subjectHeader = Player.GetDisplayName(player.Name, player.GetUniqueId());
        SetSubjectPower(player.Power);
    }

    /// <summary>The power with digit grouping and no decimals, beside the power symbol.</summary>
    public void SetSubjectPower(long power)
    {
        if (notificationData?.notificationSubject is { } subject)
        {
            subject.subjectBody = power.ToString("N0", CultureInfo.InvariantCulture);
            subject.subjectBodySprite = powerSprite;
        }
    }

    public void SetOnClick(Action<NotificationRowObject?>? callback) => onClickRow = callback;

    public void SetRefreshAction(Action<NotificationRowObject>? callback) => onRefreshRow = callback;

    public void OnClickRow() => SetSelected(true);

    /// <summary>An unread row takes the read look (a news item is recorded read); a row with a click callback shows its border and calls it.</summary>
    public void SetSelected(bool selected)
    {
        if (!notificationRead)
        {
            if (news != null)
            {
                Player.GetCurrentPlayer().GetController()?.NewsReadHandler?.MarkAsRead(news);
            }

            ShowRead(true);
        }

        if (onClickRow == null)
        {
            return;
        }

        slectedBorder?.SetActive(selected);
        if (selected)
        {
            onClickRow(this);
        }
    }

    public void RefreshRowContent() => onRefreshRow?.Invoke(this);

    public void SetReward(List<Reward> rewards)
    {
        this.rewards = rewards;
        SetRewardClaimed(false);
    }

    public List<Reward> GetReward() => rewards;

    /// <summary>
    /// A notification's reward until its claim is taken here; a news item's first reward while the player may claim it;
    /// otherwise none.
    /// </summary>
    public Reward? GetClaimableReward()
    {
        if (notification != null && !rewardClaimed)
        {
            return notification.notification.Reward;
        }

        if (news != null && !rewardClaimed && Player.GetCurrentPlayer() is { } player && player.CanClaimNewsReward(news))
        {
            return rewards.Count > 0 ? rewards[0] : null;
        }

        return null;
    }

    public void SetRewardClaimed(bool claimed)
    {
        rewardClaimed = claimed;
        if (lootImage == null)
        {
            return;
        }

        if ((claimed ? lootClaimedSprite : lootUnclaimedSprite) is { } given)
        {
            lootImage.Sprite = given;
            lootImage.Color = claimed ? lootClaimedColor : lootUnclaimedColor;
            return;
        }

        // Without loot sprites of its own the row shows the common icons' claim and tick, which read the claim's
        // words, in their own colours; hidden until the first has come, so that no plain square stands for it.
        lootImage.Color = Color.White;
        lootImage.Enabled = lootImage.Sprite != null;
        SpriteResourceUtils.LoadCommonIconSprite(this, claimed ? CommonIconType.IconTick : CommonIconType.IconClaim, lootImage, Context?.AssetTrackers);
    }

    public string Highlight(string? text) => NotificationsUtils.Highlight(text);

    public NotificationData? GetNotificationData() => notificationData;

    public BaseNotification? GetNotification() => notification;

    public News? GetNews() => news;

    public bool IsNotificationRead() => notificationRead;

    public bool IsRewardClaimed() => rewardClaimed;

    protected override void Start() => button?.OnClick.AddListener(OnClickRow);

    /// <summary>Whether a row of the item starts with the read look: the notification's own mark, or the news item's record.</summary>
    public static bool IsItemRead(BaseNotification? baseNotification, News? item)
    {
        if (baseNotification != null)
        {
            return baseNotification.notification.GetCategory() == NotificationCategory.Alliance
                ? baseNotification.NotificationDisplayRead
                : baseNotification.notification.Read;
        }

        return item != null && (Player.GetCurrentPlayer().GetController()?.NewsReadHandler?.IsRead(item) ?? false);
    }

    /// <summary>Gives the row the read look without selecting it: its item was seen read through an earlier row.</summary>
    public void ShowAsRead() => ShowRead(true);

    private static bool ReadState(NotificationData data) =>
        data.notification != null || data.news != null ? IsItemRead(data.notification, data.news) : data.isRead;

    private void ShowRead(bool read)
    {
        notificationRead = read;
        notificationBlip?.SetActive(!read);
        if (backgroundImage != null)
        {
            backgroundImage.Sprite = read ? readBackgroundSprite : unreadBackgroundSprite;
            backgroundImage.Color = read ? readBackgroundColor : unreadBackgroundColor;
        }

        if (notificationNameText != null)
        {
            notificationNameText.FontStyle = read ? regular : semiBold;
        }

        if (notificationDetailsText != null)
        {
            notificationDetailsText.FontStyle = read ? semiBold : bold;
        }
    }
}
