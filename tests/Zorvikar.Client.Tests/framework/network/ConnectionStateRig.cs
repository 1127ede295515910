using System.Text;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>A network handler on a manual clock whose HTTP requests the test answers by hand.</summary>
public sealed class ConnectionStateRig : IDisposable
{
    public ConnectionStateRig()
    {
        QueuePump.Once();
        Network = new NetworkHandler(Clock);
        Network.SetHttpHandler(Http);
        var information = new GameInformation(new ServerEnvironment(ServerType.Test, "http://game.test/", "dev", "1.0.0"))
        {
            DeviceUID = "device-7",
            LoginKey = "key-7",
            UserAgent = "agent/1",
        };
        information.SetPlatform("desktop");
        Network.SetGameInformationProvider(information);
        Network.DesyncEvent += (source, e) => Desyncs.Add(e);
        Connection.StateChangeEvent += (source, e) => States.Add(e.State);
    }

    public ManualClock Clock { get; } = new();

    public RecordingHttpHandler Http { get; } = new();

    public NetworkHandler Network { get; }

    public TcpConnectionStateHandler Connection => Network.GetConnectionStateHandler();

    public List<DesyncEventArgs> Desyncs { get; } = [];

    public List<TcpConnectionState> States { get; } = [];

    public void AnswerAuth(string body) => AnswerAuth(new HttpResponse(NetworkResult.Success, Encoding.UTF8.GetBytes(body), 200));

    public void AnswerAuth(HttpResponse response)
    {
        HttpRequestData request = Http.Requests[^1];
        request.HandleResponse(response);
        QueuePump.Once();
        QueuePump.Once();
    }

    public void Dispose()
    {
        Network.Dispose();
        QueuePump.Once();
    }

    public sealed class RecordingHttpHandler : IHttpHandler
    {
        public List<HttpRequestData> Requests { get; } = [];

        public string? LastBody => Requests.Count == 0 ? null : FileUtils.GetString(Requests[^1].PostData);

        public void QueueHttpRequest(HttpRequestData requestData) => Requests.Add(requestData);

        public void QueueHttpRequest(HttpRequestData requestData, IStreamProgress? progress) => Requests.Add(requestData);
    }
}
