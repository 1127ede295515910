using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// Keeps one packet history per game session for the developer tools, once installed and started, for the whole run
/// of the program: a reload hands the recorder on to the client's new context, with the sessions recorded before it.
/// </summary>
public sealed class NetworkSessionRecorder
{
    private static readonly ContextLocal<NetworkSessionRecorder?> instance = new(survivesReload: true, perClient: true);

    private IGameHost host;
    private readonly List<NetworkSession> networkSessions = [];
    private NetworkSession? currentSession;
    private bool recording;

    public NetworkSessionRecorder(IGameHost host)
    {
        this.host = host;
    }

    public static NetworkSessionRecorder? Instance() => instance.Value;

    public static void SetInstance(NetworkSessionRecorder? recorder) => instance.Value = recorder;

    /// <summary>
    /// Makes a started recorder for the manager the client's one, so every game session from now on is recorded; after
    /// a reload the run's recorder goes on with the new manager.
    /// </summary>
    public static NetworkSessionRecorder Install(IGameHost host)
    {
        if (Instance() is { } running)
        {
            running.Stop();
            running.host = host;
            running.Start();
            return running;
        }

        var recorder = new NetworkSessionRecorder(host);
        SetInstance(recorder);
        recorder.Start();
        return recorder;
    }

    public bool IsRecording() => currentSession is not null;

    public void Start()
    {
        if (recording)
        {
            return;
        }

        recording = true;
        host.SessionStarted += OnSessionInit;
    }

    /// <summary>Stops listening and pauses the current history without closing it.</summary>
    public void Stop()
    {
        recording = false;
        host.SessionStarted -= OnSessionInit;
        currentSession?.Detach();
        currentSession = null;
    }

    public NetworkSession? GetCurrentSessionHistory() => currentSession;

    public IReadOnlyList<NetworkSession> GetNetworkSessions() => networkSessions;

    private void OnSessionInit()
    {
        currentSession?.Close();
        var next = new NetworkSession(host.GetNetworkHandler().Clock);
        next.Attach(host.GetNetworkHandler());
        currentSession = next;
        networkSessions.Add(next);
    }
}
