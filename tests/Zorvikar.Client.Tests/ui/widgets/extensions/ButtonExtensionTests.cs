/*
 * Tests the click helpers shared by the plain and the flexible button: how they treat a missing
 * button, and that a flexible button passes its listeners on to its inner one. Both tests run on a
 * control screen whose engine delivers the clicks and whose log collects the errors.
 */
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Extensions;

public sealed class ButtonExtensionTests : IDisposable
{
    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AMissingButtonIsSkippedWithAnErrorOnlyWhenAskedFor(bool errorOnNull, int errors)
    {
        FlexibleUIButton button = screen.Show(FlexibleUIButton.ButtonBlueprint);
        // After the step the variable still refers to an object, but a destroyed one. The two
        // calls below thus cover both kinds of missing button, destroyed and null, and each logs
        // one error if asked to, hence errors * 2.
        EngineObject.Destroy(button.SceneObject);
        screen.Engine.Step();

        button.AddOnClick(() => { }, errorOnNull);
        ((EventButton?)null).RemoveAllOnClick(errorOnNull);

        Assert.Equal(errors * 2, screen.World.Log.Errors.Count(line => line == ButtonExtensions.ButtonIsNull));
    }

    [Fact]
    public void AFlexibleButtonsClickIsItsInnerButtonsAndAddingTwiceCallsTwice()
    {
        FlexibleUIButton button = screen.Show(FlexibleUIButton.ButtonBlueprint);
        int clicks = 0;
        void Count() => clicks++;

        button.AddOnClick(Count, true);
        button.AddOnClick(Count, true);
        screen.Engine.Click(button.Button!);
        screen.Engine.Step();
        Assert.Equal(2, clicks);
        button.RemoveOnClick(Count, true);
        // Clears whatever RemoveOnClick left of the two registrations, so the next click must
        // leave the count at 2.
        button.Button!.RemoveAllOnClick(true);
        screen.Engine.Click(button.Button!);
        screen.Engine.Step();

        Assert.Equal(2, clicks);
    }
}
