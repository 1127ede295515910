/*
 * Checks the message for a collected currency: its background tint, its content colour and its
 * formatted amount. Message builds the widget by hand with a label and a background image, and
 * Init then fills them from a LiteCurrency. World and engine live as long as the test instance,
 * and the engine is released first.
 */
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets.RewardRows;

public sealed class CollectResourceMessageTests : IDisposable
{
    private readonly ModelWorld world = new("{}");
    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Only currency13 and currency3 expect a tint here. The other two currencies come out white,
    /// and so does an unknown subtype, which must not fail.
    /// </summary>
    [Theory]
    [InlineData("currency13", 0f, 0.9487059f, 0.9882353f)]
    [InlineData("currency3", 0.4745098f, 0.8627452f, 0.2784314f)]
    [InlineData("currency2", 1f, 1f, 1f)]
    [InlineData("currency4", 1f, 1f, 1f)]
    [InlineData("unknown", 1f, 1f, 1f)]
    public void TheBackgroundIsTintedByTheCurrency(string subtype, float r, float g, float b)
    {
        var message = Message();

        message.Init(new LiteCurrency(subtype, 1500));

        Assert.Equal(new Color(r, g, b), message.backgroundImage!.Color);
        Assert.Equal(new Color(r, g, b), message.GetBackgroundColor());
        Assert.Equal(subtype, message.GetCurrency().subtype);
    }

    /// <summary>
    /// The background of currency4 is white, where white text would vanish, so its content colour
    /// must differ from white; the exact shade is left open.
    /// </summary>
    [Theory]
    [InlineData("currency13", false)]
    [InlineData("currency1", false)]
    [InlineData("currency4", true)]
    public void TheAmountIsWhiteExceptOnALightBackground(string subtype, bool dark)
    {
        var message = Message();

        message.Init(new LiteCurrency(subtype, 10));

        Assert.Equal(dark, message.GetContentColor() != Color.White);
    }

    [Fact]
    public void TheAmountIsFormattedAndTheOwnGroupIsFound()
    {
        var message = Message();

        message.Init(new LiteCurrency("currency3", 1500));

        Assert.Equal("1,500", message.text!.Text);
        // Message does not assign canvasGroup, so the widget has to find the one on its own node.
        Assert.Same(message.GetComponent<CanvasGroup>(), message.canvasGroup);
    }

    private static CollectResourceMessage Message()
    {
        // The group is created first and the widget added to the same node, so the group is there
        // whenever the widget looks for it.
        var node = UiObjects.Create<CanvasGroup>("message").SceneObject;
        var message = node.AddComponent<CollectResourceMessage>();
        message.text = UiObjects.Create<Label>("text", message.Transform);
        message.backgroundImage = UiObjects.Create<Image>("background", message.Transform);
        return message;
    }
}
