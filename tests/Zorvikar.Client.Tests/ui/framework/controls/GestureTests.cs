using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

[Collection(ModelTestCollection.Name)]
public sealed class GestureTests : IDisposable
{
    private readonly ControlScreen screen = new();

    public void Dispose()
    {
        TooltipController.Instance.ClearTooltip();
        screen.Engine.Step();
        screen.Dispose();
    }

    private Image Widget(string name) =>
        UiObjects.Create<Image>(name, screen.Layer, image => image.RectTransform.Centre(new(0.5f, 0.5f), new(200f, 100f)));

    [Theory]
    [InlineData(0.4, false)]
    [InlineData(0.6, true)]
    public void AHoverShowsItsTooltipOnlyOnceItHasLastedAndLeavingTakesItAway(double hover, bool shown)
    {
        Image face = Widget("Info");
        InteractionTooltip tooltip = face.SceneObject.AddComponent<InteractionTooltip>();
        tooltip.text = "Troops in training";
        face.SceneObject.AddComponent<MouseOverTrigger>().interaction = tooltip;
        screen.Engine.Step();

        screen.Engine.Hover(face);
        screen.Engine.StepFor(hover);
        Assert.Equal(shown, screen.Engine.ShownTexts().Any(t => t.Text == "Troops in training"));

        screen.Engine.MoveMouse(5, 5);
        screen.Engine.StepFor(0.1);
        Assert.DoesNotContain(screen.Engine.ShownTexts(), t => t.Text == "Troops in training");
        Assert.Null(tooltip.tooltipPanel);
    }

    [Theory]
    [InlineData(0.3, 1f, 0f)]
    [InlineData(0.6, 0f, 1f)]
    public void AColourInteractionTintsWhileHoveredAndGivesBackTheColourItFound(double hover, float red, float green)
    {
        Image face = Widget("Tinted");
        face.Color = Color.Grey;
        InteractionSetColor tint = face.SceneObject.AddComponent<InteractionSetColor>();
        tint.targetGraphic = face;
        face.SceneObject.AddComponent<MouseOverTrigger>().interaction = tint;
        screen.Engine.Step();

        screen.Engine.Hover(face);
        screen.Engine.StepFor(hover);
        Assert.Equal((red, green), (face.Color.R, face.Color.G));

        screen.Engine.MoveMouse(5, 5);
        screen.Engine.StepFor(0.1);
        Assert.Equal(Color.Grey, face.Color);
    }

    [Fact]
    public void ClicksHalfASecondApartMakeAClickThenADoubleAndAThirdStartsAfresh()
    {
        Image face = Widget("Chat");
        Button button = face.SceneObject.AddComponent<Button>();
        Counting counting = face.SceneObject.AddComponent<Counting>();
        DoubleClickButton clicks = face.SceneObject.AddComponent<DoubleClickButton>();
        clicks.doubleClickable = counting;
        screen.Engine.Step();

        screen.Engine.Click(button);
        screen.Engine.StepFor(0.4);
        screen.Engine.Click(button);
        screen.Engine.StepFor(0.2);
        screen.Engine.Click(button);

        Assert.Equal(["click", "double", "click"], counting.Heard);
    }

    private sealed class Counting : DoubleClickable
    {
        public List<string> Heard { get; } = [];

        public override void OnClick() => Heard.Add("click");

        public override void OnDoubleClick() => Heard.Add("double");
    }
}
