#if DEVTOOLS
using Zorvikar.Client.Devtools.Scenes;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Figures;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Devtools.Scenes;

/// <summary>The ability tester's targets and the hit reactions its source's impacts play on them.</summary>
public sealed class CharacterAbilityTesterTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ThreeTargetsAlternateTheHitReactionsAndTheNextImpactCarriesOn()
    {
        Character[] figures = [Figure("A"), Figure("B"), Figure("C")];
        (CharacterAbilityTester tester, Character source) = Tester([.. figures.Select(figure => figure.SceneObject)]);
        engine.Step();

        source.AnimEventAbilityHit();
        string[] first = [.. figures.Select(Reaction)];
        foreach (Character figure in figures)
        {
            figure.GetAnimator()!.ResetTrigger("Get Hit");
            figure.GetAnimator()!.ResetTrigger("Get Hit Variant");
        }

        source.AnimEventAbilityHit();

        Assert.Equal(["Get Hit", "Get Hit Variant", "Get Hit"], first);
        Assert.Equal("Get Hit Variant", Reaction(figures[0]));
        Assert.Equal(3, source.abilityTargets.Length);
        Assert.Equal(3, tester.abilityTargets.Count);
    }

    [Fact]
    public void AnEmptyTargetIsSkippedWithItsWarningAndWithoutValidTargetsTheSourceKeepsItsOwn()
    {
        using var log = LogCapture.Start();
        (_, Character source) = Tester([null], keep: true);

        Assert.Equal(["No target in character ability tester"], log.Warnings);
        Assert.Single(source.abilityTargets);
    }

    private static string Reaction(Character figure) =>
        figure.GetAnimator()!.IsTriggerSet("Get Hit") ? "Get Hit" : figure.GetAnimator()!.IsTriggerSet("Get Hit Variant") ? "Get Hit Variant" : "none";

    private static Character Figure(string name) =>
        CharacterFigure.Make<Character>(name, CharacterFigure.Controller("Get Hit", "Get Hit Variant"));

    private static (CharacterAbilityTester Tester, Character Source) Tester(SceneObject?[] targets, bool keep = false)
    {
        var root = new SceneObject("Tester");
        root.SetActive(false);
        Character source = Figure("Source");
        source.SceneObject.Transform.SetParent(root.Transform);
        if (keep)
        {
            source.SetAbilityTargets([new AbilityTargetObject(root.Transform)]);
        }

        var tester = root.AddComponent<CharacterAbilityTester>();
        tester.targets = [.. targets];
        root.SetActive(true);
        return (tester, source);
    }
}
#endif
