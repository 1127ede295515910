using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>An action point lights with a bounce and a glow and goes out with a shrink, alike every time.</summary>
public sealed class ActionPointPipTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    // Lit: grown back and the glow gone after its flash; out: shrunk and dark; lit again half-way out: it stays lit.
    [Fact]
    public void APipLightsAndGoesOutTheSameEveryTimeAndOneLitDuringItsShrinkStaysLit()
    {
        ActionPointComponent pip = ActionPointComponent.Blueprint.Instantiate(new SceneObject("Bar"));
        pip.Init(false);
        SceneObject point = pip.activeActionPoint!;
        var seen = new List<string>();
        string Look() => FormattableString.Invariant($"{point.ActiveSelf} {point.Transform.LocalScale.X:0.00} {pip.glowImageCanvasGroup!.Alpha:0.00}");

        for (int round = 0; round < 3; round++)
        {
            pip.SetActionPointActive(true);
            engine.StepFor(0.5);
            seen.Add(Look());
            engine.StepFor(0.4);
            seen.Add(Look());
            pip.SetActionPointActive(false);
            engine.StepFor(0.9);
            seen.Add(Look());
        }

        pip.SetActionPointActive(true);
        engine.StepFor(0.9);
        pip.SetActionPointActive(false);
        engine.StepFor(0.4);
        pip.SetActionPointActive(true);
        engine.StepFor(1);

        string[] round1 = [.. seen.Take(3)];
        Assert.Equal(("True 1.00", "False"), (round1[1][..9], round1[2][..5]));
        Assert.Equal([.. round1, .. round1, .. round1], seen);
        Assert.Equal("True 1.00 0.00", Look());
    }
}
