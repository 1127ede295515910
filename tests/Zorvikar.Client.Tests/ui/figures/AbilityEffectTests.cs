/*
 * Checks the timing of ability effects: hit particles and sounds on several targets, sticky
 * effects that follow a target, the aiming reticle with its overlay, and the fades of a laser's
 * sounds. The constructor makes a shooter with a voice and two targets, and Effect<T>() builds an
 * ability with two hit effects. Tests call Fire, Hit or Stop and then step the sound fixture's
 * engine to chosen moments, so the steps within a test add up to a timeline. Nodes are kept
 * inactive until their fields are set, because components start up on activation.
 */
using System.Numerics;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.City.Characters;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Figures;

public sealed class AbilityEffectTests : IDisposable
{
    /// <summary>
    /// A particle system that neither starts by itself nor loops, so IsPlaying is true just when
    /// the ability started it. It emits no particles, and its three seconds outlast the moments at
    /// which the tests look at it.
    /// </summary>
    private static readonly Blueprint Spark = Blueprint.Create("Spark", root =>
    {
        var system = root.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.RateOverTime = 0f;
        system.Duration = 3f;
    });

    /// <summary>
    /// Starts the engine the scene objects live in, so it comes first, and disposing it is the
    /// whole clean-up.
    /// </summary>
    private readonly SoundFixture sound = SoundFixture.Start();
    private readonly Character owner;
    private readonly Transform[] targets;

    public AbilityEffectTests()
    {
        owner = CharacterFigure.Make<Character>("Shooter");
        owner.SetAudioSource(new SceneObject("Voice", owner.SceneObject).AddComponent<AudioSource>());
        // Targets stand at x = 10 and x = 20, so an effect placed on the wrong one shows up in its
        // position.
        targets = [.. Enumerable.Range(0, 2).Select(i => new SceneObject("Target " + i) { Transform = { Position = new Vector3(10f * (i + 1), 0f, 0f) } }.Transform)];
        owner.SetAbilityTargets([.. targets.Select(t => new AbilityTargetObject(t))]);
    }

    public void Dispose() => sound.Dispose();

    [Fact]
    public void AHitOnTwoTargetsPlaysEachHitEffectOnEachAndTheSoundOncePerTarget()
    {
        var fx = Effect<SimpleAbilityFX>(sticky: false, sticky2: true);

        fx.Fire(owner);
        fx.Hit();

        // Two effects on two targets give four playing copies; copies for target slots beyond
        // these two must stay silent. Stickiness makes no difference to what is played.
        var played = Copies(fx).Where(c => c.System.IsPlaying).Select(c => (c.Effect, c.Target)).ToList();
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1)], played.Order());
        Assert.Equal(targets[1].Position, fx.HitCopy(1, 1)!.effect!.Transform.Position);
        sound.Engine.Step();
        // Two voices means one per target; one per effect copy would be four.
        Assert.Equal(2, sound.Voices("hit").Count);
    }

    /// <summary>
    /// Effect 0 is sticky and effect 1 is not. Half a second after the hit the target has moved 5
    /// along z: copy 0 has gone with it and copy 1 is still where it landed.
    /// </summary>
    [Fact]
    public void AStickyHitFollowsItsTargetUntilASecondAfterTheHitAndAPlainOneStaysWhereItLanded()
    {
        var fx = Effect<SimpleAbilityFX>(sticky: true, sticky2: false);
        fx.Fire(owner);
        fx.Hit();
        var landed = targets[0].Position;

        targets[0].Position += new Vector3(0f, 0f, 5f);
        sound.Engine.StepFor(0.5);
        Assert.Equal((targets[0].Position, landed), (fx.HitCopy(0, 0)!.effect!.Transform.Position, fx.HitCopy(1, 0)!.effect!.Transform.Position));

        // Now 1.1 s after the hit, just past the second for which a sticky effect follows. The
        // target's next move must therefore leave the copy at the position read here.
        sound.Engine.StepFor(0.6);
        var last = targets[0].Position;
        targets[0].Position += new Vector3(0f, 0f, 5f);
        sound.Engine.StepFor(0.2);
        Assert.False(fx.IsTracking);
        Assert.Equal(last, fx.HitCopy(0, 0)!.effect!.Transform.Position);
    }

    [Fact]
    public void FiringAgainSoonAfterAHitKeepsTracking()
    {
        var fx = Effect<SimpleAbilityFX>(sticky: true, sticky2: true);
        fx.Fire(owner);
        fx.Hit();
        sound.Engine.StepFor(0.6);

        // The first hit's tracking would end at 1.0 s. Firing at 0.6 s has to call that end off,
        // so tracking is still on at 1.2 s.
        fx.Fire(owner);
        sound.Engine.StepFor(0.6);

        Assert.True(fx.IsTracking);
    }

    [Fact]
    public void TheReticleOpensByHalfASecondFiresThenAndClosesFromASecondAndAHalf()
    {
        // The overlay is never handed to the ability; it is there in the scene before the shot
        // that has to show it.
        var overlay = Overlay();
        var fx = Effect<TargetAbilityFX>(sticky: false, sticky2: false, configure: target =>
        {
            // The reticle, its shake node and the fire flash are set through the configure
            // callback, which runs while the ability's node is still inactive.
            target.targetTransform = new SceneObject("Reticle", target.SceneObject).Transform;
            target.targetShakeTransform = new SceneObject("Shake", target.targetTransform.SceneObject).Transform;
            target.fireEffect = new BaseAbilityFX.Effect { effect = Spark.Instantiate(target.SceneObject) };
        });
        var reticle = fx.targetTransform!;
        var fireFlash = fx.fireEffect.effect!.GetComponent<ParticleSystem>()!;
        owner.SetAbilityTargets([new AbilityTargetObject(targets[0])]);
        Assert.False(reticle.SceneObject.ActiveSelf);

        fx.Fire(owner);
        Assert.True(owner.targetSelectEnabled && overlay.IsShown);
        // At 0.3 s the reticle is already on the target but still opening, so the shot must not
        // have been fired.
        sound.Engine.StepFor(0.3);
        Assert.Equal((targets[0].Position, false), (reticle.Position, fireFlash.IsPlaying));

        // At 0.52 s, just past the half second, the reticle has its full size, the flash is
        // playing and the reticle no longer follows the target.
        sound.Engine.StepFor(0.22);
        Assert.Equal(1f, reticle.LocalScale.X, 2);
        Assert.True(fireFlash.IsPlaying);
        Assert.False(fx.IsTrackingTarget);

        // At 1.47 s, just before closing begins, the reticle is still full size; at 1.67 s it must
        // be partly closed.
        sound.Engine.StepFor(0.95);
        Assert.Equal(1f, reticle.LocalScale.X, 2);
        sound.Engine.StepFor(0.2);
        Assert.InRange(reticle.LocalScale.X, 0.01f, 0.99f);

        // At 2.07 s the reticle and the target selection are off. The overlay is given until 2.67
        // s to disappear.
        sound.Engine.StepFor(0.4);
        Assert.False(reticle.SceneObject.ActiveSelf);
        Assert.False(owner.targetSelectEnabled);
        sound.Engine.StepFor(0.6);
        Assert.False(overlay.IsShown);
    }

    // A shot starts both sources at double pitch and silent and brings them to their pitch and volume; its stop fades
    // them out and stops them: the same at every shot, a stop that comes during the fade in among them.
    [Fact]
    public void ALasersSoundsFadeInAsItFiresAndOutAsItStopsAtEveryShot()
    {
        var node = new SceneObject("Laser", owner.SceneObject);
        node.SetActive(false);
        var fx = node.AddComponent<LaserAbilityFX>();
        fx.sourceEffect = Spark.Instantiate(node);
        fx.hitEffect = Spark.Instantiate(node);
        fx.emitAudioClips = new WorldSoundData([SoundFixture.Clip("beam", 2f)], randomiseClips: false);
        fx.emitAudioVolume = 0.6f;
        fx.hitAudioClips = new WorldSoundData([SoundFixture.Clip("sizzle", 2f)], randomiseClips: false);
        fx.hitAudioVolume = 0.4f;
        node.SetActive(true);
        sound.Engine.Step();
        // Spark has no audio source of its own, so the sources found here were added by the laser
        // when it started up. Inactive objects are included in case an effect is switched off
        // between shots.
        AudioSource emit = fx.sourceEffect!.GetComponentInChildren<AudioSource>(includeInactive: true)!;
        AudioSource hit = fx.hitEffect!.GetComponentInChildren<AudioSource>(includeInactive: true)!;
        string Heard() => FormattableString.Invariant($"{emit.Pitch:0.00} {emit.Volume:0.00} {emit.IsPlaying} {hit.Pitch:0.00} {hit.Volume:0.00} {hit.IsPlaying}");
        // Leaves the pitch out, since after a stop just the volume and the playing state matter.
        string Quiet() => FormattableString.Invariant($"{emit.Volume:0.00} {emit.IsPlaying} {hit.Volume:0.00} {hit.IsPlaying}");
        var heard = new List<string>();

        // Three shots on the same laser: a full one, one stopped after 0.05 s while still fading
        // in, and another full one that shows the short shot left nothing behind. Each adds three
        // entries, so shot n begins at index 3n.
        foreach (double stopAfter in (double[])[0.5, 0.05, 0.5])
        {
            fx.Fire(owner);
            heard.Add(Heard());
            sound.Engine.StepFor(stopAfter);
            heard.Add(Heard());
            fx.Stop();
            sound.Engine.StepFor(0.5);
            heard.Add(Quiet());
        }

        string started = "2.00 0.00 True 2.00 0.00 True";
        string stopped = "0.00 False 0.00 False";
        Assert.Equal([started, "1.00 0.60 True 1.00 0.40 True", stopped], heard[0..3]);
        // The middle shot's entry 4 is skipped: it was taken partway through the fade, where the
        // values are not fixed.
        Assert.Equal([started, stopped], [heard[3], heard[5]]);
        Assert.Equal([started, "1.00 0.60 True 1.00 0.40 True", stopped], heard[6..9]);
    }

    /// <summary>
    /// Builds an ability with two hit effects that differ at most in stickiness. The configure
    /// callback runs before activation, so the component finds its fields set when it starts up;
    /// the step afterwards lets it finish before a test fires.
    /// </summary>
    private T Effect<T>(bool sticky, bool sticky2, Action<T>? configure = null)
        where T : SimpleAbilityFX, new()
    {
        var node = new SceneObject("Ability");
        node.SetActive(false);
        var fx = node.AddComponent<T>();
        fx.hitEffects = [new BaseAbilityFX.HitEffect { blueprint = Spark, isSticky = sticky }, new BaseAbilityFX.HitEffect { blueprint = Spark, isSticky = sticky2 }];
        fx.hitAudioClips = new WorldSoundData([SoundFixture.Clip("hit", 0.05f)], randomiseClips: false);
        fx.hitAudioVolume = 0.8f;
        configure?.Invoke(fx);
        node.SetActive(true);
        sound.Engine.Step();
        return fx;
    }

    /// <summary>
    /// Lists each effect's copy for each of the MaxTargets slots. The copies are expected to exist
    /// even for slots without a target, so a missing one fails here.
    /// </summary>
    private static IEnumerable<(int Effect, int Target, ParticleSystem System)> Copies(SimpleAbilityFX fx) =>
        from i in Enumerable.Range(0, 2)
        from j in Enumerable.Range(0, BaseAbilityFX.MaxTargets)
        select (i, j, fx.HitCopy(i, j)!.effect!.GetComponent<ParticleSystem>()!);

    /// <summary>
    /// Builds the target-select overlay beneath a main camera, with its canvas off, so that a later
    /// shown state comes from the shot and not from the set-up.
    /// </summary>
    private static MinigameTargetSelectHud Overlay()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.IsMain = true;
        var node = new SceneObject("Target Select", camera.SceneObject);
        node.SetActive(false);
        var overlay = node.AddComponent<MinigameTargetSelectHud>();
        overlay.canvas = node.AddComponent<Canvas>();
        overlay.canvas.Enabled = false;
        overlay.image = UiObjects.Create<Image>("Dim", overlay.canvas.RectTransform);
        return overlay;
    }
}
