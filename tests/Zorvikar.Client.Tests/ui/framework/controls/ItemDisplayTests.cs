/*
 * Checks how an item icon turns a record or a raw quantity into what the player sees: the
 * shortened count, the rarity colours and the action behind its button. The icon tests show the
 * Icon blueprint on the screen made for that test, call a setter or Init, and read the result
 * straight from the widgets wired into the component's fields. The total test builds its own small
 * node, because that component hides the object it sits on. Granted supplies the rarity and
 * quantity that Init reads.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class ItemDisplayTests : IDisposable
{
    // An icon as a panel lays one out: background, border, gradient and picture under a button, with a quantity label.
    private static readonly Blueprint<ItemQuantityComponent> Icon = Blueprint.Create("Item", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        ItemQuantityComponent item = root.AddComponent<ItemQuantityComponent>();
        item.itemBackground = root.AddComponent<Image>();
        item.graphicButton = root.AddComponent<Button>();
        item.itemBorder = UiObjects.Create<Image>("Border", rect, image => image.RectTransform.Stretch());
        item.itemGradient = UiObjects.Create<Image>("Gradient", rect, image => image.RectTransform.Stretch());
        item.itemIcon = UiObjects.Create<Image>("Icon", rect, image => image.RectTransform.Stretch());
        // The label gets its own container object, so a quantity can be hidden by switching that
        // object off while the icon around it stays visible.
        RectTransform container = UiObjects.Create("Quantity", rect);
        item.quantityContainer = container.SceneObject;
        item.quantityText = UiObjects.Create<Label>("Count", container);
        return item;
    }, size: new(96f, 96f));

    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(1L, false, false)]
    [InlineData(1L, true, true)]
    [InlineData(2500L, false, true)]
    public void AQuantityShowsShortenedAndASingleOneOnlyWhenAskedTo(long quantity, bool always, bool shown)
    {
        ItemQuantityComponent item = screen.Show(Icon);
        // The flag is set first, so that the quantity call is the one that decides visibility with
        // the flag known. A quantity of 1 stays hidden without it and shows with it, while 2500
        // shows either way.
        item.SetAlwaysShowQuantity(always);

        item.SetQuantity(quantity);

        Assert.Equal(shown, item.quantityContainer!.ActiveSelf);
        // The text is compared in the hidden case too: the label is written even when its
        // container is switched off.
        Assert.Equal(FormatUtils.DisplayShortenedValue(quantity), item.quantityText!.Text);
    }

    [Fact]
    public void InitColoursByRarityAndShowsTheRecordsQuantity()
    {
        ItemQuantityComponent item = screen.Show(Icon);

        item.Init(null, new Granted(3, 40), null, true);

        Assert.Equal(ColorUtils.GetRarityBackgroundColor(3), item.itemBackground!.Color);
        Assert.Equal(ColorUtils.GetRarityBorderColor(3), item.itemBorder!.Color);
        Assert.Equal("40", item.quantityText!.Text);
    }

    [Fact]
    public void AnInteractableIconKeepsOnlyTheNewActionAndAnInertOneKeepsItsOldListeners()
    {
        ItemQuantityComponent item = screen.Show(Icon);
        var heard = new List<string>();
        // This listener stands for one added outside Init, to show which Init calls leave such
        // listeners in place.
        item.graphicButton!.OnClick.AddListener(() => heard.Add("old"));

        // With the last argument false, Init makes the button inert and does not attach its
        // action. Pressing it after enabling it by hand therefore adds "old" and not "first".
        item.Init(null, new Granted(1, 1), () => heard.Add("first"), false);
        Assert.False(item.graphicButton.Interactable);
        item.graphicButton.Interactable = true;
        item.graphicButton.Press();
        // With true, Init clears the listeners before adding its own action, so this press adds
        // only "second".
        item.Init(null, new Granted(1, 1), () => heard.Add("second"), true);
        item.graphicButton.Press();

        Assert.Equal(["old", "second"], heard);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void ATotalIsShownOnlyWhileThereIsOne(int count, bool shown)
    {
        RectTransform node = UiObjects.Create("Total", screen.Layer);
        TotalItemQuantityComponent total = node.SceneObject.AddComponent<TotalItemQuantityComponent>();
        total.itemQuantityCount = UiObjects.Create<Label>("Count", node);

        total.SetCount(count);

        // A count of 0 switches off the component's own node, yet its label still reads "0".
        Assert.Equal(shown, node.SceneObject.ActiveSelf);
        Assert.Equal(count.ToString(), total.itemQuantityCount.Text);
    }

    private sealed class Granted(int rarity, long quantity) : IRewardable
    {
        private long amount = quantity;

        public string? GetDescription() => "granted_description";

        public string? GetName() => "granted_name";

        public long GetQuantity() => amount;

        public void SetQuantity(long value) => amount = value;

        public SpriteRefClient? GetSprite() => null;

        public string GetDocumentType() => "item";

        public string? GetDocumentSubtype() => "granted";

        public int GetRarity() => rarity;
    }
}
