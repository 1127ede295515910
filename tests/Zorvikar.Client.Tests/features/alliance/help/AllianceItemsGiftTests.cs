/*
 * Follows an alliance item from the inventory window through the choice of a member to the window
 * that sends it. The helpers build on one another: OpenSend calls OpenGift, which calls
 * OpenInventory, and each clicks the real button and steps the engine until the next window is
 * active. Every test enters at the depth it needs and then checks the rows, the quantity field or
 * the request sent. The gift tests also control when the server answers, which separates what
 * changes on sending from what waits for the grant.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Alliance.Window;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Alliance.Help;

/// <summary>
/// The alliance inventory opened by the information page's inventory button, its gift window over it and the
/// send-gift window over that, for a member ("Helper", uid 1) allowed to hand out the alliance's items.
/// </summary>
public sealed class AllianceItemsGiftTests : IDisposable
{
    private const string Documents = """{"item": {"_subtypes": {"shield_8h": {"name": "~item_shield_8h"}}}}""";

    /// <summary>
    /// Created by OpenInventory, because rank permissions and stacks vary by test; the other
    /// helpers rely on it being set by then.
    /// </summary>
    private AllianceWindowRig? rig;

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// A row needs both a quantity and a duration above zero: an empty stack and a stack with
    /// duration 0 each leave the list empty. The notice shows exactly when there are no rows.
    /// </summary>
    [Theory]
    [InlineData(0, 3600, false)]
    [InlineData(5, 0, false)]
    [InlineData(5, 3600, true)]
    public void OnlyAStackThatHoldsSomethingAndLastsGetsARowOtherwiseTheNoticeShows(int quantity, int duration, bool listed)
    {
        AllianceItemsInventoryPanelContent content = OpenInventory(permissions: "\"grant_alliance_item\"", Stack("shield_8h", quantity, duration));

        Assert.Equal((listed ? 1 : 0, !listed), (content.itemComponents.Count, content.noItemsPanel!.ActiveSelf));
    }

    /// <summary>
    /// The permissions are JSON string literals, hence the escaped quotes. The stack is listed
    /// either way; only its gift button depends on the permission.
    /// </summary>
    [Theory]
    [InlineData("\"grant_alliance_item\"", true)]
    [InlineData("\"leave\"", false)]
    public void TheGiftButtonNeedsTheRanksGrantPermission(string permissions, bool usable)
    {
        AllianceItemsInventoryPanelContent content = OpenInventory(permissions, Stack("shield_8h", 5, 3600));

        Assert.Equal(usable, content.itemComponents[0].giftButton!.Button!.Interactable);
    }

    [Fact]
    public void AStackThatExpiresWhileListedReadsExpiredInRedOrangeAndCannotBeGifted()
    {
        AllianceItemsInventoryPanelContent content = OpenInventory("\"grant_alliance_item\"", Stack("shield_8h", 5, 3600, expiresIn: 30));
        AllianceItemsInventoryItemComponent row = content.itemComponents[0];
        Assert.Contains("<color=white>", row.expirationTimer!.Text, StringComparison.Ordinal);

        // The stack expires 30 seconds after the server time, so this tick brings the world's
        // clock to the expiry. The engine then runs a little over a second, in which the open row
        // must update its text and button.
        rig!.World.Tick(30);
        rig.Engine.StepFor(1.1);

        Assert.Equal("<color=" + ColorUtils.ToHexRGB(ColorDefines.RedOrange) + ">Expired</color>", row.expirationTimer.Text);
        Assert.False(row.giftButton!.Button!.Interactable);
    }

    [Fact]
    public void TheSearchShowsTheMembersWhoseNameHoldsTheLettersInAnyCaseAndClearingShowsAll()
    {
        AllianceItemsGiftPanel gift = OpenGift(Stack("shield_8h", 5, 3600));

        // The match ignores case and may fall anywhere in the name: "aB" finds the start of Abel
        // and the middle of Gabby. An empty filter restores every row in list order, the player's
        // own included.
        gift.ApplyFilter("aB");
        Assert.Equal(["Abel", "Gabby"], Shown(gift));
        gift.ApplyFilter(string.Empty);
        Assert.Equal(["Helper", "Abel", "Bea", "Gabby"], Shown(gift));
    }

    [Fact]
    public void MembersArrivingAfterTheWindowOpenedFillItsList()
    {
        // No members are stored beforehand, so the window opens with no rows and must fill itself
        // when the answer comes.
        AllianceItemsGiftPanel gift = OpenGift(Stack("shield_8h", 5, 3600), cached: false);
        Assert.Empty(gift.tradeComponents);

        rig!.AnswerMembers(AllianceWindowRig.MemberJson(40, "Abel"), AllianceWindowRig.MemberJson(41, "Bea"));

        Assert.Equal(["Abel", "Bea"], Shown(gift));
    }

    /// <summary>
    /// The stack holds 5, so 9 is cut to 5, and 0 is raised to 1 because a gift holds at least one
    /// item.
    /// </summary>
    [Theory]
    [InlineData("0", "1")]
    [InlineData("9", "5")]
    [InlineData("3", "3")]
    public void ATypedQuantityIsKeptBetweenOneAndTheStack(string typed, string shown)
    {
        SendGiftButtonContainer buttons = OpenSend(Stack("shield_8h", 5, 3600), "Abel");

        buttons.inputField!.Text = typed;
        // Setting the text does not apply the limits by itself; leaving the field does, and it
        // moves the slider to the same value.
        buttons.OnDeselectInput();

        Assert.Equal((shown, float.Parse(shown, System.Globalization.CultureInfo.InvariantCulture)), (buttons.inputField.Text, buttons.slider!.Value));
    }

    [Fact]
    public void AGiftToAMemberSendsTheGrantLowersTheStackAndReturnsHome()
    {
        AllianceItem stack = Stack("shield_8h", 5, 3600);
        SendGiftButtonContainer buttons = OpenSend(stack, "Abel");

        // The quantity starts at 1, so one press makes it 2, the amount expected in the request.
        rig!.Engine.Click(buttons.increaseButton!);
        rig.Engine.Click(buttons.giftButton!.Button!);
        rig.Engine.StepFrames(60);

        Assert.Equal("target_uid=40&item_subtype=shield_8h&quantity=2", rig.Sent("/alliance/grant_item")!.Params);
        // The alliance's stack goes from 5 to 3 on sending, before the server has answered.
        Assert.Equal(3, stack.Quantity);
        Assert.IsType<HasAlliancePanel>(ActivityUtils.GetActivePanel());
        rig.Answer("/alliance/grant_item", """{"type": "success"}""");
        // The item went to another member, so even a granted gift must leave the player's own
        // inventory at 0.
        Assert.Equal(0, rig.Player.Inventory.Quantity("shield_8h"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void AGiftToOneselfReachesTheInventoryOnlyWhenTheServerGrantsIt(bool granted, int held)
    {
        SendGiftButtonContainer buttons = OpenSend(Stack("shield_8h", 5, 3600), "Helper");

        // The maximum is chosen first and then overwritten, which shows that the last amount
        // entered is the one sent: 2 and not 5.
        rig!.Engine.Click(buttons.maxButton!.Button!);
        buttons.inputField!.Text = "2";
        buttons.OnDeselectInput();
        rig.Engine.Click(buttons.giftButton!.Button!);
        rig.Engine.StepFrames(60);
        // A gift to oneself is not credited in advance: the inventory is still 0 after sending,
        // and only the answer below decides whether it becomes 2.
        Assert.Equal((0, "target_uid=1&item_subtype=shield_8h&quantity=2"), (rig.Player.Inventory.Quantity("shield_8h"), rig.Sent("/alliance/grant_item")!.Params));

        if (granted)
        {
            rig.Answer("/alliance/grant_item", """{"type": "success"}""");
        }
        else
        {
            rig.Refuse("/alliance/grant_item", Error.InvalidRequest);
        }

        Assert.Equal(held, rig.Player.Inventory.Quantity("shield_8h"));
    }

    /// <summary>
    /// Filtering hides rows without removing them from the list, so only the active ones are read,
    /// in list order.
    /// </summary>
    private static List<string?> Shown(AllianceItemsGiftPanel gift) =>
        [.. gift.tradeComponents.Where(row => row.SceneObject.ActiveSelf).Select(row => row.allyNameText!.Text)];

    /// <summary>
    /// Duration and expiry are separate values: the expiry counts from the world's fixed server
    /// time and defaults to 3,600 seconds later, even for a stack with duration 0.
    /// </summary>
    private AllianceItem Stack(string subtype, int quantity, int duration, long expiresIn = 3600) =>
        new() { TargetSubtype = subtype, Quantity = quantity, Duration = duration, ExpireTime = PlayerWorld.ServerTime + expiresIn };

    private AllianceItemsInventoryPanelContent OpenInventory(string permissions, params AllianceItem[] stacks)
    {
        rig = new AllianceWindowRig(rank: "coleader", permissions: permissions, documents: Documents);
        Zorvikar.Client.Core.FrameActions.Ticker.Get(true);
        // The stacks are added before the inventory is opened, so the window builds its rows from
        // them.
        rig.Alliance.GetAllianceItems().AddRange(stacks);
        AllianceInformationPanel page = rig.OpenByHud().allianceInformationState!.PageInstance!;
        rig.Engine.Click(page.rightButtonsPanel!.inventoryButton!.Button!);

        // The test's HUD button was put on the canvas after the window layer, so it would lie over the popups.
        rig.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<Zorvikar.Client.Ui.Hud.Widgets.Buttons.HudAllianceButton>()!.SceneObject.SetActive(false);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceItemsInventoryPanel), "the alliance items window");
        rig.Engine.StepFrames(60);
        return ((AllianceItemsInventoryPanel)ActivityUtils.GetActivePanel()!).content!;
    }

    private AllianceItemsGiftPanel OpenGift(AllianceItem stack, bool cached = true)
    {
        AllianceItemsInventoryPanelContent content = OpenInventory("\"grant_alliance_item\"", stack);
        if (cached)
        {
            // The members are stored before the gift button is clicked, so the window has its rows
            // on opening. The player is among them, which the gift to oneself depends on.
            rig!.Container.SetMembers([rig.Player, rig.Member(40, "Abel"), rig.Member(41, "Bea"), rig.Member(42, "Gabby")]);
        }

        rig!.Engine.Click(content.itemComponents[0].giftButton!.Button!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceItemsGiftPanel), "the gift window");
        rig.Engine.StepFrames(60);
        return (AllianceItemsGiftPanel)ActivityUtils.GetActivePanel()!;
    }

    private SendGiftButtonContainer OpenSend(AllianceItem stack, string member)
    {
        AllianceItemsGiftPanel gift = OpenGift(stack);
        // Single fails the test if no row or more than one carries the name, so member names must
        // be unique.
        rig!.Engine.Click(gift.tradeComponents.Single(row => row.allyNameText!.Text == member).button!);
        // The continue button must be usable once a member has been picked; without this check a
        // dead button would only show up as a window that never opens.
        Assert.True(gift.giftConfirmComponent!.continueButton!.Button!.Interactable);
        rig.Engine.Click(gift.giftConfirmComponent.continueButton.Button!);
        Assert.True(rig.Engine.StepUntil(() => ActivityUtils.GetActivePanel() is SendGiftPanel), "the send-gift window");
        rig.Engine.StepFrames(60);
        return ((SendGiftPanel)ActivityUtils.GetActivePanel()!).buttonContainer!;
    }
}
