using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui.Text;

public sealed class TextMinimumWidthTests
{
    // A caption and its figure side by side in a row too narrow for both on one line each, as a resource's gathering
    // speed stands in the world map's narrow panel: the figure keeps its line and the caption breaks between its words,
    // where the figure broke into "1h" over "30m" and the caption inside "Gathering".
    [Theory]
    [InlineData("Gathering speed", "400 per hour", 2)]
    [InlineData("Time to strip", "1h 30m", 1)]
    [InlineData("Time to strip", "12h 30m 15s", 2)]
    public void AFigureKeepsItsLineAndItsCaptionWrapsOnlyBetweenWords(string caption, string figure, int captionLines)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        RectTransform row = Node("Row", canvas.Transform, 330f, 80f);
        HorizontalLayoutGroup layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        Label name = Line(row, "Caption", caption, TextMinimumWidth.LongestWord);
        Label value = Line(row, "Figure", figure, TextMinimumWidth.WholeLine);

        engine.Step();

        Assert.Equal(1, value.Layout.LineCount);
        Assert.True(name.RectTransform.Rect.Width >= name.MinWidth - 0.5f, $"the caption {name.RectTransform.Rect.Width} wide, its longest word {name.MinWidth}");
        Assert.True(name.MinWidth > 0f && name.MinWidth < name.PreferredWidth);
        Assert.Equal(captionLines, name.Layout.LineCount);
    }

    [Fact]
    public void ALabelLeftToItselfMayBeSqueezedToNothing()
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        Label label = Line(canvas.RectTransform, "Plain", "Gathering speed", TextMinimumWidth.None);

        engine.Step();

        Assert.Equal(0f, label.MinWidth);
    }

    private static Label Line(RectTransform parent, string name, string text, TextMinimumWidth minimum)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        label.FontSize = 30f;
        label.Text = text;
        label.MinimumWidth = minimum;
        return label;
    }
}
