/*
 * Checks that fading a particle system's start colour runs over engine time and switches its node
 * on before fading in, or off after fading out. Each test builds one system through Sparks, starts
 * a half-second fade and steps the test engine by hand, so the asserts see the fade midway and
 * past its end.
 */
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets;

public sealed class ParticleFadeTests : IDisposable
{
    private static readonly Color Gold = new(1f, 0.8f, 0.2f, 1f);

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    private static ParticleSystem Sparks(bool active, Color start)
    {
        var node = new SceneObject("sparks");
        var system = node.AddComponent<ParticleSystem>();
        system.StartColor = start;
        node.SetActive(active);
        return system;
    }

    [Fact]
    public void ShowingActivatesTheNodeAndFadesTheStartColourToItsDefault()
    {
        ParticleSystem sparks = Sparks(false, ColorUtils.FadeColor(Gold, 0f));

        ColorUtils.FadeParticleSystemStartColor([sparks], [Gold], true, 0.5f);

        Assert.True(sparks.SceneObject.ActiveSelf);
        engine.StepFor(0.25);
        // At 0.25 s of a 0.5 s fade, the range shows only that alpha has left 0 and not yet
        // reached 1.
        Assert.InRange(sparks.StartColor.A, 0.2f, 0.8f);
        engine.StepFor(0.5);
        Assert.True(ColorUtils.Equals(Gold, sparks.StartColor));
        Assert.Equal(1f, sparks.StartColor.A);
    }

    [Fact]
    public void HidingFadesToNoAlphaThenDeactivatesTheNode()
    {
        ParticleSystem sparks = Sparks(true, Gold);

        ColorUtils.FadeParticleSystemStartColor([sparks], [Gold], false, 0.5f);

        engine.StepFor(0.25);
        Assert.True(sparks.SceneObject.ActiveSelf);
        // Brings the total to 0.75 s, past the end of the fade, so the final colour and the
        // deactivation are both due.
        engine.StepFor(0.5);
        Assert.Equal(0f, sparks.StartColor.A);
        Assert.False(sparks.SceneObject.ActiveSelf);
    }
}
