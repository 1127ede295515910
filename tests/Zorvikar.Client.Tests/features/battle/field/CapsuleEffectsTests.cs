using System.Numerics;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.City.Effects;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Field;

/// <summary>The placeholder fighters' effects in a battle: each ability lands at the hit its effect or clip sends, never at a time-out.</summary>
public sealed class CapsuleEffectsTests : IDisposable
{
    private static readonly string Hero = CarrierJson("hero", 1, 100, 10, 2, 900, [Basic("hero_basic_attack"), Ability("hero_special", 0, 1, "single_enemy", Effect("damage", 2.0))]);
    private static readonly string Foe = CarrierJson("foe", 0, 100, 10, 2, 100, [Basic("foe_basic_attack")]);

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private BattleController? battle;

    public CapsuleEffectsTests() => engine.MakeCurrent();

    public void Dispose()
    {
        battle?.Destroy();
        engine.Dispose();
    }

    public static TheoryData<string, int, double, double> Abilities => new()
    {
        // The shot crosses the 10 m in a sixth of a second from the fire at 0.3, before the clip's own hit.
        { "shot", 0, 0.4, 0.55 },
        // The grenade's lob takes over a second, then it bounces to rest and detonates.
        { "grenade", 1, 1.2, 4.0 },
        // The laser lands at the clip's hit.
        { "laser", 1, 0.55, 0.65 },
    };

    [Theory]
    [MemberData(nameof(Abilities))]
    public void EachAbilityLandsOnceAtItsEffectsHitAndItsTargetSparks(string effect, int ability, double earliest, double latest)
    {
        Ground();
        var (user, target) = Spots(effect == "laser" ? BattleModelBlueprints.LaserCapsule : BattleModelBlueprints.Capsule);
        var fx = ability == 0 ? user.character!.basicAbilityFX! : user.character!.specialAbilityFX!;

        // Used twice: the second use plays its effects again as the first did.
        for (int use = 0; use < 2; use++)
        {
            var landed = new List<(double At, bool Sparked)>();
            double start = engine.Time.ScaledTime;
            user.StartAbilityAnimation(0, user.assignedActor!.abilities[ability], 1, [target.GetAbilityTarget()], () => landed.Add((engine.Time.ScaledTime - start, Sparked(fx, target))));
            engine.StepFor(0.5);
            if (effect == "laser")
            {
                Assert.True(((LaserAbilityFX)user.character!.specialAbilityFX!).laser!.Enabled);
            }

            engine.StepFor(MinigameActorAnimator.AbilityImpactTimeoutSeconds);

            var (at, sparked) = Assert.Single(landed);
            Assert.InRange(at, earliest, latest);
            Assert.True(sparked);
            Assert.DoesNotContain(engine.Logs, log => log.Message.Contains("timeout", StringComparison.OrdinalIgnoreCase));
            if (fx is LaserAbilityFX laser)
            {
                Assert.False(laser.laser!.Enabled);
            }
        }
    }

    // The target's hit effect plays on its hit point as the ability lands; the laser's glow stands at the beam's end.
    private static bool Sparked(BaseAbilityFX fx, BattlefieldSpot target)
    {
        var spark = fx switch
        {
            ProjectileAbilityFX shot => shot.hitEffectObjects[0]?.effect,
            GrenadeAbilityFX grenade => grenade.HitCopy(0, 0)?.effect,
            LaserAbilityFX laser => laser.hitEffect,
            _ => null,
        };
        return spark?.GetComponent<ParticleSystem>() is { IsPlaying: true } system
            && Vector3.Distance(system.Transform.Position, target.character!.hitTransforms[0].Position) < 0.01f;
    }

    private (BattlefieldSpot User, BattlefieldSpot Target) Spots(Blueprint model)
    {
        battle = Paused([Hero], [Foe]);
        var user = Spot(battle.GetPlayerActors()[0], model, Vector3.Zero);
        var target = Spot(battle.GetCurrentEnemyActors()[0], BattleModelBlueprints.Capsule, new Vector3(0f, 0f, 10f));
        engine.Step();
        return (user, target);
    }

    private BattlefieldSpot Spot(BattleActor actor, Blueprint model, Vector3 at)
    {
        var root = new SceneObject(actor.Subtype + " spot");
        root.Transform.Position = at;
        root.AddComponent<BattleSpotIndicator>();
        var spot = root.AddComponent<BattlefieldSpot>();
        engine.Step();
        spot.BattleInit(actor, 0);
        spot.SpawnModel(model, actor.Subtype, 0);
        spot.ShowBattleSpot(true);
        return spot;
    }

    private static void Ground()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.25f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.5f, 40f);
    }
}
