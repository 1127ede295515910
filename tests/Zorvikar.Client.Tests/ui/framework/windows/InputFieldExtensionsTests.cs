/*
 * Checks that a handler added with AddEndEditSubmit runs for the submit key but not when the field
 * merely loses focus. The constructor puts one field in the rig's window layer and collects what
 * is submitted in a list, which the tests read after simulated typing, keys and clicks.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Framework.Windows;

public sealed class InputFieldExtensionsTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    private readonly List<string> submitted = [];
    private readonly InputField field;
    private readonly Action<string> handler;

    public InputFieldExtensionsTests()
    {
        var layer = (RectTransform)rig.Scene.GetWindowTransform()!;
        field = WindowParts.Field(layer, "Message");
        field.RectTransform.Centre(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(600f, 80f));
        // The returned delegate is kept because RemoveEndEditSubmit is given it to detach the
        // handler.
        handler = field.AddEndEditSubmit(submitted.Add);
        rig.Engine.Step();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheSubmitKeySubmitsTheText()
    {
        rig.Engine.TypeInto(field, "hello");
        rig.Engine.TapKey(KeyCode.Enter);
        rig.Engine.Step();

        Assert.Equal(["hello"], submitted);
    }

    [Fact]
    public void LeavingTheFieldOtherwiseSubmitsNothingAndARemovedHandlerNeverRuns()
    {
        rig.Engine.TypeInto(field, "draft");
        // A click near the corner, outside the centred 600 by 80 field, ends the editing without
        // the submit key.
        rig.Engine.ClickAt(10, 10);
        rig.Engine.Step();
        Assert.False(field.IsFocused);

        field.RemoveEndEditSubmit(handler);
        rig.Engine.TypeInto(field, " more");
        rig.Engine.TapKey(KeyCode.Enter);
        rig.Engine.Step();

        Assert.Empty(submitted);
    }
}
