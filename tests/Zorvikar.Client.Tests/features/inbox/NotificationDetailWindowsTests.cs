/*
 * Opens the purchase, report and news windows on real rows and checks which of their areas are
 * shown. A test logs in with a made-up record, has the row factory build its row, places a window
 * on a test canvas and passes it the row through SetNotification. The helpers for news and for
 * other notifications differ only in where the record comes from. Login must precede the row, as
 * both helpers read the current player.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Inbox.Rows;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>What the purchase and news windows show of the row chosen: reward tiles, content blocks, pictures and links.</summary>
public sealed class NotificationDetailWindowsTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// The camp has no reward and the outpost pays 20 spears, which gives the collect reports one
    /// place with empty groups and one with a filled group.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"currency": {"_subtypes": {"currency3": {"name": "~food"}, "currency4": {"name": "~wood"}, "currency5": {"name": "~iron"}}},
         "unit": {"_subtypes": {"spear": {"name": "~spear"}}}, "location": {"_subtypes": {"camp": {"name": "~camp", "level": 2},
           "outpost": {"name": "~outpost", "level": 1, "reward": {"units": [{"subtype": "spear", "quantity": 20}]}}}}}
        """);
    /// <summary>
    /// Rows are made under this list, apart from the canvas that holds the window.
    /// </summary>
    private readonly RectTransform parent = UiObjects.Create("List");

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    // On a canvas of the screen's size, so that its controls are where a click finds them.
    private T Window<T>(Blueprint<T> blueprint)
        where T : NotificationInformationWindowBase
    {
        var scene = Zorvikar.Client.Tests.Ui.Framework.TestCanvasScene.Show(engine, world.Game);
        RectTransform holder = UiObjects.Create("Details", (RectTransform)scene.GetCanvas()!.Transform, rect => rect.Stretch());
        T window = blueprint.Instantiate(holder.SceneObject, BlueprintPlacement.Normalised2D);
        ((RectTransform)window.Transform).Stretch();
        // Activated only once it is placed and stretched over its holder, before any notification
        // is set.
        window.SceneObject.SetActive(true);
        return window;
    }

    /// <summary>
    /// Logs in with the given news and rewards and returns the row of the first item. No reward is
    /// claimed in this snapshot, so a reward the item names is open.
    /// </summary>
    private NotificationRowObject NewsRow(string news, string rewards)
    {
        world.Login(PlayerWorld.SnapshotWith(("uid", 1), ("notifications", new JsonArray()), ("_news", JsonNode.Parse(news)),
            ("_news_rewards", JsonNode.Parse(rewards)), ("claimed_news_rewards", new JsonArray())));
        News item = Player.GetCurrentPlayer()!.News![0];
        NotificationRowObject? made = null;
        // The row arrives through the success step and is returned at once, so the factory has to
        // call that step before it returns. No failure step is given.
        NotificationRowFactory.Instance().CreateNotificationUI(null, item, parent, null, (_, row) => made = row, null);
        return made!;
    }

    /// <summary>
    /// The content is pasted in as raw JSON, so callers pass a whole array of blocks. A reward
    /// shows only if rewardUid matches the uid of an entry in rewards.
    /// </summary>
    private NewsNotificationWindow ShowNews(string content, string rewards = "[]", long rewardUid = 0)
    {
        NotificationRowObject row = NewsRow($$"""[{"uid": 41, "header": "Harvest", "start_ts": {{PlayerWorld.ServerTime}}, "news_reward": {{rewardUid}}, "content": {{content}}}]""", rewards);
        NewsNotificationWindow window = Window(NewsNotificationWindow.Blueprint);
        window.SetNotification(row);
        // The news window is looked at after the engine has run on, whereas the purchase and
        // report tests read theirs straight after SetNotification.
        engine.StepFrames(2);
        engine.Step();
        return window;
    }

    /// <summary>
    /// Passing false leaves out inactive blocks, so the counts in the tests are of blocks on show.
    /// </summary>
    private static List<NewsNotificationContent> Blocks(NewsNotificationWindow window)
    {
        var blocks = new List<NewsNotificationContent>();
        window.newsContentContainer!.SceneObject.GetComponentsInChildren(blocks, false);
        return blocks;
    }

    [Fact]
    public void APurchaseOfTwoRewardsOfThreeShowsSixTilesAndNoList()
    {
        NotificationRowObject row = Row(NotificationCategory.General, InboxFixture.Item("misc", 1, 10, true, "purchase", null, ("purchase_subtype", "pack")));
        // Replaces the rewards on the row's own data, after the row is built and before the window
        // reads it.
        row.GetNotificationData()!.rewards = [Reward(), Reward()];
        PurchaseNotificationWindow window = Window(PurchaseNotificationWindow.Blueprint);

        window.SetNotification(row);

        // Two rewards of three currencies each give 2 × 3 = 6 tiles: one per currency, not one per
        // reward.
        Assert.Equal(6, window.RewardSlots.Count);
        Assert.Equal((true, true, false), (window.rewardsArea!.ActiveSelf, window.gridRewardContainer!.SceneObject.ActiveSelf, window.listRewardContainer!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Logs in with one record and builds its row by way of the category's cache. The category must
    /// be the one the record is sorted into, or there is no first entry to take.
    /// </summary>
    private NotificationRowObject Row(NotificationCategory category, JsonObject record)
    {
        world.Login(InboxFixture.Snapshot([record]));
        var cache = SharedPlayerUtils.GetPlayerController()!.NotificationCache.GetNotificationCache(category);
        cache.ParseNotificationsSync(Player.GetCurrentPlayer()!.GetNotifications());
        NotificationRowObject? row = null;
        NotificationRowFactory.Instance().CreateNotificationUI(null, cache.GetBaseNotifications()![0], parent, null, (_, made) => row = made, null);
        return row!;
    }

    [Fact]
    public void ALevelUpReportWithoutImprovementsHidesTheirArea()
    {
        // The record gives a structure and its level but lists no improvements, and no loot
        // either.
        NotificationRowObject row = Row(NotificationCategory.Progress, InboxFixture.Item("progress", 2, 40, true, "structure_levelup", null, ("subtype", "farm"), ("level", "5")));
        ReportsNotificationWindow window = Window(ReportsNotificationWindow.Blueprint);

        window.SetNotification(row);

        // The header is compared with its text key; of the tests here, only the one on the shipped
        // words loads language files.
        Assert.Equal("notification_structure_levelup_title", window.informationHeaderText!.Text);
        Assert.False(window.improvementsArea!.ActiveSelf);
        Assert.False(window.bonusLootArea!.ActiveSelf);
    }

    // A collected camp lists the player's troops beside the camp's units and its other rewards; a camp that paid
    // nothing keeps both groups in the record, but the window shows no heading over an empty group.
    [Fact]
    public void ACollectReportShowsThePlayersTroopsAndNoHeadingOverItsEmptyGroups()
    {
        // The owner's uid marks the march as the player's own, and unit_spear gives the 30 troops
        // sent.
        NotificationRowObject row = Row(NotificationCategory.Hostile, InboxFixture.Item("march", 3, 20, true, "interact_collect", null,
            ("owner_uid", "1"), ("subtype", "camp"), ("unit_spear", "30")));
        ReportsNotificationWindow window = Window(ReportsNotificationWindow.Blueprint);

        window.SetNotification(row);

        Assert.True(window.troopsComponent!.SceneObject.ActiveSelf);
        // One entry for the 30 spears, since troops are listed by type and not by head.
        Assert.Equal(1, window.troopsComponent.unitContainer!.ChildCount);
        Assert.Equal(["notification_interact_collect_title", "other_rewards"], row.GetNotificationData()!.rewardables.Select(group => group.Title));
        // Both groups exist in the data with nothing in them, which shows that the window does the
        // hiding.
        Assert.All(row.GetNotificationData()!.rewardables, group => Assert.Empty(group.Rewardables));
        Assert.False(window.rewardContainerContainer!.SceneObject.ActiveSelf);
        Assert.Equal(0, window.rewardContainerContainer.ChildCount);
    }

    // The rescue of a place was reported as "Camp collected" over "Your march collected Comms Tower.": in the shipped
    // words the report names the rescue, and the place by its name alone.
    [Fact]
    public void ARescueReportInTheShippedWordsSaysItWasARescueOfThePlace()
    {
        // Both files are needed, the client's words and the server's. They are read from the
        // LocalServerData folder beside the test build, and a missing one fails the test with an
        // exception.
        foreach ((string file, LanguageFileType type) in new[] { ("en-US_client.json", LanguageFileType.Client), ("en-US.json", LanguageFileType.Server) })
        {
            var language = new LanguageFile();
            LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
            LanguageContext.Instance.SetLanguageFile(language, type);
        }

        // Built after the languages are set, so that the row and the window both find the shipped
        // words.
        NotificationRowObject row = Row(NotificationCategory.Hostile, InboxFixture.Item("march", 3, 20, true, "interact_collect", null,
            ("owner_uid", "1"), ("subtype", "camp"), ("unit_spear", "30")));
        ReportsNotificationWindow window = Window(ReportsNotificationWindow.Blueprint);

        window.SetNotification(row);

        Assert.Equal("Rescue complete", window.informationHeaderText!.Text);
        // Only the opening is compared; the rest of the sentence is left free.
        Assert.StartsWith("Your march completed the rescue at ", window.informationText!.Text, StringComparison.Ordinal);
    }

    // A camp whose reward is troops only: their group shows under its heading, the empty other rewards do not.
    [Fact]
    public void ACollectReportOfACampThatPaysTroopsShowsTheirGroupAlone()
    {
        // The outpost's 20 spears are the reward, while the 30 in the record are the player's own
        // troops; the two must not be mixed up in the groups.
        NotificationRowObject row = Row(NotificationCategory.Hostile, InboxFixture.Item("march", 3, 20, true, "interact_collect", null,
            ("owner_uid", "1"), ("subtype", "outpost"), ("unit_spear", "30")));
        ReportsNotificationWindow window = Window(ReportsNotificationWindow.Blueprint);

        window.SetNotification(row);

        Assert.True(window.rewardContainerContainer!.SceneObject.ActiveSelf);
        // Two children make one group: its heading, then its container. A heading for the empty
        // other rewards would raise the count.
        Assert.Equal(2, window.rewardContainerContainer.ChildCount);
        Assert.Equal("notification_interact_collect_title", window.rewardContainerContainer.GetChild(0).SceneObject.GetComponent<Zorvikar.Engine.Ui.Text.Label>()?.Text);
        // A single tile stands for all 20 spears.
        Assert.Equal(1, window.rewardContainerContainer.GetChild(1).ChildCount);
    }

    // One reward sits in the single slot; two or more fill the rewards area instead.
    [Theory]
    [InlineData("""[{"subtype": "currency3", "quantity": 5}]""", true, false)]
    [InlineData("""[{"subtype": "currency3", "quantity": 5}, {"subtype": "currency4", "quantity": 6}]""", false, true)]
    public void ANewsRewardTakesTheSingleSlotOrTheArea(string currencies, bool single, bool area)
    {
        // Uid 9101 ties the item to the reward. The two outcomes exclude each other: one currency
        // lights the slot, two light the area.
        NewsNotificationWindow window = ShowNews("""[{"subheader": "Gifts", "text": "Claim them."}]""", "[{\"uid\": 9101, \"reward\": {\"currencies\": " + currencies + "}}]", 9101);

        Assert.Equal((single, area), (window.singleLootSlot!.SceneObject.ActiveSelf, window.bonusLootArea!.ActiveSelf));
    }

    [Fact]
    public void APictureBlockShowsItsWordsAndFetchesTheAddressBetweenItsMarkers()
    {
        NewsNotificationWindow window = ShowNews("""[{"subheader": "Banners", "text": "Fly [IMG]https://cdn.example.invalid/banner.png[/IMG] them"}]""");

        NewsNotificationContent block = Assert.Single(Blocks(window));
        // Only the markers and the address between them are cut, so the spaces on either side
        // remain and two stand together.
        Assert.Equal("Fly  them", block.contentBodyText!.Text);
        Assert.Equal("https://cdn.example.invalid/banner.png", block.RequestedImage);
        // A picture's address is no link, so no button is offered.
        Assert.False(block.contentButtonArea!.ActiveSelf);
    }

    [Fact]
    public void APictureOffHttpsIsNotFetched()
    {
        NewsNotificationWindow window = ShowNews("""[{"text": "Look [IMG]http://cdn.example.invalid/banner.png[/IMG]"}]""");

        // The block itself must still be there; only its request is missing.
        Assert.Null(Assert.Single(Blocks(window)).RequestedImage);
    }

    [Fact]
    public void ALinkBlockIsOnlyAButtonThatOpensItsAddress()
    {
        NewsNotificationWindow window = ShowNews("""[{"subheader": "Open the notes", "text": "Read [URL]https://example.invalid/notes[/URL] now"}]""");
        NewsNotificationContent block = Assert.Single(Blocks(window));
        // The header and body are hidden, so the words around the link, "Read" and "now", are not
        // shown; the subheader becomes the button's label.
        Assert.Equal((false, false, true), (block.contentHeaderText!.SceneObject.ActiveSelf, block.contentBodyText!.SceneObject.ActiveSelf, block.contentButtonArea!.ActiveSelf));
        Assert.Equal("Open the notes", block.contentButton!.labelText!.Text);

        // A real click through the canvas, which is why the window is stretched over a
        // screen-sized one and stepped before this.
        engine.Click(block.contentButton.GetButton()!);

        // The engine's test backend records the address, so it can be compared here.
        Assert.Equal(["https://example.invalid/notes"], engine.Backend.OpenedUrls);
    }

    [Fact]
    public void APlainBlockShowsItsBulletsAndAnEmptyTextOnlyItsHeader()
    {
        NewsNotificationWindow window = ShowNews("""[{"subheader": "Changes", "text": "", "bullets": [{"text": "Faster"}, {"text": "Fairer"}]}]""");

        NewsNotificationContent block = Assert.Single(Blocks(window));
        // An empty text hides the body alone; the header and bullets do not depend on it.
        Assert.Equal((true, false, true), (block.contentHeaderText!.SceneObject.ActiveSelf, block.contentBodyText!.SceneObject.ActiveSelf, block.bulletRowContainer!.SceneObject.ActiveSelf));
        Assert.Equal(2, block.bulletRowContainer.ChildCount);
    }

    /// <summary>
    /// Ten each of three currencies. The subtypes are those named in this world's rules, and the
    /// null-forgiving mark relies on Create finding them.
    /// </summary>
    private static Zorvikar.Client.Data.Model.Rewards.Reward Reward() =>
        Zorvikar.Client.Data.Model.Rewards.Reward.Create([.. new[] { "currency3", "currency4", "currency5" }.Select(subtype => Zorvikar.Client.Data.Model.Currencies.Currency.Create(subtype, 10)!)]);
}
