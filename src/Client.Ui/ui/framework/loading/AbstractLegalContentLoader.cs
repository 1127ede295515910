using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Downloads a legal text before its window opens; a failed download keeps the text already held.</summary>
public abstract class AbstractLegalContentLoader : IContentLoader
{
    /// <summary>Where the publisher's legal texts are served from.</summary>
    public const string LegalUrl = "https://legal.zorvikar.example/";
    public const string TermsPath = "terms.txt";
    public const string PrivacyPath = "privacy.txt";

    // Decoded under the wrong code page, the bullet of the published texts reads as these three characters.
    private const string MisreadBullet = "\u00e2\u20ac\u00a2";

    protected string? terms;
    protected string? privacy;

    public bool RequiresLoading() => false;

    public void Load(LoadCompleteEvent? onComplete)
    {
        if (GetLegalUrl() is not { Length: > 0 } url)
        {
            onComplete?.Invoke();
            return;
        }

        var download = new HttpDownload(GameClient.GetManager()?.GetNetworkHandler().GetHttpHandler(), new HttpRequestData(url), null);
        download.SetOptional();
        download.DownloadCompleted += (_, e) =>
        {
            if (HttpEventArgs.GetText(e) is { } text)
            {
                SetLegalText(text);
            }

            onComplete?.Invoke();
        };
        download.DownloadFailed += (_, _) =>
        {
            if (GetLegalText() is { } held)
            {
                SetLegalText(held);
            }

            onComplete?.Invoke();
        };
        download.Run();
    }

    public virtual SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;

    public void ResetLoader()
    {
    }

    public static string FixTabsHack(string text) => text.Replace(MisreadBullet, "\u2022", StringComparison.Ordinal);

    protected virtual void SetLegalText(string? text)
    {
    }

    protected virtual string? GetLegalText() => null;

    protected virtual string? GetLegalUrl() => null;
}
