using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.TwoClients;

/// <summary>One client of a <see cref="TwoClientRig"/>: the program on its own engine and context, playing one player.</summary>
public sealed class ClientSide : IDisposable
{
    private readonly LocalGameServer server;

    internal ClientSide(string name, long playerUid, LoadingRig rig, LocalGameServer server)
    {
        Name = name;
        PlayerUid = playerUid;
        Rig = rig;
        this.server = server;
    }

    public string Name { get; }

    public long PlayerUid { get; }

    public LoadingRig Rig { get; }

    /// <summary>The client's player, as its game session holds it.</summary>
    public Player Player => In(() => (Player)Rig.Manager.GetPlayerSession()!.GetPlayer()!);

    /// <summary>The server's copy of the same player.</summary>
    public PlayerState ServerPlayer => server.World.FindPlayer(PlayerUid)!;

    /// <summary>
    /// Runs <paramref name="read"/> as this client's own code runs: its engine current and its context entered, so that
    /// the client's accessors (<c>Player.GetCurrentPlayer()</c>, <c>GameClient.GetManager()</c>) answer for this client.
    /// </summary>
    public T In<T>(Func<T> read)
    {
        Rig.Engine.MakeCurrent();
        return Rig.Context.Read(read);
    }

    /// <inheritdoc cref="In{T}"/>
    public void In(Action action)
    {
        Rig.Engine.MakeCurrent();
        Rig.Context.Run(action);
    }

    public void Dispose()
    {
        string folder = Rig.DataFolder;
        Rig.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
