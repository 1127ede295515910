using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Framework.Http;

/// <summary>Executes HTTP requests; the answer arrives through the request's response event on the main thread.</summary>
public interface IHttpHandler
{
    void QueueHttpRequest(HttpRequestData requestData);

    void QueueHttpRequest(HttpRequestData requestData, IStreamProgress? progress);
}
