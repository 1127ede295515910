using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Engine;
using EngineApplication = Zorvikar.Engine.Runtime.Application;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// Fetches an image from a web address and keeps the download on the device, so that the same address is served
/// from the file for a week. One object serves one address once: run <see cref="GetCachedTexture"/> as a routine
/// on the hook, then read the finished request from <see cref="www"/>.
/// </summary>
public class CachedWWW
{
    public const double CacheValidTimeHours = 168.0;

    /// <summary>The cache folder's name when the session has no asset bundle service to name it.</summary>
    public const string DefaultCacheTag = "DAVUzeri";

    /// <summary>Characters of a file path that are written as their Windows-1252 code in a file address.</summary>
    public static readonly string[] NonAsciiCharacters =
    [
        "\u017D", "\u017E", "\u0178", "\u00A1", "\u00A2", "\u00A3", "\u00A4", "\u00A5", "\u00A6", "\u00A7", "\u00A8",
        "\u00A9", "\u00AA", "\u00C0", "\u00C1", "\u00C2", "\u00C3", "\u00C4", "\u00C5", "\u00C6", "\u00C7", "\u00C8",
        "\u00C9", "\u00CA", "\u00CB", "\u00CC", "\u00CD", "\u00CE", "\u00CF", "\u00D0", "\u00D1", "\u00D2", "\u00D3",
        "\u00D4", "\u00D5", "\u00D6", "\u00D9", "\u00DA", "\u00DB", "\u00DC", "\u00DD", "\u00DE", "\u00DF", "\u00E0",
        "\u00E1", "\u00E2", "\u00E3", "\u00E4", "\u00E5", "\u00E6", "\u00E7", "\u00E8", "\u00E9", "\u00EA", "\u00EB",
        "\u00EC", "\u00ED", "\u00EE", "\u00EF", "\u00F0", "\u00F1", "\u00F2", "\u00F3", "\u00F4", "\u00F5", "\u00F6",
        "\u00F9", "\u00FA", "\u00FB", "\u00FC", "\u00FD", "\u00FE", "\u00FF",
    ];

    /// <summary>The replacement of the character at the same place in <see cref="NonAsciiCharacters"/>.</summary>
    public static readonly string[] UrlEncodedNonAsciiCharacters =
    [
        "%8E", "%9E", "%9F", "%A1", "%A2", "%A3", "%A4", "%A5", "%A6", "%A7", "%A8", "%A9", "%AA", "%C0", "%C1", "%C2",
        "%C3", "%C4", "%C5", "%C6", "%C7", "%C8", "%C9", "%CA", "%CB", "%CC", "%CD", "%CE", "%CF", "%D0", "%D1", "%D2",
        "%D3", "%D4", "%D5", "%D6", "%D9", "%DA", "%DB", "%DC", "%DD", "%DE", "%DF", "%E0", "%E1", "%E2", "%E3", "%E4",
        "%E5", "%E6", "%E7", "%E8", "%E9", "%EA", "%EB", "%EC", "%ED", "%EE", "%EF", "%F0", "%F1", "%F2", "%F3", "%F4",
        "%F5", "%F6", "%F9", "%FA", "%FB", "%FC", "%FD", "%FE", "%FF",
    ];

    private static readonly ContextLocal<string?> cachePath = new();

    private readonly Component? cadenceHook;
    private readonly string? url;

    public CachedWWW(Component? cadenceHook, string? url)
    {
        this.cadenceHook = cadenceHook;
        this.url = url;
    }

    /// <summary>The cache folder, fixed the first time it is asked for.</summary>
    public static string CachePath => cachePath.Value ??= SetCachePath();

    /// <summary>The request last made: the caller's result once the routine has ended.</summary>
    public TextureWebRequest? www { get; private set; }

    /// <summary>
    /// Fixes the cache folder for the process (the persistent data folder joined with the session's cache tag) and
    /// deletes the files that have outlived the cache's week, so the folder does not grow for ever.
    /// </summary>
    public static string SetCachePath()
    {
        string tag = SharedPlayerUtils.GetServiceNoErrors<IAssetBundleService>()?.GetCacheTag() ?? DefaultCacheTag;
        cachePath.Value = Path.Combine(EngineApplication.PersistentDataPath, tag);
        DeleteExpiredFiles(cachePath.Value);
        return cachePath.Value;
    }

    public IEnumerator GetCachedTexture()
    {
        Validate();
        Directory.CreateDirectory(CachePath);
        LogUtils.Log("FileName " + LastSegment(url!));
        string filePath = Path.Combine(CachePath, GetStringHash(url!));
        bool web = !CheckUseCached(filePath);
        if (!web)
        {
            www = GetCachedTextureRequest(filePath);
        }
        else if (SharedPlayerUtils.GetServiceNoErrors<IAssetBundleService>() is { } service)
        {
            www = service.RequestTexture(url!);
        }
        else
        {
            yield break;
        }

        yield return DoLoad(filePath, web);
    }

    public void Validate()
    {
        if (cadenceHook == null)
        {
            throw new NullReferenceException("Retrieve requires a cadenceHook");
        }

        if (string.IsNullOrEmpty(url))
        {
            throw new ArgumentException("Supplied data must include a valid url");
        }
    }

    /// <summary>True when the file exists and was written at most a week ago.</summary>
    public static bool CheckUseCached(string filePath) =>
        File.Exists(filePath) && (DateTime.UtcNow - File.GetLastWriteTimeUtc(filePath)).TotalHours <= CacheValidTimeHours;

    /// <summary>
    /// The read of the cached file. Its file address is logged; the file itself is opened by its path, so a data
    /// folder whose path holds a space, "#" or "%" is read as it is.
    /// </summary>
    public TextureWebRequest GetCachedTextureRequest(string filePath)
    {
        string fileAddress = new Uri(new Uri("file:///"), UrlSafeFilePath(filePath)).AbsoluteUri;
        LogUtils.Log("Trying from Cache [url=" + url + ", file=" + fileAddress + "]");
        return TextureWebRequest.ForFile(fileAddress, filePath);
    }

    public static string UrlSafeFilePath(string path)
    {
        for (int i = 0; i < NonAsciiCharacters.Length; i++)
        {
            path = path.Replace(NonAsciiCharacters[i], UrlEncodedNonAsciiCharacters[i], StringComparison.Ordinal);
        }

        return path;
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 upper-case hexadecimal digits; empty for an empty text.</summary>
    public static string GetStringHash(string text) =>
        text.Length == 0 ? string.Empty : Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public IEnumerator DoLoad(string filePath, bool web)
    {
        TextureWebRequest request = www!;
        yield return request.SendWebRequest();
        if (request.Error != null)
        {
            yield return OnFailedLoad(filePath, web);
        }
        else
        {
            OnSuccessfulLoad(filePath, web);
        }
    }

    public IEnumerator OnFailedLoad(string filePath, bool web)
    {
        if (web)
        {
            LogUtils.LogError("WWW Error [error=" + www!.Error + ", filePath=" + filePath + "]");
            yield break;
        }

        // A cached file that does not read is dropped and the image fetched again.
        File.Delete(filePath);
        if (SharedPlayerUtils.GetServiceNoErrors<IAssetBundleService>() is not { } service)
        {
            yield break;
        }

        www = service.RequestTexture(url!);
        yield return DoLoad(filePath, true);
    }

    public void OnSuccessfulLoad(string filePath, bool web)
    {
        if (!web)
        {
            LogUtils.Log("Successful Cache load [url=" + www!.Url + "]");
            return;
        }

        LogUtils.Log("Saving Download [url=" + www!.Url + ", path=" + filePath + "]");
        File.WriteAllBytes(filePath, www.DownloadedBytes!);
        LogUtils.Log("Saving done [url=" + www.Url + ", path=" + filePath + "]");
    }

    private static void DeleteExpiredFiles(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }

            foreach (string file in Directory.EnumerateFiles(folder))
            {
                if (!CheckUseCached(file))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogUtils.LogException(exception);
        }
    }

    private static string LastSegment(string address)
    {
        int query = address.IndexOfAny(['?', '#']);
        string path = query >= 0 ? address[..query] : address;
        return path[(path.LastIndexOf('/') + 1)..];
    }
}
