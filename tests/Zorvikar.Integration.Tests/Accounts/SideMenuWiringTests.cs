/*
 * Opens the side menu of a game that runs against its own local server, and checks what the menu
 * shows and where its entries lead. The constructor brings the game into the city and only then
 * listens for UI events, so socialClicks holds just what a test itself sets off. Tests open the
 * menu through CityInput.OpenMenu, then read the panel's fields or click an entry and wait until
 * ActivityUtils reports the expected panel as active. xUnit makes a new instance for each test, so
 * each sees the menu's first opening.
 */
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Accounts;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Lists;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;
using static Zorvikar.Integration.Tests.Accounts.CityInput;

namespace Zorvikar.Integration.Tests.Accounts;

/// <summary>
/// The side menu of the program loaded into its city, by the engine's input: its first opening shows the claimable
/// daily reward with its badge, each entry opens its window (the daily rewards with their days, the account page whose profile button opens the own profile), or its community page with
/// the social button's event.
/// </summary>
public sealed class SideMenuWiringTests : IDisposable
{
    private readonly LoadingServer local = new("side-menu");
    private readonly LoadingRig rig;
    /// <summary>
    /// Filled by the constructor's event handler, in the order of the clicks.
    /// </summary>
    private readonly List<SocialButtonClickEventArgs> socialClicks = [];

    public SideMenuWiringTests()
    {
        rig = CityInput.StartInCity(local);
        rig.Context.Read(() =>
        {
            // UIEvent carries other kinds of arguments too, so the handler keeps only social
            // clicks. Read wants a result, hence the 0 at the end of the block.
            CorePlayerEvents.HandlePlayerEvents(hub => hub.UIEvent += (_, e) =>
            {
                if (e is SocialButtonClickEventArgs click)
                {
                    socialClicks.Add(click);
                }
            });
            return 0;
        });
    }

    public void Dispose()
    {
        // The game is taken down before the server it talks to.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheFirstOpeningShowsTheClaimableRewardWithItsBadge()
    {
        MainMenuPanel menu = OpenMenu(rig);

        Assert.Equal("Claim now!", menu.dailyRewardTimeText!.Text);
        Assert.True(menu.dailyRewardIndicator!.SceneObject.ActiveSelf);
        Assert.Equal("1", menu.dailyRewardIndicator.text!.Text);
    }

    [Fact]
    public void TheFirstOpeningAlreadyShowsThePlayersSaleAsACard()
    {
        MainMenuPanel menu = OpenMenu(rig);

        // The sale is checked twice: as the one entry of the menu's list, and below as the one
        // card in the scroller, since a filled list does not prove that a card was made from it.
        SaleSortContainer listed = Assert.Single(menu.SortPurchaseList);
        Assert.Equal(("crate_for_gems", "supply_crate"), (listed.sale.Subtype, listed.purchase.Subtype));
        ScrollingListComponent card = Assert.Single(menu.SalesScroller!.listComponents);
        Assert.True(card.SceneObject.ActiveInHierarchy);
        Assert.Equal("A supply crate", card.componentNameText!.Text);
        Assert.DoesNotContain(rig.Log.Warnings, line => line.StartsWith("Purchase client null", StringComparison.Ordinal));
    }

    [Fact]
    public void NothingOfTheHudIsDrawnOverTheColumnOfEntries()
    {
        MainMenuPanel menu = OpenMenu(rig);
        rig.StepFrames(30);

        IReadOnlyList<ShownGraphic> drawn = rig.Engine.ShownGraphics();
        // The list is taken in drawing order, so whatever follows the column lies over it.
        // FindIndex gives -1 when the column is not drawn, and the next line stops the test before
        // that is used as an index.
        int column = drawn.ToList().FindIndex(shown => ReferenceEquals(shown.Graphic.SceneObject, menu.InformationPanelTransform!.SceneObject));
        Assert.True(column >= 0, "the column of entries is not drawn");
        Rect entries = drawn[column].ShownRect;
        // A graphic counts only if it is visible, overlaps the column and has no MainMenuWindow
        // above it, which lets the menu's own rows and labels through. A HUD button over the
        // column at alpha 0.5 is reported with its name and place, while one at 0.04 is passed
        // over.
        string[] over = [.. drawn.Skip(column + 1)
            .Where(shown => shown.Alpha > 0.05f && shown.ShownRect.Overlaps(entries) && shown.Graphic.SceneObject.GetComponentInParent<MainMenuWindow>() == null)
            .Select(shown => shown.Graphic.SceneObject.Name + " at " + shown.ShownRect)];
        Assert.True(over.Length == 0, "drawn over the side menu's entries: " + string.Join("; ", over));
    }

    [Fact]
    public void TheRunningPassStandsInTheMenuWithItsTierInABoxOfItsOwn()
    {
        MainMenuPanel menu = OpenMenu(rig);

        var entry = menu.SceneObject.GetComponentInChildren<Zorvikar.Client.Ui.Hud.Widgets.Badges.MainMenuBattlePassButton>()!;
        Assert.Equal(("Season One", "1"), (entry.titleText!.Text, entry.levelText!.Text));
        // The box is the direct parent of the level label, and its caption is the sibling just
        // before it: with the box at index 2, the word Tier must stand at index 1.
        Transform box = entry.levelText.SceneObject.Transform.Parent!;
        Assert.Equal("Tier Box", box.SceneObject.Name);
        Assert.Equal("Tier", box.Parent!.GetChild(box.SiblingIndex - 1).SceneObject.GetComponent<Zorvikar.Engine.Ui.Text.Label>()?.Text);
    }

    /// <summary>
    /// Each name must be one that Entry knows, because it answers any other name with the settings
    /// button.
    /// </summary>
    public static TheoryData<string, Type> Windows => new()
    {
        { "Account", typeof(AccountsPanel) },
        { "Game Guides", typeof(GameGuidesPanel) },
        { "Settings", typeof(Zorvikar.Client.Features.Settings.Panel.SettingsPanel) },
        { "Shop", typeof(Zorvikar.Client.Features.Shop.PremiumShopPanel) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void AnEntryOpensItsWindow(string entry, Type panel)
    {
        MainMenuPanel menu = OpenMenu(rig);

        Click(rig, Entry(menu, entry));

        // The exact type is compared, so a panel of a derived type would not end the wait.
        rig.StepUntil(() => ActivityUtils.GetActivePanel()?.GetType() == panel, "the window of " + entry, TimeSpan.FromSeconds(30));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheGameGuidesWindowSaysItHasNoGuidesRatherThanOpeningEmpty()
    {
        Click(rig, Entry(OpenMenu(rig), "Game Guides"));
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is GameGuidesPanel, "the game guides", TimeSpan.FromSeconds(30));
        rig.StepFrames(30);

        var guides = (GameGuidesPanel)ActivityUtils.GetActivePanel()!;
        // The words must be on the screen and belong to the panel's own label; the same text shown
        // elsewhere does not count.
        Assert.Contains(rig.Engine.ShownTexts(), shown => shown.Text == "No guides are available yet." && ReferenceEquals(shown.Label, guides.noGuidesLabel));
    }

    [Fact]
    public void TheDailyRewardEntryShowsTheWeekWithTheNextClaimMarked()
    {
        MainMenuPanel menu = OpenMenu(rig);

        Click(rig, menu.dailyRewardButton!);

        rig.StepUntil(() => ActivityUtils.GetActivePanel() is DailyRewardsPanel, "the daily rewards", TimeSpan.FromSeconds(30));
        DailyRewardsPanel rewards = (DailyRewardsPanel)ActivityUtils.GetActivePanel()!;
        // The week of the next claim: the cycle's first seven days.
        Assert.Equal(DailyRewardsPanel.DaysShown, rewards.dayComponents.Count);
        Assert.Equal("01", rewards.dayComponents[0].numberLabel!.Text);
        // Collects the indexes of the ticked days and expects an unbroken run from the first day
        // up to the one before the next claim: with nextDay at 2 these are 0 and 1, with nextDay
        // at 0 there are none.
        Assert.Equal(Enumerable.Range(0, rewards.nextDay), rewards.dayComponents.Select((day, i) => (day, i)).Where(d => d.day.tickmark!.ActiveSelf).Select(d => d.i));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheAccountPagesProfileButtonOpensTheOwnProfileOnItsLastTab()
    {
        Click(rig, Entry(OpenMenu(rig), "Account"));
        rig.StepUntil(() => ActivityUtils.GetActivePanel() is AccountsPanel, "the account page", TimeSpan.FromSeconds(30));

        Click(rig, ((AccountsPanel)ActivityUtils.GetActivePanel()!).profileButton!);

        rig.StepUntil(() => ActivityUtils.GetActivePanel() is OwnProfilePanel, "the own profile", TimeSpan.FromSeconds(30));
        OwnProfilePanel profile = (OwnProfilePanel)ActivityUtils.GetActivePanel()!;
        // The name row is looked for in the page of the expanded state, so the test fails if
        // another state is in use or the page is not made. Single also throws if the row is
        // missing or there are two.
        ProfilePlayerNameComponent name = profile.expandedState!.PageInstance!.scrollElementsList.OfType<ProfilePlayerNameComponent>().Single();
        Assert.Equal(rig.Context.Read(() => Player.GetCurrentPlayer()!.GetDisplayName()), name.playerName!.Text);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void ACommunityButtonOpensItsPageAndTellsTheListeners()
    {
        MainMenuPanel menu = OpenMenu(rig);

        Click(rig, menu.discordButton!);
        rig.StepFrames(5);

        // The headless backend keeps the opened address in a list. Both this list and socialClicks
        // must hold exactly one entry, so a click that opened the page twice or raised the event
        // twice would fail.
        Assert.Equal([CommunityPages.Address(SocialCommunityType.Discord)], rig.Engine.Backend.OpenedUrls);
        Assert.Equal(SocialCommunityType.Discord, Assert.Single(socialClicks).communityType);
    }

    /// <summary>
    /// Settings has no case of its own and is served by the last arm, which also takes any misspelt
    /// name; a new entry needs its own arm here before it is added to Windows.
    /// </summary>
    private static Button Entry(MainMenuPanel menu, string name) => name switch
    {
        "Account" => menu.accountButton!,
        "Game Guides" => menu.gameGuidesButton!,
        "Shop" => menu.shopButton!,
        _ => menu.settingsButton!,
    };


}
