/*
 * Stands in for the HTTP executor by storing each request instead of sending it, so a test decides
 * when and how it ends.
 */
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;

namespace Zorvikar.Client.Tests.Core.Loading;

/// <summary>An HTTP executor that keeps the requests; the test answers them.</summary>
public sealed class FakeHttpHandler : IHttpHandler
{
    public List<HttpRequestData> Requests { get; } = [];

    public void QueueHttpRequest(HttpRequestData requestData) => Requests.Add(requestData);

    /// <summary>
    /// The progress receiver is dropped, so no progress is reported through it.
    /// </summary>
    public void QueueHttpRequest(HttpRequestData requestData, IStreamProgress? progress) => Requests.Add(requestData);

    /// <summary>
    /// A negative index counts from the end: with three requests, -1 picks index 2. Requests stay
    /// listed after an answer, so indexes do not shift.
    /// </summary>
    public void Answer(string body, int index = -1) =>
        Requests[index < 0 ? Requests.Count + index : index].HandleResponse(new HttpResponse(NetworkResult.Success, FileUtils.GetBytes(body), 200));

    public void Fail(int status = 0, int index = -1) =>
        Requests[index < 0 ? Requests.Count + index : index].HandleResponse(new HttpResponse(NetworkResult.Error, null, status));
}
