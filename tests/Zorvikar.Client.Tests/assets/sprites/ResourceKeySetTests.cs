/*
 * Pins how a key set turns a key into a value and how the manager hands sets out. Splash builds
 * the sets in memory; the first test reads them directly, the second asks a ResourceKeyManager in
 * a started engine, which has its keySets assigned before Init and the lookups.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Sprites;

public sealed class ResourceKeySetTests
{
    private static SplashEnumKeySet Splash(params (SplashType Key, string Value)[] rows) =>
        new() { key = "splash_to_string", entries = rows.Select(r => new ResourceKeyEntry<SplashType, string>(r.Key, r.Value)).ToList() };

    [Fact]
    public void ALaterRowWinsAndAnUnlistedKeyIsAnError()
    {
        // World has two rows, so GetValue gives "world" and not "world_old"; Minigame has none, so
        // it throws.
        SplashEnumKeySet set = Splash((SplashType.City, "city"), (SplashType.World, "world_old"), (SplashType.World, "world"));

        Assert.Equal("world", set.GetValue(SplashType.World));
        Assert.Equal("city", set.GetValue((object)SplashType.City));
        Assert.Throws<KeyNotFoundException>(() => set.GetValue(SplashType.Minigame));
        Assert.Throws<KeyNotFoundException>(() => new SplashEnumKeySet { key = "empty" }.GetValue(SplashType.City));
    }

    [Fact]
    public void TheManagerFindsSetsByNameAndTypesAndASecondManagerRemovesItself()
    {
        using var log = LogCapture.Start();
        using var engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        var manager = new SceneObject("Keys").AddComponent<ResourceKeyManager>();
        // Both sets carry the key "splash_to_string", so the lookup below shows that the later one
        // answers.
        manager.keySets = [Splash((SplashType.City, "first")), Splash((SplashType.City, "second"))];
        manager.Init();

        Assert.Equal("second", manager.GetKeySet<SplashType, string>("splash_to_string")!.GetValue(SplashType.City));
        Assert.Null(manager.GetKeySet<SplashType, string>("nothing"));
        // An unknown name gives null silently, so the log is checked before the mismatched types,
        // which also give null but log one exception.
        Assert.True(log.IsEmpty);
        Assert.Null(manager.GetKeySet<int, string>("splash_to_string"));
        Assert.Single(log.Exceptions);

        var second = new SceneObject("Keys 2").AddComponent<ResourceKeyManager>();
        engine.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(manager, ResourceKeyManager.Instance);
    }
}
