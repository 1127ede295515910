/*
 * Follows two item tasks that change a hero and compares when each is announced: the portrait
 * during execution, the name only once the reply is handled. The constructor sets a server config
 * and collects the hero events; each test then logs in, puts the needed item in the inventory and
 * drives the task through a probe. Events are queued, so world.Dispatch has to run before the list
 * is read.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>A hero's new portrait and new name are announced with what the hero had before.</summary>
public sealed class HeroItemEventTests : IDisposable
{
    private readonly PlayerWorld world = new("""{"item": {"_subtypes": {"hero_avatar": {}, "hero_rename": {}}}}""");
    private readonly List<HeroEventArgs> raised = [];

    public HeroItemEventTests()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"hero_icons": 8}}"""));
        world.Session.SetServerConfig(config);
        world.Events.HeroEvent += (_, e) => raised.Add(e);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ANewPortraitIsAnnouncedAtOnceWithThePreviousOne()
    {
        Player player = world.Login();
        player.Inventory.AddItem("hero_avatar", 1, true);
        Hero hero = player.GetHero()!;
        // A known portrait is set first, so the event's prevIcon can be told apart from the new
        // one, 5.
        hero.Icon = 2;
        var task = new IconProbe(hero, 5);
        Assert.True(task.Validate());

        Assert.True(task.Run());
        world.Dispatch();

        var icon = Assert.IsType<HeroIconEventArgs>(Assert.Single(raised));
        Assert.Equal((HeroEventType.AvatarUpdate, 2, 5), (icon.EventType, icon.prevIcon, hero.Icon));
        Assert.Same(hero, icon.Hero);
    }

    [Fact]
    public void ANewNameIsAnnouncedOnlyWithTheReplyAndCarriesTheOldName()
    {
        Player player = world.Login();
        player.Inventory.AddItem("hero_rename", 1, true);
        Hero hero = player.GetHero()!;
        // The old name is read before the task runs, because afterwards the hero holds only the
        // new one.
        string? before = hero.Name;
        var task = new RenameProbe(hero, "Marshal");
        Assert.True(task.Validate());

        Assert.True(task.Run());
        world.Dispatch();
        // The dispatch just before would have delivered anything queued by the execution, so an
        // empty list proves that the announcement waits for the reply.
        Assert.Empty(raised);
        task.Reply();
        world.Dispatch();

        var rename = Assert.IsType<HeroRenameEventArgs>(Assert.Single(raised));
        Assert.Equal((HeroEventType.Rename, before, "Marshal"), (rename.EventType, rename.prevName, hero.Name));
        // The one rename item added above has been used up.
        Assert.Equal(0, player.Inventory.Quantity("hero_rename"));
    }

    /// <summary>
    /// The probe opens the protected execution step; no reply method is needed because the
    /// portrait's event does not depend on one.
    /// </summary>
    private sealed class IconProbe(Hero hero, int icon) : UseHeroChangeIconItemTask("hero_avatar", hero, icon, ActionLocation.Default)
    {
        public bool Run() => OnExecute();
    }

    /// <summary>
    /// Execution and reply are exposed separately, so the test can look at the state between them.
    /// </summary>
    private sealed class RenameProbe(Hero hero, string name) : UseHeroRenameItemTask("hero_rename", hero, name, ActionLocation.Default)
    {
        public bool Run() => OnExecute();

        // The rename reads nothing of the reply; only that the server agreed.
        public void Reply() => OnRequestReceived(null!);
    }
}
