/*
 * Drives an animated shader property whose range is reversed, from 1 to 0, and reads the value
 * back from the global shader state after each update. The engine supplies the time, so each step
 * must come before the update that uses it.
 */
using System.Numerics;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class AnimatingPropertyTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AnOscillationOfAReversedRangeSwingsAboveItsStartInsteadOfDownToItsEnd()
    {
        var property = Property(AnimatingPropertyMode.Oscillate, speed: 2f);
        var seen = new List<float>();

        // 400 steps of 0.02 make 8 seconds, enough at this speed to come within two decimals of
        // both extremes.
        for (int frame = 0; frame < 400; frame++)
        {
            engine.Step(0.02);
            property.Update();
            seen.Add(Shader.GetGlobalFloat("_Swing"));
        }

        // The swing goes from 1 up to 2: the start is the lowest value, and the range's end of 0
        // is never reached.
        Assert.Equal(1f, seen.Min(), 2);
        Assert.Equal(2f, seen.Max(), 2);
    }

    [Fact]
    public void AScrollOfAReversedRangeRunsDownFromItsStartAndJumpsBackWhenItWraps()
    {
        var property = Property(AnimatingPropertyMode.Scroll, speed: 1f);

        engine.Step(0.25);
        property.Update();
        // A quarter of a second at speed 1 covers a quarter of the range: 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, Shader.GetGlobalFloat("_Swing"), 4);

        engine.Step(0.75);
        property.Update();
        // At one full second the scroll wraps, so it shows the start value 1 and not the end value
        // 0.
        Assert.Equal(1f, Shader.GetGlobalFloat("_Swing"), 4);
    }

    private static AnimatingProperty Property(AnimatingPropertyMode mode, float speed)
    {
        var property = new AnimatingProperty { mode = mode, name = "_Swing", range = new Vector2(1f, 0f), speed = speed };
        property.Initialize();
        return property;
    }
}
