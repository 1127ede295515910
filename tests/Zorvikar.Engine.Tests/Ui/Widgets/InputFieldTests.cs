/*
 * Exercises a stock input field through simulated typing, key chords and clicks, and checks its
 * text, caret, selection and events. A helper builds the field in the middle of the screen, and
 * most tests then click it, because the click is what starts an edit. Typed text takes effect when
 * a frame runs, so the typing helper steps the engine after queuing it. Clipboard tests read and
 * write the text held by the engine's test backend.
 */
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Tests.Ui.Widgets;

public sealed class InputFieldTests
{
    /// <summary>
    /// Runs one frame after placing the field, so callers can click it straight away. It also
    /// starts the canvas, so it is called once for each engine.
    /// </summary>
    private static InputField Field(TestEngine engine, LineType lineType = LineType.SingleLine)
    {
        var canvas = WidgetFixture.Start(engine);
        var field = StockWidgets.InputField(canvas.Transform, lineType: lineType).At(960, 540);
        engine.Step();
        return field;
    }

    /// <summary>
    /// Typing only hands the characters to the backend; the step delivers them to the field. All
    /// characters of one call arrive in the same frame.
    /// </summary>
    private static void TypeText(TestEngine engine, string text)
    {
        engine.Type(text);
        engine.Step();
    }

    /// <summary>
    /// The modifier must stay down for the whole tap, otherwise the field would see a plain letter.
    /// The last step lets the modifier's release register before the next input.
    /// </summary>
    private static void Chord(TestEngine engine, KeyCode key, KeyCode modifier)
    {
        engine.PressKey(modifier);
        engine.TapKey(key);
        engine.ReleaseKey(modifier);
        engine.Step();
    }

    /// <summary>
    /// "Hllo" leaves the caret at 4, Home moves it to 0 and the right arrow to 1, so "e" lands
    /// after the "H" and the caret ends at 2. The change list shows one event for each typed batch,
    /// not for each character.
    /// </summary>
    [Fact]
    public void ClickingStartsAnEditAndTypingInsertsAtTheCaret()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        engine.Click(field);
        TypeText(engine, "Hllo");
        engine.TapKey(KeyCode.Home);
        engine.TapKey(KeyCode.RightArrow);
        TypeText(engine, "e");

        Assert.True(field.IsFocused);
        Assert.Equal("Hello", field.Text);
        Assert.Equal("Hello", field.TextComponent!.Text);
        Assert.Equal(["Hllo", "Hello"], changes);
        Assert.Equal(2, field.CaretPosition);
    }

    [Fact]
    public void ThePlaceholderShowsOnlyWhileTheTextIsEmpty()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        Assert.True(field.Placeholder!.Enabled);

        // The placeholder must react at once, without a frame, both to a normal assignment and to
        // one that raises no event.
        field.Text = "x";
        Assert.False(field.Placeholder.Enabled);
        field.SetTextWithoutNotify(string.Empty);
        Assert.True(field.Placeholder.Enabled);
    }

    [Fact]
    public void ShiftArrowsSelectAndTypingOrBackspaceReplacesTheSelection()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        field.Text = "Hello world";
        engine.Click(field);
        // The click puts the caret wherever it landed, so the caret is set to the end to give the
        // selection a known start.
        field.CaretPosition = field.Text.Length;

        engine.PressKey(KeyCode.LeftShift);
        // Five steps left from position 11 reach 6, which selects exactly "world".
        for (int i = 0; i < 5; i++)
        {
            engine.TapKey(KeyCode.LeftArrow);
        }

        engine.ReleaseKey(KeyCode.LeftShift);
        Assert.Equal("world", field.SelectedText);
        TypeText(engine, "there");
        Assert.Equal("Hello there", field.Text);
        // Backspace takes the last "e" off "there", then Home and Delete take the "H" off the
        // front, which leaves "ello ther".
        engine.TapKey(KeyCode.Backspace);
        engine.TapKey(KeyCode.Home);
        engine.TapKey(KeyCode.Delete);

        Assert.Equal("ello ther", field.Text);
    }

    /// <summary>
    /// Ranges run from a start to an exclusive end: 0 to 5 is "alpha" and 5 to 10 is " beta". The
    /// cut leaves the caret at the end of "alpha", so the paste appends there. Using the right
    /// Control key for it shows that either one works.
    /// </summary>
    [Fact]
    public void CopyCutAndPasteGoThroughTheClipboard()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        field.Text = "alpha beta";
        engine.Click(field);

        field.SelectRange(0, 5);
        Chord(engine, KeyCode.C, KeyCode.LeftControl);
        Assert.Equal("alpha", engine.Backend.GetText());
        field.SelectRange(5, 10);
        Chord(engine, KeyCode.X, KeyCode.LeftControl);
        Assert.Equal(" beta", engine.Backend.GetText());
        Assert.Equal("alpha", field.Text);
        engine.Backend.SetText(" gamma");
        Chord(engine, KeyCode.V, KeyCode.RightControl);

        Assert.Equal("alpha gamma", field.Text);
        Chord(engine, KeyCode.A, KeyCode.LeftControl);
        Assert.Equal("alpha gamma", field.SelectedText);
    }

    [Fact]
    public void TheCharacterLimitStopsTypingAndCutsPastes()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        field.CharacterLimit = 5;
        engine.Click(field);

        TypeText(engine, "abc");
        // Three of the five places are taken, so only "de" of the paste fits. The "z" typed
        // afterwards finds the field full.
        engine.Backend.SetText("defgh");
        Chord(engine, KeyCode.V, KeyCode.LeftControl);
        TypeText(engine, "z");

        Assert.Equal("abcde", field.Text);
        // The limit also applies to text assigned from code, which is cut to its first five
        // characters.
        field.Text = "0123456789";
        Assert.Equal("01234", field.Text);
    }

    /// <summary>
    /// A minus is kept only at the very start: "4-2" loses it because a digit comes first, and
    /// "--7" loses the second one.
    /// </summary>
    [Theory]
    [InlineData("12a3", "123")]
    [InlineData("-42", "-42")]
    [InlineData("4-2", "42")]
    [InlineData("--7", "-7")]
    public void AnIntegerFieldKeepsOnlyDigitsAndALeadingMinus(string typed, string expected)
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        field.ContentType = ContentType.IntegerNumber;
        engine.Click(field);

        TypeText(engine, typed);

        Assert.Equal(expected, field.Text);
    }

    /// <summary>
    /// Enter raises both events with the final text, and the text stays in the field after the edit
    /// has ended.
    /// </summary>
    [Fact]
    public void EnterEndsASingleLineEditAndReportsTheText()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        var ended = new List<string>();
        var submitted = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.OnSubmit.AddListener(submitted.Add);
        engine.Click(field);
        TypeText(engine, "Commander");

        engine.TapKey(KeyCode.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal(["Commander"], ended);
        Assert.Equal(["Commander"], submitted);
        Assert.Equal("Commander", field.Text);
    }

    [Fact]
    public void AnEnterPressedAndReleasedBetweenTwoFramesSubmits()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        engine.Click(field);
        TypeText(engine, "Commander");

        // Both key events arrive before any frame runs, so code that only asked whether Enter is
        // held during a frame would miss the press.
        engine.PressKey(KeyCode.Enter);
        engine.ReleaseKey(KeyCode.Enter);
        engine.StepFrames(2);

        Assert.Equal(["Commander"], submitted);
        Assert.False(field.IsFocused);
    }

    /// <summary>
    /// Checks the order of text and key within one frame. If Enter were handled first, the
    /// single-line field would submit "3" and the multi-line field would lose the "0" or put it
    /// after the line break.
    /// </summary>
    [Theory]
    [InlineData(LineType.SingleLine, "30", 1)]
    [InlineData(LineType.MultiLineNewline, "30\n", 0)]
    public void TextTypedInTheFrameOfEnterLandsBeforeTheEnter(LineType lineType, string expected, int submits)
    {
        using var engine = TestEngine.Start();
        var field = Field(engine, lineType);
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        engine.Click(field);
        TypeText(engine, "3");

        // A quick typist: the backend hears the "0" and the Enter between the same two frames.
        engine.Type("0");
        engine.PressKey(KeyCode.Enter);
        engine.Step();
        engine.ReleaseKey(KeyCode.Enter);
        engine.Step();

        Assert.Equal(expected, field.Text);
        // Repeating the text zero times gives an empty sequence, so the same assertion also proves
        // that the multi-line field submits nothing.
        Assert.Equal(Enumerable.Repeat(expected, submits), submitted);
    }

    [Fact]
    public void AMultiLineFieldTakesEnterAsANewLine()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine, LineType.MultiLineNewline);
        engine.Click(field);

        TypeText(engine, "first");
        engine.TapKey(KeyCode.Enter);
        TypeText(engine, "second");
        // The caret is at column 6, after "second", but the line above has only five characters.
        // It therefore stops at the end of "first", where the "!" goes.
        engine.TapKey(KeyCode.UpArrow);
        TypeText(engine, "!");

        Assert.True(field.IsFocused);
        Assert.Equal("first!\nsecond", field.Text);
        Assert.True(field.TextComponent!.WordWrap);
    }

    [Fact]
    public void ClickingElsewhereEndsTheEdit()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        var ended = new List<string>();
        var deselected = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.OnDeselectEvent.AddListener(deselected.Add);
        engine.Click(field);
        TypeText(engine, "abc");

        // The click lands away from the field, so focus is lost without Enter. The end-edit and
        // deselect events must each fire once with the typed text.
        engine.ClickAt(100, 100);

        Assert.False(field.IsFocused);
        Assert.Equal(["abc"], ended);
        Assert.Equal(["abc"], deselected);
    }

    [Fact]
    public void ClickingOnTheTextPutsTheCaretByTheNearestCharacter()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        field.Text = "WWWW";
        // The cells read below come from the text's layout, so a frame runs after the text is set.
        engine.Step();
        engine.Click(field);
        var cells = field.TextComponent!.Layout.ElementCells;
        var label = field.TextComponent.RectTransform;

        // One unit right of the second character's centre is nearer to its right edge, so the
        // caret belongs after it, at 2. The same idea just inside the first character's left edge
        // gives 0.
        var second = label.TransformPoint(new System.Numerics.Vector3(cells[1].Center.X + 1f, cells[1].Center.Y, 0f));
        // World y grows upwards while mouse y grows downwards, so the height is subtracted from
        // the screen's 1080.
        engine.ClickAt(second.X, 1080 - second.Y);
        Assert.Equal(2, field.CaretPosition);
        var first = label.TransformPoint(new System.Numerics.Vector3(cells[0].X + 1f, cells[0].Center.Y, 0f));
        engine.ClickAt(first.X, 1080 - first.Y);
        Assert.Equal(0, field.CaretPosition);
        // This point is to the right of the four characters but still on the field, so the caret
        // goes to the end of the text.
        engine.ClickAt(1100, 540);
        Assert.Equal(4, field.CaretPosition);
    }

    [Fact]
    public void TheCaretSitsAfterTheLastCharacterAndBlinksInRealTime()
    {
        using var engine = TestEngine.Start();
        var field = Field(engine);
        engine.Click(field);
        TypeText(engine, "ab");
        var cells = field.TextComponent!.Layout.ElementCells;

        // The caret's centre must match the right edge of the second character to three decimals.
        Assert.Equal(cells[1].XMax, field.CaretRectLocal()!.Value.Center.X, 3);
        // Game time is stopped, so a blink that followed scaled time would stay in one phase and
        // only one value would be collected.
        engine.Time.TimeScale = 0f;
        var seen = new HashSet<bool>();
        for (int i = 0; i < 60; i++)
        {
            engine.Step();
            seen.Add(field.IsCaretVisible);
        }

        // The set holds each visibility once, and sorting puts false before true, so the result
        // does not depend on the phase in which the loop began.
        Assert.Equal([false, true], seen.Order());
    }

    [Fact]
    public void ArrowKeysMoveTheCaretInsteadOfTheSelection()
    {
        using var engine = TestEngine.Start();
        var canvas = WidgetFixture.Start(engine);
        var field = StockWidgets.InputField(canvas.Transform).At(960, 540);
        // The button to the right gives the arrow key a neighbour to move to. Without it the
        // selection would stay put even if the field ignored the arrows.
        StockWidgets.Button(canvas.Transform, "Next").At(1400, 540);
        field.Text = "abc";
        engine.Step();
        engine.Click(field);

        // The caret starts at the end, so the right arrow has nowhere to go and the left arrow
        // moves it from 3 to 2.
        engine.TapKey(KeyCode.RightArrow);
        engine.TapKey(KeyCode.LeftArrow);

        Assert.Same(field.SceneObject, EventSystem.Current!.CurrentSelected);
        Assert.Equal(field.Text.Length - 1, field.CaretPosition);
    }
}
