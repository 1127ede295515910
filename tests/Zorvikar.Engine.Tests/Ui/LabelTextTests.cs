/*
 * Checks that setting a label's text from characters gives the same result as setting it from a
 * string. Create makes a plain or rich label under a canvas and Set picks the way the text goes
 * in, so both ways run through the same assertions. A test sets text, calls engine.Step() to have
 * it laid out, then compares text, glyphs and width or reads the dirty flag.
 */
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Ui.UiFixture;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>A label's text set from characters, as a countdown writes it, against the same text set as a string.</summary>
public sealed class LabelTextTests
{
    [Theory]
    [InlineData(false, "12m 5s")]
    [InlineData(true, "<b>12</b>m <color=#FF0000>5</color>s")]
    [InlineData(false, "")]
    public void CharactersShowAsTheSameTextSetAsAStringWould(bool rich, string text)
    {
        using var engine = TestEngine.Start();
        var canvas = Screen(engine);
        TextGraphic written = Create(rich, "Written", canvas), typed = Create(rich, "Typed", canvas);
        written.SetText(text.AsSpan());
        typed.Text = text;

        engine.Step();

        Assert.Equal(text, written.Text);
        Assert.Equal(typed.DisplayedText, written.DisplayedText);
        Assert.Equal(typed.Layout.Glyphs, written.Layout.Glyphs);
        Assert.Equal(typed.PreferredWidth, written.PreferredWidth);
    }

    /// <summary>
    /// A trailing space counts as a difference even though it draws nothing, while an empty text
    /// written over an empty one does not.
    /// </summary>
    public static TheoryData<string, bool, string, bool, bool> Changes => new()
    {
        // How the text was first set, how it is set again, and whether the label lays itself out again.
        { "1m 5s", true, "1m 5s", true, false },
        { "1m 5s", false, "1m 5s", true, false },
        { "1m 5s", true, "1m 5s", false, false },
        { "1m 5s", true, "1m 4s", true, true },
        { "1m 5s", false, "1m 4s", true, true },
        { "1m 5s", true, "1m 4s", false, true },
        { "1m 5s", true, "1m 5s ", true, true },
        { "", false, "", true, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyACharacterThatDiffersLaysTheLabelOutAgain(string first, bool firstWritten, string again, bool againWritten, bool laidOut)
    {
        using var engine = TestEngine.Start();
        var label = Create(false, "Countdown", Screen(engine));
        Set(label, first, firstWritten);
        engine.Step();
        // The first step must leave the label clean, or a flag seen after the second set could
        // come from the first.
        Assert.False(label.IsVerticesDirty);

        Set(label, again, againWritten);

        // The flag is read before another step, which would clear it.
        Assert.Equal(laidOut, label.IsVerticesDirty);
        Assert.Equal(again, label.Text);
    }

    [Fact]
    public void TheLabelKeepsItsOwnCopyOfTheCharactersAndMakesTheirStringOnce()
    {
        using var engine = TestEngine.Start();
        var label = Create(false, "Countdown", Screen(engine));
        char[] buffer = "59s".ToCharArray();
        label.SetText(buffer);
        // The array now reads 49s, so a label that only kept a reference to it would show that at
        // the step.
        buffer[0] = '4';
        engine.Step();

        Assert.Equal("59s", label.DisplayedText);
        Assert.Same(label.Text, label.Text);

        // A longer text than the label has held grows its copy; a shorter one fits in it.
        label.SetText("1h 59m".AsSpan());
        Assert.Equal("1h 59m", label.Text);
        // Two characters go over six, so the tail of 1h 59m must not show up in either text.
        label.SetText("9s".AsSpan());
        engine.Step();
        Assert.Equal("9s", label.Text);
        Assert.Equal("9s", label.DisplayedText);
    }

    private static TextGraphic Create(bool rich, string name, Canvas canvas) =>
        rich ? UiObjects.Create<RichLabel>(name, canvas.RectTransform) : UiObjects.Create<Label>(name, canvas.RectTransform);

    private static void Set(TextGraphic label, string text, bool written)
    {
        if (written)
        {
            label.SetText(text.AsSpan());
        }
        else
        {
            label.Text = text;
        }
    }
}
