using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The game account's latest status post on the social network, shown while the service is down. Any tap anywhere
/// closes it; its button opens the post's link.
/// </summary>
public sealed class TwitterWindow : Window
{
    public const string ViewOnTwitterTag = "view_on_twitter";
    public const string MissingUrlMessage = "TODO: Set correct URL";
    private const float Width = 900f;

    private string? url;

    /// <summary>The status post: the account's name, the post, its hashtags and date, and the button to the post.</summary>
    public static Blueprint Blueprint { get; } = Blueprint.Create("Twitter Window", root =>
    {
        RectTransform rect = WindowParts.Backdrop(root);
        TwitterWindow window = root.AddComponent<TwitterWindow>();
        RectTransform panel = WindowParts.Panel(rect, Width, NotificationBoxStyle.Attention);
        window.title = WindowParts.Title(panel, LanguageContext.GetScriptText("server_status_title", "Server status"));
        window.accountName = WindowParts.Text("Account Name", panel, "@zorvikar", UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        window.content = WindowParts.Message(panel, string.Empty, TextAnchor.MiddleLeft);
        window.hashtags = WindowParts.Text("Hashtags", panel, "#zorvikar", UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        window.date = WindowParts.Text("Date", panel, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleRight);
        window.twitterButton = WindowParts.Button(WindowParts.Row("Buttons", panel), LanguageContext.GetScriptText(ViewOnTwitterTag, "View post"), ButtonSkinType.Primary);
        window.viewOnTwitter = window.twitterButton.SceneObject.GetComponentInChildren<Label>();
    });

    public event Action? OnWindowClosed;

    public Label? title { get; set; }

    public Label? accountName { get; set; }

    public Label? content { get; set; }

    public Label? hashtags { get; set; }

    public Label? viewOnTwitter { get; set; }

    public Label? date { get; set; }

    public Button? twitterButton { get; set; }

    /// <summary>The link found in the post, or null.</summary>
    public string? Url => url;

    /// <summary>The post's text before its last short link, which is kept as the link.</summary>
    public string? ParseMessage(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return message;
        }

        int at = message.LastIndexOf(StatusPostSettings.ShortLinkPrefix, StringComparison.Ordinal);
        if (at < 0)
        {
            return message;
        }

        url = message[at..];
        return message[..at];
    }

    public void InitTweet(string? message) => InitTweet(message, DateTime.Now);

    public void InitTweet(string? message, DateTime createdTime)
    {
        string? text = ParseMessage(message);
        if (content != null)
        {
            content.Text = text ?? string.Empty;
        }

        if (date != null)
        {
            date.Text = createdTime.ToString("D", CultureInfo.CurrentCulture);
        }
    }

    /// <summary>
    /// Opens the post's link. The link is cut from server text, so only its first word is taken and it opens only as
    /// an https address on the short-link host; anything else opens the account page.
    /// </summary>
    public void OnTwitterClick()
    {
        if (url == null)
        {
            LogUtils.LogError(MissingUrlMessage);
            WebPageOpener.Open(StatusPostSettings.DefaultAccountPage);
            return;
        }

        WebPageOpener.Open(SafeLink(url) ?? StatusPostSettings.DefaultAccountPage);
    }

    /// <summary>The link up to its first white space when it is https on the short-link host; null otherwise.</summary>
    public static string? SafeLink(string? link)
    {
        if (string.IsNullOrEmpty(link))
        {
            return null;
        }

        int end = link.IndexOfAny([' ', '\t', '\r', '\n']);
        string word = end < 0 ? link : link[..end];
        Uri prefix = new(StatusPostSettings.ShortLinkPrefix);
        return Uri.TryCreate(word, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps
            && string.Equals(uri.Host, prefix.Host, StringComparison.OrdinalIgnoreCase) && uri.IsDefaultPort
            && string.IsNullOrEmpty(uri.UserInfo) && uri.AbsolutePath.Length > 1
            ? word
            : null;
    }

    public override void Close(bool animate)
    {
        base.Close(animate);
        Action? closed = OnWindowClosed;
        OnWindowClosed = null;
        closed?.Invoke();
    }

    protected override void Awake()
    {
        if (viewOnTwitter != null)
        {
            viewOnTwitter.Text = LanguageContext.GetScriptLanguageEntry(ViewOnTwitterTag, viewOnTwitter.Text) ?? viewOnTwitter.Text;
        }

        twitterButton?.OnClick.AddListener(OnTwitterClick);
    }

    /// <summary>Any tap anywhere closes the window: a touch that ends, or without touches the primary button's release.</summary>
    protected override void Update()
    {
        bool tapped = Input.TouchCount > 0 ? Input.GetTouch(0).Phase == TouchPhase.Ended : Input.GetButtonUp("Fire1");
        if (tapped)
        {
            ActivityManager.Close(false);
        }
    }
}
