using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

/// <summary>Gives the client's game a session whose services hold the game's lighting service, as the game's own session does.</summary>
internal static class LightingSession
{
    /// <summary>The client's game manager (made when there is none), now with the session.</summary>
    public static GameManager Serve()
    {
        var manager = GameClient.GetManager() as GameManager ?? new GameManager();
        GameClient.SetManager(manager);
        var services = new ServicesContainer();
        services.AddService(new LightingService());
        SessionStart.Start(manager, new Session(services));
        return manager;
    }

    private sealed class Session(ServicesContainer services) : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;

        public ServicesContainer? GetServices() => services;
    }
}
