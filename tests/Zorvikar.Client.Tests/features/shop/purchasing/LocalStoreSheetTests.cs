/*
 * Exercises the store's purchase sheet through simulated clicks and key presses on a real engine
 * rig. Open shows the sheet for one fixed catalogue entry and passes it a callback that appends to
 * a list, so each test can check both which outcome came back and how many times. Input is
 * followed by an engine step before the scene is checked. The last test measures the laid-out
 * corners of the buttons instead of sending input.
 */
using System.Numerics;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Tests.Features.Shop.Purchasing;

/// <summary>The local store's sheet over a game scene: each way out answers the store once and takes the sheet away.</summary>
public sealed class LocalStoreSheetTests : IDisposable
{
    private static readonly StoreCatalogueEntry Pack = new("gem_pack_small", "Small gem pack", "$0.99", 0.99m, "USD", StoreProductType.Consumable);

    private readonly GameWindowRig rig = new();
    private readonly List<LocalStoreOutcome> answers = [];

    public void Dispose() => rig.Dispose();

    private LocalStoreSheetPanel Open()
    {
        // The callback is the list's own Add, so a second answer would appear as a second element
        // and fail the equality checks.
        new LocalStoreSheet().Open(Pack, answers.Add);
        rig.Engine.Step();
        // The panel is looked up in the scene's canvas after one step; the same lookup giving null
        // later is how a test knows that the sheet has closed.
        return rig.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<LocalStoreSheetPanel>()!;
    }

    public static TheoryData<string, LocalStoreOutcome> Buttons => new()
    {
        { "Buy Button", LocalStoreOutcome.Approve },
        { "Cancel Button", LocalStoreOutcome.Cancel },
        { "Decline Button", LocalStoreOutcome.Decline },
        { "Pay Later Button", LocalStoreOutcome.Defer },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonAnswersItsOutcomeOnceAndClosesTheSheet(string button, LocalStoreOutcome outcome)
    {
        LocalStoreSheetPanel sheet = Open();
        Assert.Equal(("Small gem pack", "$0.99"), (sheet.productText!.Text, sheet.priceText!.Text));
        Button pressed = new[] { sheet.buyButton!, sheet.cancelButton!, sheet.declineButton!, sheet.payLaterButton! }.Single(b => b.SceneObject.Name == button);

        rig.Engine.Click(pressed);
        // Escape would answer Cancel if the sheet were still listening. After a Buy click the list
        // would then hold Approve and Cancel instead of Approve alone.
        rig.Engine.TapKey(KeyCode.Escape);
        rig.Engine.Step();

        Assert.Equal([outcome], answers);
        Assert.Null(rig.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<LocalStoreSheetPanel>());
    }

    [Theory]
    [InlineData(KeyCode.Enter, LocalStoreOutcome.Approve)]
    [InlineData(KeyCode.Escape, LocalStoreOutcome.Cancel)]
    public void EnterBuysAndEscapeCancels(KeyCode key, LocalStoreOutcome outcome)
    {
        Open();

        rig.Engine.TapKey(key);
        rig.Engine.Step();

        Assert.Equal([outcome], answers);
    }

    [Fact]
    public void TheSheetCoversTheGameSoAClickBesideItsPanelReachesNothingUnderIt()
    {
        // The button is created before the sheet and stretched over the canvas, so a click at (20,
        // 20) would raise the counter if the sheet let it through.
        Button under = StockWidgets.Button(rig.Scene.GetCanvas()!.Transform, "Under");
        under.RectTransform.Stretch();
        int pressed = 0;
        under.OnClick.AddListener(() => pressed++);
        Open();

        rig.Engine.ClickAt(20, 20);
        rig.Engine.Step();

        Assert.Equal(0, pressed);
        Assert.Empty(answers);
        Assert.NotNull(rig.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<LocalStoreSheetPanel>());
    }

    [Fact]
    public void EveryButtonLiesWithinThePanel()
    {
        LocalStoreSheetPanel sheet = Open();
        rig.Engine.Step();
        // The panel is taken as the rect two levels above the cancel button, and the other three
        // buttons are measured against that same rect.
        RectTransform panel = sheet.cancelButton!.RectTransform.ParentRect!.ParentRect!;

        Assert.All(new[] { sheet.cancelButton!, sheet.buyButton!, sheet.declineButton!, sheet.payLaterButton! }, button =>
            Assert.True(Within(button.RectTransform, panel), "\"" + button.SceneObject.Name + "\" sticks out of the panel"));
    }

    private static bool Within(RectTransform inner, RectTransform outer)
    {
        Span<Vector3> a = stackalloc Vector3[4];
        Span<Vector3> b = stackalloc Vector3[4];
        inner.GetWorldCorners(a);
        outer.GetWorldCorners(b);
        // Corner 0 serves as the minimum and corner 2 as the maximum on both axes. Half a unit of
        // slack absorbs rounding: with the panel's left edge at 100, a button starting at 99.6
        // passes and one at 99.4 fails.
        return a[0].X >= b[0].X - 0.5f && a[2].X <= b[2].X + 0.5f && a[0].Y >= b[0].Y - 0.5f && a[2].Y <= b[2].Y + 0.5f;
    }
}
