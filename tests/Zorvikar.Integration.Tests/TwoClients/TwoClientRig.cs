using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.TwoClients;

/// <summary>
/// One local server and two clients of the program in this process, each on an engine and a client context of its
/// own, with its own data folder and its own device, which the server binds to a player of the data set before the
/// client logs in. Every step runs one frame of each engine, of the same fixed length, so that both clients live on
/// one game clock. A test reads and runs a client's code in that client's context (<see cref="ClientSide.In{T}"/>)
/// and compares both clients with the server's copies of their players.
/// </summary>
/// <remarks>
/// A third client is one more <see cref="StartClient"/> in the constructor, with a name and a player of its own,
/// kept in a property beside <see cref="A"/> and <see cref="B"/>: <see cref="clients"/> steps and disposes every
/// client started, so nothing else changes.
/// </remarks>
public sealed class TwoClientRig : IDisposable
{
    private readonly List<ClientSide> clients = [];
    private bool disposed;

    private TwoClientRig(long a, long b, Action<LocalGameServer>? prepare)
    {
        LoadingRig.ResetProcess();
        Server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0 });
        try
        {
            Server.Start();
            prepare?.Invoke(Server);
            A = StartClient("a", a);
            B = StartClient("b", b);
            StepUntil(() => clients.All(client => client.Rig.GameSceneReached && client.Rig.ChatSettled), "the game scene of every client");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public LocalGameServer Server { get; }

    public ClientSide A { get; }

    public ClientSide B { get; }

    /// <summary>Starts the server, lets the test set its world up, then loads both clients into the game.</summary>
    public static TwoClientRig Start(long a, long b, Action<LocalGameServer>? prepare = null) => new(a, b, prepare);

    /// <summary>
    /// One frame of every client, at its rig's pace; the next follows at once if any had work, else after a wait for a
    /// message.
    /// </summary>
    public void Step()
    {
        foreach (ClientSide client in clients)
        {
            client.Rig.Engine.Step(client.Rig.FrameSeconds);
        }

        FramePace.AfterFrame([.. clients.Select(client => client.Rig.Pace)]);
    }

    /// <summary>Steps every client until the condition holds; the bound, in the game time the frames count, is only a net.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        int most = (int)Math.Ceiling(LoadingRig.HangGameTime.TotalSeconds / clients.Min(client => client.Rig.FrameSeconds));
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= most)
            {
                throw new TimeoutException("Timed out waiting for " + what + "; "
                    + string.Join("; ", clients.Select(client => client.Name + ": states " + string.Join(", ", client.Rig.States) + ", scenes " + string.Join(", ", client.Rig.ScenesStarted)))
                    + "; errors: " + string.Join(" | ", clients.SelectMany(client => client.Rig.Log.Errors)));
            }

            Step();
        }
    }

    /// <summary>Makes the task in the client's context, executes it there and steps until it has answered; true for a success.</summary>
    public bool Run(ClientSide client, Func<BaseTask> make)
    {
        bool? received = null;
        client.In(() =>
        {
            BaseTask task = make();
            task.RequestReceivedEvent += (_, _) => received = true;
            task.RequestFailedEvent += (_, _) => received = false;
            Assert.True(task.Execute(), task + " refused to run");
        });
        StepUntil(() => received != null, "the answer of a task of client " + client.Name);
        return received!.Value;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        for (int i = clients.Count - 1; i >= 0; i--)
        {
            clients[i].Dispose();
        }

        CallRecording.Append(Server);
        Server.Dispose();
        LoadingRig.ResetProcess();
        MessageHandler.Instance().ProcessQueue();
    }

    private ClientSide StartClient(string name, long playerUid)
    {
        string machine = "two-clients-" + name + "-" + Guid.NewGuid().ToString("N");
        Server.World.BindDevice(LoadingRig.DeviceOf(machine).DeviceUniqueIdentifier, playerUid);
        string folder = Path.Combine(Path.GetTempPath(), "zorvikar-" + machine);
        var client = new ClientSide(name, playerUid, LoadingRig.StartBeside(folder, Server.HttpBaseAddress, machine), Server);
        client.Rig.Pace.ServerAnswersAtOnce = () => Server.AnswersByRulesAlone;
        clients.Add(client);
        return client;
    }
}
