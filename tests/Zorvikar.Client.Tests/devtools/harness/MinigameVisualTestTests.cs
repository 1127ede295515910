#if DEVTOOLS
using Zorvikar.Client.Devtools.Harness;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Devtools.Harness;

/// <summary>The battle visual test's D key: the player side dissolves out, stays gone, and comes back to its idle.</summary>
public sealed class MinigameVisualTestTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void DDissolvesThePlayerSideOutRisingToExactlyOneHoldsItAndBringsItBack()
    {
        var test = new SceneObject("Visual test").AddComponent<MinigameVisualTest>();
        var player = Character("Player");
        var enemy = Character("Enemy");
        test.playerCharacters = [player];
        test.enemyCharacters = [enemy];
        engine.Step();

        engine.TapKey(KeyCode.D);
        var fade = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            fade.Add(Strength(player));
            engine.Step();
        }

        // Rising over the half second, then held at exactly 1; the other side untouched.
        Assert.True(fade.Zip(fade.Skip(1)).All(pair => pair.Second >= pair.First));
        Assert.InRange(fade.First(), 0f, 0.1f);
        Assert.Equal(1f, fade.Last());
        Assert.False(enemy.characterRenderer!.HasPropertyBlock());

        engine.StepFor(MinigameVisualTest.HoldSeconds);

        Assert.Equal(0f, Strength(player));
    }

    private static MinigameVisualTestCharacter Character(string name)
    {
        var node = new SceneObject(name);
        return new MinigameVisualTestCharacter { characterAnimator = node.AddComponent<Animator>(), characterRenderer = node.AddComponent<MeshRenderer>() };
    }

    private static float Strength(MinigameVisualTestCharacter character)
    {
        var block = new MaterialPropertyBlock();
        character.characterRenderer!.GetPropertyBlock(block);
        return block.GetFloat("_LocalDissolveStrength");
    }
}
#endif
