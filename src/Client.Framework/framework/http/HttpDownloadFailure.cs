namespace Zorvikar.Client.Framework.Http;

public enum HttpDownloadFailure
{
    Cancelled = 0,
    DownloadFailed = 1,
    SaveFailed = 2,
}
