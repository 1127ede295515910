using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;

namespace Zorvikar.Client.Tests.Features.Shop.Premium;

/// <summary>A logged-in player of the given documents, with the shop's cache and clock, over a game scene holding the premium shop's windows.</summary>
internal sealed class PremiumShopRig : IDisposable
{
    public PremiumShopRig(string documents)
    {
        World = new PlayerWorld(documents, withInstanceManager: true);
        Rig = new GameWindowRig(manager: World.Game);
        var game = (GameManager)GameClient.GetManager()!;
        // The scene's rig brings a clock of its own; the sales' countdowns read the world's.
        TimerManager.SetTimerManager(World.Timers);
        World.Login();
        PremiumShopWindows.Register(Rig.Factory);
    }

    public PlayerWorld World { get; }

    public GameWindowRig Rig { get; }

    public void Dispose()
    {
        Rig.Dispose();
        World.Dispose();
    }
}
