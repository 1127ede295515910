using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.ExistingPlayerPlayThroughTests;
using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The windows whose figures were met right at first and wrong after play, read against the server's copy as a player
/// plays on: the inventory as it opens and after a pack of food is used, again once the server's clock has run an hour
/// (the city's production in), the shop before and after the supply crate is bought, the inbox's message of a gem
/// pack, and the inventory, the shop, the alliance's territory and the spoils after the player has joined an alliance.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class WindowAgreementPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;
    private const string FoodPack = "currency3_10k";
    private const string Gems = "currency1";

    private readonly string folder = PlayThrough.NewDataFolder("window-agreement");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public WindowAgreementPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheInventoryTheShopAndTheInboxAgreeWithTheServerAsAnItemIsUsedAnHourRunsAndAnAllianceIsJoined()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        long packs = ItemQuantity(play, FoodPack);
        play.Tap("Items");
        Compared(play, "BaseItemsPanel", "the inventory opened");
        play.Tap("Inventory");
        play.Tap("Resources");
        // The tab opens on its first item, the pack, chosen.
        play.StepUntil(() => play.Engine.ShownTexts().Count(shown => shown.Text == "10,000 Food") == 2, "the pack chosen", TimeSpan.FromSeconds(30));
        play.Tap("Use");
        play.StepUntil(() => ItemQuantity(play, FoodPack) == packs - 1, "the pack used in the server's copy", TimeSpan.FromSeconds(30));
        Compared(play, "BaseItemsPanel", "a pack of food used");

        play.Pass(TimeSpan.FromHours(1), TimeSpan.FromSeconds(5));
        play.StepFrames(30);
        Compared(play, "BaseItemsPanel", "an hour on");
        play.Tap("X");

        play.Tap("Menu");
        play.Tap("Shop");
        Compared(play, "PremiumShopPanel", "the shop an hour on");

        // The supply crate bought for gems, once, as its sale allows.
        play.Tap("50");
        play.Tap("Continue");
        play.StepUntil(() => play.ServerRead(Veteran, state => (bool?)state["sales"]!.AsArray().First(sale => (string?)sale!["subtype"] == "crate_for_gems")!["purchased"] == true),
            "the crate's sale bought out in the server's copy", TimeSpan.FromSeconds(30));
        Compared(play, "PremiumShopPanel", "the crate bought");
        play.Tap("X");

        // The gem pack's message chosen in the inbox: what its body lists and what its claim pays, as the data set's
        // pack and the server's message hold them.
        play.OpenMail();
        play.Tap("Purchases");
        Compared(play, "NotificationsPanelController", "the purchases' messages");
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text.StartsWith("You bought Small gem pack", StringComparison.Ordinal)), "the gem pack's message listed", TimeSpan.FromSeconds(30));
        play.Context.Run(() =>
        {
            ShownText row = play.Engine.ShownTexts().First(shown => shown.Text.StartsWith("You bought Small gem pack", StringComparison.Ordinal));
            play.Engine.ClickAt(row.Centre.X, row.Centre.Y);
        });
        play.StepFrames(30);
        Compared(play, "NotificationsPanelController", "the gem pack's message chosen");

        // Its claim pays the gems its body listed, as the agreement above read them against the server's message.
        long gems = new ServerCopy(play.Server.World, Veteran).CurrencyQuantity(Gems);
        long listed = ListedGems(play);
        play.Tap("Claim");
        play.StepUntil(() => new ServerCopy(play.Server.World, Veteran).CurrencyQuantity(Gems) != gems, "the gem pack's message claimed in the server's copy", TimeSpan.FromSeconds(30));
        Assert.Equal(gems + listed, new ServerCopy(play.Server.World, Veteran).CurrencyQuantity(Gems));
        // The reward window the claim opens, closed as a player closes it, over the inbox again: the message still
        // lists what its claim paid.
        play.Tap("Continue");
        Assert.Equal(listed, ListedGems(play));
        Compared(play, "NotificationsPanelController", "the gem pack's message claimed");
        play.Tap("X");

        play.Tap("Alliance");
        play.Tap("Join");
        TapShown(play, "View", 0);
        play.Tap("Join");
        play.StepUntil(() => play.Player?.GetAllianceUid() > 0, "the alliance in the client's copy", TimeSpan.FromMinutes(1));
        play.Tap("Continue");
        play.StepFrames(30);
        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));
        play.StepUntil(() => play.Find<TutorialDialogPanel>() is { tapButton: { } tap } && play.Engine.WhyNotClickable(tap) is null, "the alliance's welcome", TimeSpan.FromSeconds(10));
        play.StepFrames(30);
        // A tap on the welcome's box, where the player reads it.
        play.Context.Run(() => play.Engine.ClickAt(640f, 620f));
        play.StepUntil(() => play.Find<TutorialDialogPanel>() is null, "the welcome gone", TimeSpan.FromSeconds(10));
        play.Tap("Items");
        Compared(play, "BaseItemsPanel", "the inventory in the alliance");
        play.Tap("X");
        play.Tap("Menu");
        play.Tap("Shop");
        Compared(play, "PremiumShopPanel", "the shop in the alliance");
        play.Tap("X");

        // The alliance joined, from its window: its territory, then its spoils.
        play.Tap("Alliance");
        play.Tap("Territory");
        Compared(play, "AllianceTerritoryPanel", "the territory of the alliance joined");
        play.Tap("X");
        play.Tap("Alliance");
        play.Tap("Spoils");
        Compared(play, "AllianceSpoilsPanel", "the spoils in the alliance");
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    // A known fault this play-through meets, which the agreement passes over while it stands on the list: once it is
    // no longer met, its entry is stale.
    private static void StillMeets(PlayThrough play, string listed)
    {
        Assert.True(WindowAgreement.FaultsStillFound.ContainsKey(listed), listed + " is on the list of faults still found");
        var met = play.Context.Read(() => ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window
            ? WindowAgreement.Disagreements(play.Engine, window, new ServerCopy(play.Server.World, Veteran)).Select(d => WindowAgreement.ListedAs(WindowAgreement.KeyOf(window), d.Path)).ToList()
            : []);
        Assert.True(met.Contains(listed), "no longer found (take it off the list of faults still found): " + listed);
    }

    // The window of that key on top, with figures its stated sources read, each agreeing with the server's copy.
    private static void Compared(PlayThrough play, string content, string step)
    {
        play.StepUntil(() => ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ContentWindow window && WindowAgreement.KeyOf(window) == content
            && WindowAgreement.Figures(play.Engine, window).Count > 0, content + " with its figures", TimeSpan.FromSeconds(30));
        HudAgreement.Check(play, step);
    }

    // The gems the chosen message's body lists: its grid's gem tile, as shown.
    private static long ListedGems(PlayThrough play) => play.Context.Read(() =>
    {
        var tiles = new List<ItemQuantityComponent>();
        play.Find<Zorvikar.Client.Features.Inbox.NotificationsPanelController>()!.SceneObject.GetComponentsInChildren(tiles, false);
        return tiles.Where(tile => tile.SceneObject.Parent?.Name == "Reward Grid" && tile.GetRewardable()?.GetDocumentSubtype() == Gems)
            .Sum(tile => tile.GetRewardable()!.GetQuantity());
    });

    private static long ItemQuantity(PlayThrough play, string subtype) => new ServerCopy(play.Server.World, Veteran).ItemQuantity(subtype);
}
