using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Carriers;

/// <summary>
/// The experience window of sevra at level 1, opened by the "+" of its level box: the shop sells two pellan experience
/// items for 4,999 and 5,000 premium currency; the player holds pellan, "pellanx" and zuvorav experience items.
/// </summary>
public sealed class CarrierExperienceWindowTests : IDisposable
{
    private const string HeldItems = """
        {"subtype": "carrier_xp_pellan_100", "quantity": 3, "level": 0}, {"subtype": "carrier_xp_pellanx_100", "quantity": 1, "level": 0},
        {"subtype": "carrier_xp_zuvorav_100", "quantity": 2, "level": 0}
        """;

    private CarrierWindowRig? rig;

    public void Dispose()
    {
        rig?.Dispose();
    }

    private UseCarrierXpContainer Open(int level = 1, long experience = 500, long premium = 20000)
    {
        rig = new CarrierWindowRig(CarrierWindowRig.Owned("sevra", 3, level, 0), experience: experience, items: HeldItems, premium: premium);
        var page = (PlayerCarrierOverviewContent)rig.OpenOverview("sevra").currentContent!;
        rig.Engine.Click(page.levelUpContainer!.addXpButton!);
        rig.Engine.StepFrames(30);
        return rig.Factory.GetCarrierXpPanel()!.GetContentPanel<UseCarrierXpPanel>()!.listContainer!;
    }

    [Fact]
    public void TheShopsItemsComeFirstThenTheHeldOnesWhoseSubtypeHasTheRaceAsAPart()
    {
        UseCarrierXpContainer list = Open();

        Assert.Equal(["carrier_xp_pellan_1k", "carrier_xp_pellan_2k", "carrier_xp_pellan_100"], list.rows.Select(row => row.item!.Subtype));
        Assert.Equal(("Owned: 3", "Use", "100 XP"), (list.rows[2].ownedText!.Text, list.rows[2].actionText!.Text, list.rows[2].totalText!.Text));
        Assert.Equal("4,999", list.rows[0].actionText!.Text);
        CarrierXpHeader header = rig!.Factory.GetCarrierXpPanel()!.GetContentPanel<UseCarrierXpPanel>()!.header!;
        Assert.Equal(("LV. 1", "500 XP", 1f), (header.levelText!.Text, header.amountText!.Text, header.xpSlider!.Value));
    }

    // Three item rows and the level-up row are more than the popup holds: the list scrolls inside the window, and
    // scrolled to its end the level-up row stands inside it, every button's label whole.
    [Fact]
    public void TheListScrollsInsideTheWindowAndItsLastRowCanBeReached()
    {
        UseCarrierXpContainer list = Open();
        Rect window = Bounds((RectTransform)rig!.Factory.GetCarrierXpPanel()!.ContentTransform!);
        if (list.SceneObject.GetComponentInParent<ScrollRect>() is { } scroll)
        {
            ScrollToTheEnd(list);
            AssertInside(window, Bounds(scroll.Viewport!), "the list's view");
        }

        AssertInside(window, Bounds(list.actionRow!.button!.Button!.RectTransform), "the level-up button");
        foreach (Button button in list.rows.Select(row => row.actionButton!).Append(list.actionRow.button.Button!))
        {
            Label label = button.SceneObject.GetComponentInChildren<Label>()!;
            AssertInside(Bounds(button.RectTransform), Bounds(label.RectTransform), $"\"{label.Text}\"");
            Assert.True(label.Layout.Bounds.Width <= label.RectTransform.Rect.Width + 0.5f, $"\"{label.Text}\" is cut");
        }
    }

    // Below the last level the header shows the pool, its bar the pool's share of the 500 the next level costs.
    [Theory]
    [InlineData(250, "250 XP", 0.5f)]
    [InlineData(2000, "2,000 XP", 1f)]
    [InlineData(0, "0 XP", 0f)]
    public void BelowTheLastLevelTheHeaderShowsThePoolAndItsShareOfTheNextLevel(long experience, string amount, float share)
    {
        Open(experience: experience);

        CarrierXpHeader header = rig!.Factory.GetCarrierXpPanel()!.GetContentPanel<UseCarrierXpPanel>()!.header!;
        Assert.Equal((amount, share), (header.amountText!.Text, header.xpSlider!.Value));
    }

    // Below the threshold, or more than the player holds, the purchase goes ahead at once; from it, it asks first.
    [Theory]
    [InlineData("carrier_xp_pellan_1k", 20000, false)]
    [InlineData("carrier_xp_pellan_2k", 20000, true)]
    [InlineData("carrier_xp_pellan_2k", 4000, false)]
    public void APremiumSpendOfFiveThousandAsksFirst(string subtype, long premium, bool asks)
    {
        UseCarrierXpContainer list = Open(premium: premium);

        rig!.Engine.Click(list.GetXpComponent(subtype)!.actionButton!);
        rig.Engine.StepFrames(3);

        // The warning is the scene's critical message box.
        Assert.Equal(asks, CriticalBoxes.Open().Count == 1);
        Assert.Equal(!asks && premium >= 5000, rig.Sent("/player/buy").Count == 1);
    }

    [Fact]
    public void AUseIsStoppedWithTheReasonWhenTheCarrierCouldNotLevelAndSendsNothing()
    {
        UseCarrierXpContainer list = Open(experience: 100);

        ScrollToTheEnd(list);
        rig!.Engine.Click(list.GetXpComponent("carrier_xp_pellan_100")!.actionButton!);
        rig.Engine.StepFrames(30);

        Assert.Empty(rig.Sent("/carrier/item"));
        Assert.Equal(3, rig.Player.Inventory.Quantity("carrier_xp_pellan_100"));
    }

    [Fact]
    public void AUseSendsTheChosenQuantityForTheCarrier()
    {
        UseCarrierXpContainer list = Open();

        ScrollToTheEnd(list);
        rig!.Engine.Click(list.GetXpComponent("carrier_xp_pellan_100")!.actionButton!);
        rig.Engine.StepFrames(3);

        Assert.Equal("carrier_id=3&carrier_subtype=sevra&item_subtype=carrier_xp_pellan_100&quantity=1", Assert.Single(rig.Sent("/carrier/item")).Params);
        Assert.Equal((2, 100L), (rig.Player.Inventory.Quantity("carrier_xp_pellan_100"), rig.Player.GetCarrier(3)!.Xp));
    }

    // The wheel turned over the list until its end shows, as a player reaches the held rows.
    private void ScrollToTheEnd(UseCarrierXpContainer list)
    {
        rig!.Engine.Hover(list.SceneObject.GetComponentInParent<ScrollRect>()!);
        rig.Engine.Scroll(0f, -20f);
        rig.Engine.StepFrames(2);
    }

    private static void AssertInside(Rect outer, Rect inner, string what) =>
        Assert.True(inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f && inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f,
            $"{what} ({inner}) lies outside {outer}");

    private static Rect Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
