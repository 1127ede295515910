using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Ui;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>A 1280×720 screen canvas with an event system, and a window stretched over it for a case to fill.</summary>
internal static class LintWindowFixture
{
    public static RectTransform Start(TestEngine engine) =>
        UiObjects.Create("Window", ScreenCanvas.Start(engine, 1280, 720).Transform, rect => rect.Stretch());
}
