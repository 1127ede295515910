using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Http;

public class HttpDownloadFailureEventArgs : EventArgs
{
    public readonly HttpDownloadFailure failure;
    public readonly FileSaveResult saveResult;

    public HttpDownloadFailureEventArgs(HttpDownloadFailure failure)
    {
        this.failure = failure;
        saveResult = FileSaveResult.Success;
    }

    public HttpDownloadFailureEventArgs(FileSaveResult saveResult)
    {
        failure = HttpDownloadFailure.SaveFailed;
        this.saveResult = saveResult;
    }

    public Error GetSaveFailureAsError() => saveResult switch
    {
        FileSaveResult.Success => Error.None,
        FileSaveResult.MissingPermission => Error.ClientIOPermissionFailure,
        FileSaveResult.NoDiskSpace => Error.ClientIODiskSpaceFailure,
        _ => Error.ClientIOGenericFailure,
    };
}
