using System.Collections;
using System.Text.RegularExpressions;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>
/// One block of a news item: a sub-header over a text with its bullet points, or a text with a picture fetched from
/// the address between its image markers, or only a button opening the address between its link markers.
/// </summary>
public sealed partial class NewsNotificationContent : Component
{
    public const string imageOpenTag = "[IMG]";
    public const string imageCloseTag = "[/IMG]";
    public const string urlOpenTag = "[URL]";
    public const string urlCloseTag = "[/URL]";

    // A block uses its first pair of markers; any further pair is taken out of its text.
    private static readonly Regex ImagePair = new(Regex.Escape(imageOpenTag) + "(.*?)" + Regex.Escape(imageCloseTag), RegexOptions.Singleline | RegexOptions.CultureInvariant);
    private static readonly Regex UrlPair = new(Regex.Escape(urlOpenTag) + "(.*?)" + Regex.Escape(urlCloseTag), RegexOptions.Singleline | RegexOptions.CultureInvariant);

    public Label? contentHeaderText;
    public RichLabel? contentBodyText;
    public RectTransform? bulletRowContainer;
    public Image? contentImage;
    public SceneObject? contentButtonArea;
    public FlexibleUIButton? contentButton;
    public string? buttonURL;
    public NewsContent? newsContent;

    /// <summary>The address the block's picture was asked from; none while it has not asked.</summary>
    public string? RequestedImage { get; private set; }

    public void Init(NewsContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        newsContent = content;
        string text = content.Text ?? string.Empty;
        if (ImagePair.IsMatch(text))
        {
            HandleImageContent();
            return;
        }

        if (UrlPair.IsMatch(text))
        {
            HandleURLContent();
            return;
        }

        SetInformation(content.Subheader, content.Text);
        bulletRowContainer?.SceneObject.SetActive(content.GetBullets().Count > 0);
        foreach (NewsContentBullet bullet in content.GetBullets())
        {
            SpawnBulletpoint(bullet);
        }
    }

    /// <summary>The text without its picture markers, and the picture of the first pair fetched.</summary>
    public void HandleImageContent()
    {
        string text = newsContent?.Text ?? string.Empty;
        string address = ImagePair.Match(text).Groups[1].Value;
        StartRoutine(SetImage(address));
        SetInformation(newsContent?.Subheader, ImagePair.Replace(text, string.Empty));
    }

    /// <summary>Only a button, labelled with the sub-header, opening the address of the first link pair.</summary>
    public void HandleURLContent()
    {
        buttonURL = UrlPair.Match(newsContent?.Text ?? string.Empty).Groups[1].Value;
        contentButtonArea?.SetActive(true);
        if (contentButton != null)
        {
            contentButton.GetButton()?.OnClick.AddListener(OnClickButton);
            contentButton.SetText(newsContent?.Subheader);
        }

        SetInformation(null, null);
    }

    /// <summary>Each text shows its text, and only when it has one.</summary>
    public void SetInformation(string? headerText, string? bodyText)
    {
        Show(contentHeaderText, headerText);
        Show(contentBodyText, bodyText);
    }

    public void SpawnBulletpoint(NewsContentBullet bulletpoint)
    {
        ArgumentNullException.ThrowIfNull(bulletpoint);
        if (bulletRowContainer != null)
        {
            InboxWindowParts.Caption("Bullet", bulletRowContainer, "\u2022 " + bulletpoint.Text);
        }
    }

    /// <summary>
    /// Fetches the picture through the download cache; an address off https and this machine, a failed download, or a
    /// file that is no PNG or JPEG within the limits leaves the block without a picture.
    /// </summary>
    public IEnumerator SetImage(string url)
    {
        if (contentImage?.Sprite != null || !NewsPictureRules.IsAllowedAddress(url))
        {
            yield break;
        }

        RequestedImage = url;
        var cached = new CachedWWW(this, url);
        yield return cached.GetCachedTexture();
        if (cached.www is not { IsSuccess: true } request)
        {
            yield break;
        }

        Texture? texture = request.DownloadedBytes is { } bytes && NewsPictureRules.IsAcceptedPicture(bytes)
            ? EngineLoop.Current?.Backend.LoadTexture(Path.Combine(CachedWWW.CachePath, CachedWWW.GetStringHash(url)))
            : null;
        if (texture == null)
        {
            LogUtils.LogError("Failed to get texture from download handler [url=" + url + "].");
            yield break;
        }

        SetBannerImage(Sprite.FromTexture(texture, name: url));
    }

    public void SetBannerImage(Sprite? sprite)
    {
        if (IsDestroyed || contentImage == null)
        {
            return;
        }

        contentImage.Sprite = sprite;
        contentImage.SceneObject.SetActive(sprite != null);
    }

    public void OnClickButton()
    {
        if (!string.IsNullOrEmpty(buttonURL))
        {
            WebPageOpener.Open(buttonURL);
        }
    }

    private static void Show(TextGraphic? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
            label.SceneObject.SetActive(!string.IsNullOrEmpty(text));
        }
    }
}
