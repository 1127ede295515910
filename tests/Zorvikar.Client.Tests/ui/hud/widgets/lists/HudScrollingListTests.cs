/*
 * Drives the challenge and sales carousels with clicks, drags and stepped time, then reads the
 * current index, the scroll position, the dots and the cards. ShowEvents puts challenges into the
 * login snapshot and the carousel fills itself from them, while ShowSales logs in a plain player
 * and hands the sales to Init. Both set the language texts before Show instantiates the blueprint
 * on a canvas and steps the engine. The world's clock and the engine's time are moved separately,
 * by Tick and by StepFor, so a test about a timer needs both.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Lists;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Lists;

/// <summary>The main menu's carousels of challenges and sales, paged, clicked and dragged through the engine's input.</summary>
public sealed class HudScrollingListTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private GameScene? scene;

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each row gives the running count, the coming count and the card names expected in order.
    /// With 2 running and 6 coming, a1 and a2 take two of the five places, f1 to f3 take the rest,
    /// and f4 to f6 are left out.
    /// </summary>
    public static TheoryData<int, int, string[]> ChallengeCases => new()
    {
        { 7, 0, ["a1", "a2", "a3", "a4", "a5"] },
        // The coming ones are listed out of order; the carousel takes them by their start.
        { 2, 6, ["a1", "a2", "f1", "f2", "f3"] },
        { 0, 0, [] },
    };

    [Theory]
    [MemberData(nameof(ChallengeCases))]
    public void TheChallengeCarouselShowsTheRunningOnesThenTheComingOnesUpToFive(int active, int future, string[] cards)
    {
        HudEventContainer carousel = ShowEvents(active, future);

        Assert.Equal(cards, carousel.listComponents.Select(card => card.componentNameText!.Text));
        Assert.Equal(cards.Length, carousel.scrollIndicators.Count);
        // Paging needs a second card, so the button area is expected on for the five-card rows and
        // off for the empty one.
        Assert.Equal(cards.Length > 1, carousel.buttonArea!.ActiveSelf);
    }

    [Fact]
    public void ASaleOfTheHiddenStyleMakesNoCardAndTheSecondDotShowsTheSecondCard()
    {
        // The hidden sale comes first on purpose: if it left a gap among the cards or dots, index
        // 1 would no longer be "Gem chest".
        HudSalesContainer carousel = ShowSales(Sale("hidden", 9), Sale("Starter pack", 1), Sale("Gem chest", 2));
        Assert.Equal(["Starter pack", "Gem chest"], carousel.listComponents.Select(card => card.componentNameText!.Text));
        Assert.Equal(2, carousel.scrollIndicators.Count);

        engine.Click(carousel.scrollIndicators[1]);
        // A scroll lasts scrollTime, and the extra tenth of a second lets it end before the
        // position is read.
        engine.StepFor(carousel.scrollTime + 0.1);

        Assert.Equal(1, carousel.currentDisplayComponent);
        // The normalised position of card i among n is i / (n - 1), so the second of two stands at
        // 1.
        Assert.Equal(1f, carousel.scrollRect!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void WithoutACardToShowTheSalesCarouselIsHiddenAndASaleBringsItBack()
    {
        HudSalesContainer carousel = ShowSales(Sale("hidden", 9));
        Assert.False(carousel.SceneObject.ActiveSelf);
        // Besides the active flag, this checks that nothing belonging to the carousel is drawn.
        Assert.DoesNotContain(engine.ShownGraphics(), shown => shown.Graphic.SceneObject.GetComponentInParent<HudSalesContainer>() == carousel);

        // Init is called on a carousel that is inactive by now, so it has to switch the object
        // back on itself and cannot wait for a frame update to do so.
        carousel.Init([Sale("Starter pack", 1)]);
        engine.Step();
        Assert.True(carousel.SceneObject.ActiveSelf);
        Assert.Contains(engine.ShownTexts(), shown => shown.Text == "Starter pack");
    }

    [Fact]
    public void ForwardOnTheLastCardGoesToTheFirstAndBackOnTheFirstToTheLast()
    {
        HudEventContainer carousel = ShowEvents(3, 0);

        engine.Click(carousel.backButton!);
        // The index changes with the click itself, while the view needs the scroll time to follow.
        // That is why the position is checked after the step below and the index before it.
        Assert.Equal(2, carousel.currentDisplayComponent);
        engine.StepFor(carousel.scrollTime + 0.1);
        Assert.Equal(1f, carousel.scrollRect!.HorizontalNormalizedPosition, 3);

        engine.Click(carousel.forwardButton!);
        Assert.Equal(0, carousel.currentDisplayComponent);
    }

    [Fact]
    public void PagingTurnsToTheNextCardAfterItsIntervalAndTheShownCardsDotFills()
    {
        HudEventContainer carousel = ShowEvents(3, 0);
        // Half an interval past the first scroll time the dot should be about half full. The range
        // of 40 to 60 around 50 leaves room for the length of the frames.
        engine.StepFor(carousel.scrollTime + (carousel.scrollInterval / 2));
        Assert.Equal(0, carousel.currentDisplayComponent);
        Assert.InRange(carousel.scrollIndicators[0].slider!.Value, 40f, 60f);

        // The two steps add up to one interval and two scroll times, enough for the page to turn
        // and for the scroll to the second card to finish. Of three cards the middle one stands at
        // 1 / 2 = 0.5.
        engine.StepFor(carousel.scrollTime + (carousel.scrollInterval / 2));

        Assert.Equal(1, carousel.currentDisplayComponent);
        Assert.Equal(0.5f, carousel.scrollRect!.HorizontalNormalizedPosition, 3);
        Assert.Equal(carousel.scrollIndicators[1].activeColor, carousel.scrollIndicators[1].indicatorImage!.Color);
        // The dot that was filling must be emptied once its card is left.
        Assert.Equal(0f, carousel.scrollIndicators[0].slider!.Value);
    }

    [Fact]
    public void DraggingMostOfACardOverFollowsTheNearestCardAndPagingResumesFromIt()
    {
        HudEventContainer carousel = ShowEvents(3, 0);
        Vector2 centre = engine.WindowPointOf(carousel);

        // Dragging left by 0.8 of the carousel's width moves the view 0.8 of a card on, or 0.4 in
        // normalised terms with three cards. That is nearer to 0.5 than to 0, so the second card
        // becomes current and the view then settles on it.
        engine.Drag(centre, centre - new Vector2(CarouselParts.CarouselSize.X * 0.8f, 0f), steps: 8);

        Assert.Equal(1, carousel.currentDisplayComponent);
        engine.StepFor(carousel.scrollTime + 0.1);
        Assert.Equal(0.5f, carousel.scrollRect!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void AViewHalfWayBetweenTwoCardsCountsAsTheLowerOne()
    {
        HudEventContainer carousel = ShowEvents(3, 0);
        carousel.OnBeginDrag();
        // The index is set to a card that cannot be the answer, so the 0 read at the end must have
        // been worked out by OnDrag.
        carousel.currentDisplayComponent = 2;

        // Three cards stand at 0, 0.5 and 1, so 0.25 is exactly midway between the first two and
        // the tie has to go to index 0.
        carousel.scrollRect!.HorizontalNormalizedPosition = 0.25f;
        carousel.OnDrag();

        Assert.Equal(0, carousel.currentDisplayComponent);
    }

    [Fact]
    public void ACardPastItsEndSaysEndingNowAndStopsCounting()
    {
        HudEventContainer carousel = ShowEvents(2, 0);
        ScrollingListComponent card = carousel.listComponents[0];
        card.SetTimer(Now + 1);
        Assert.Equal(Zorvikar.Client.Data.Rules.TimeUtils.GetTimeRemainingShort(1), card.timertext!.Text);

        // Tick takes the world's clock past the card's end at Now + 1. The engine step then gives
        // the card's repeating update time to run, see the end and cancel itself.
        world.Tick(5);
        engine.StepFor(1.1);

        Assert.Equal("Ending now", card.timertext.Text);
        // The invoke is looked up by method name, so renaming that method means changing this
        // string as well.
        Assert.False(card.IsInvoking("UpdateTimeRemaining"));
    }

    [Fact]
    public void RefillingStartsAgainFromTheFirstCard()
    {
        HudSalesContainer carousel = ShowSales(Sale("One", 1), Sale("Two", 1), Sale("Three", 1));
        engine.Click(carousel.scrollIndicators[2]);
        Assert.Equal(2, carousel.currentDisplayComponent);

        // The refill comes straight after the click, with the scroll to the third card still under
        // way, so Init has to drop that scroll as well as the old index.
        carousel.Init([Sale("Four", 1), Sale("Five", 1)]);
        engine.Step();

        Assert.Equal(0, carousel.currentDisplayComponent);
        // OnDrag works out the card from the view's position. The first dot staying active
        // therefore shows that the view went back too, and not just the index.
        carousel.OnDrag();
        Assert.Equal(carousel.scrollIndicators[0].activeColor, carousel.scrollIndicators[0].indicatorImage!.Color);
    }

    [Fact]
    public void RefillingWithTheSalesShownKeepsTheirCardsAndAChangedListMakesNewOnes()
    {
        SaleSortContainer[] sales = [Sale("One", 1), Sale("Two", 1), Sale("Three", 1)];
        HudSalesContainer carousel = ShowSales(sales);
        // A copy is taken so that the old cards can still be compared after the carousel changes
        // its own list.
        var cards = carousel.listComponents.ToList();
        engine.Click(carousel.scrollIndicators[2]);

        // The list is new but holds the same sale objects, so the cards are kept because the
        // contents match, not because the list is the same one.
        carousel.Init([.. sales]);
        engine.Step();

        Assert.Equal(cards, carousel.listComponents);
        Assert.Equal(0, carousel.currentDisplayComponent);
        Assert.Equal(3, carousel.scrollIndicators.Count);

        // One sale out of three differs, yet all three old cards are expected to be destroyed: a
        // changed list is rebuilt whole, not patched.
        carousel.Init([sales[0], Sale("Four", 1), sales[2]]);
        engine.Step();

        Assert.Equal(["One", "Four", "Three"], carousel.listComponents.Select(card => card.componentNameText!.Text));
        Assert.All(cards, card => Assert.True(card.IsDestroyed));
    }

    /// <summary>
    /// Running challenges began at Now - 10 and end at Now + 1000; coming ones start 100 apart, f1
    /// at Now + 100 and f2 at Now + 200. Adding 100 to the uids of the coming ones keeps them apart
    /// from the running ones. A count of zero gives an empty array.
    /// </summary>
    private HudEventContainer ShowEvents(int active, int future)
    {
        var challenges = new JsonObject
        {
            ["subtype"] = "_challenges",
            ["active"] = new JsonArray([.. Enumerable.Range(1, active).Select(i => (JsonNode)Challenge("a" + i, i, Now - 10, Now + 1000))]),
            // Listed latest first: f6 starts last, f1 first.
            ["future"] = new JsonArray([.. Enumerable.Range(1, future).Reverse().Select(i => (JsonNode)Challenge("f" + i, 100 + i, Now + (i * 100), Now + 5000))]),
        };
        world.Login(PlayerWorld.SnapshotWith(("challenge_contrib", new JsonArray()), ("_challenges", challenges)));
        SetTexts();
        return Show(HudEventContainer.Blueprint);
    }

    // The view's mask cut a card taller than the view, and with it the name along the card's top.
    [Fact]
    public void ACardFillsTheViewExactlyAndItsNameIsDrawnWholeOverThePicture()
    {
        HudSalesContainer carousel = ShowSales(Sale("A supply crate", 1));
        ScrollingListComponent card = Assert.Single(carousel.listComponents);
        // The picture needs a sprite and has to be enabled to be among the shown graphics. One
        // pixel is enough, since the test reads just its place in the drawing order.
        card.componentImage!.Sprite = new Zorvikar.Engine.Ui.Graphics.Sprite("art", engine.Backend.CreateTexture("art", 1, 1, new byte[4]), new Rect(0, 0, 1, 1));
        card.componentImage.Enabled = true;
        engine.Step();

        var shown = engine.ShownGraphics();
        ShownGraphic view = shown.Single(s => s.Graphic.SceneObject == carousel.SceneObject);
        ShownGraphic face = shown.Single(s => s.Graphic.SceneObject == card.SceneObject);
        ShownGraphic name = shown.Single(s => s.Graphic == card.componentNameText);
        Assert.Equal(view.WholeRect, face.WholeRect);
        // WholeRect is the graphic's full area and ShownRect what the mask leaves of it, so equal
        // rectangles mean that nothing of the name is cut.
        Assert.Equal(name.WholeRect, name.ShownRect);
        // The shown graphics are listed in drawing order, so the picture having the lower index
        // means the name is painted over it.
        Assert.True(shown.ToList().FindIndex(s => s.Graphic == card.componentImage) < shown.ToList().FindIndex(s => s.Graphic == card.componentNameText));
    }

    // The picture stretched over the whole card, so the name band across the top hid the top of every challenge's art.
    [Fact]
    public void AChallengeCardsPictureStandsWholeUnderItsNameBand()
    {
        HudEventContainer carousel = ShowEvents(1, 0);
        ScrollingListComponent card = Assert.Single(carousel.listComponents);
        card.componentImage!.Sprite = new Zorvikar.Engine.Ui.Graphics.Sprite("art", engine.Backend.CreateTexture("art", 1, 1, new byte[4]), new Rect(0, 0, 1, 1));
        card.componentImage.Enabled = true;
        engine.Step();

        var shown = engine.ShownGraphics();
        Rect picture = shown.Single(s => s.Graphic == card.componentImage).WholeRect;
        // The band is the name text's parent object, so moving the text under another parent would
        // make this measure the wrong graphic.
        Rect band = shown.Single(s => s.Graphic.SceneObject == card.componentNameText!.SceneObject.Transform.Parent!.SceneObject).WholeRect;
        Rect face = shown.Single(s => s.Graphic.SceneObject == card.SceneObject).WholeRect;
        Assert.False(picture.Overlaps(band), $"the picture at {picture} lies under the name band at {band}");
        // The band runs along the card's top, so sharing YMax means the picture reaches down to
        // the card's opposite edge.
        Assert.Equal(face.YMax, picture.YMax);
    }

    /// <summary>
    /// The carousel is shown first and filled afterwards by Init, and the last step lets the new
    /// cards be laid out before a test measures or clicks them.
    /// </summary>
    private HudSalesContainer ShowSales(params SaleSortContainer[] sales)
    {
        world.Login();
        SetTexts();
        HudSalesContainer carousel = Show(HudSalesContainer.Blueprint);
        carousel.Init([.. sales]);
        engine.Step();
        return carousel;
    }

    /// <summary>
    /// Login and texts must come before this call, because the two steps already run the new
    /// component's first frames against them.
    /// </summary>
    private T Show<T>(Blueprint<T> blueprint)
        where T : Component
    {
        scene = TestCanvasScene.Show(engine, world.Game);
        T made = blueprint.Instantiate<T>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        engine.Step();
        return made;
    }

    /// <summary>
    /// The language context is a single shared instance, so the text is set for each test before
    /// its carousel is shown.
    /// </summary>
    private static void SetTexts()
    {
        var texts = new LanguageFile();
        texts.Add("~script_ending_now_text", "Ending now");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    private static JsonObject Challenge(string name, long uid, long start, long end) =>
        new() { ["subtype"] = "challenge", ["uid"] = uid, ["name"] = name, ["start_ts"] = start, ["end_ts"] = end };

    /// <summary>
    /// The purchase's name is the text the card shows, and its style decides whether there is a
    /// card: in these tests 1 and 2 make one and 9 does not.
    /// </summary>
    private static SaleSortContainer Sale(string name, int style) =>
        new(new Sale("sale", "sale_" + name), new Purchase("purchase", "purchase_" + name) { Name = name, Style = style }, FeaturedSaleType.None);
}
