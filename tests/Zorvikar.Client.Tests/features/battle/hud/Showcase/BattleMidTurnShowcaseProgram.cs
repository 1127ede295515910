using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Hud.Showcase;

/// <summary>
/// <c>dotnet Zorvikar.Client.Tests.dll --battle-midturn-showcase FILE</c>: a battle of three a side against a boss on
/// its map, begun with 6 action points: the quick guard rallies the squad (a status icon over each), then on the
/// hero's turn the boss's spot is clicked and the screen held still: ring and arrow on the boss, health bars with
/// their dividers, a damage popup rising over a raider, the strip, AP 5 of 10 and the unaffordable blast greyed.
/// With <c>--battle-grenade-showcase</c> the hero then throws its grenade for 2 and the screen is held with the
/// grenade in flight, AP 3 of 10.
/// </summary>
public static class BattleMidTurnShowcaseProgram
{
    public const string Option = "--battle-midturn-showcase";

    public const string GrenadeOption = "--battle-grenade-showcase";

    /// <summary>Game seconds from the throw to the still: the grenade near the top of its arc.</summary>
    public const float HoldAfterThrow = 0.9f;

    /// <summary>Game seconds from the click on the boss to the still: the markers' fades played out.</summary>
    public const float HoldAfterClick = 0.7f;

    /// <summary>Game seconds the popup has risen at the still.</summary>
    public const float PopupRise = 0.2f;

    private static readonly string Hero = CarrierJson("hero", 5001, 300, 10, 2, 900,
        [Basic("hero_basic"), Ability("hero_grenade", 2, 1, "single_enemy", Effect("damage", 1.5), Effect("weaken", 0.5, 2)), Ability("hero_blast", 6, 1, "single_enemy", Effect("damage", 3.0))]);

    private static readonly string Guard = CarrierJson("guard", 5003, 300, 5, 2, 950,
        [Basic("guard_basic"), Ability("guard_rally", 1, 1, "ally_team", Effect("attack_increase", 0.5, 3, "ally_team"))]);

    private static readonly string Boss = CarrierJson("warlord", 0, 900, 6, 2, 120, [Basic("warlord_basic")], "boss_enemy");

    private const string PopupDocuments = """
        {"carrier_ability_effect": {"_subtypes": {"damage": {"popup_text": {"tag": "damage_popup"}}}}}
        """;

    public static int Run(string[] args)
    {
        using var world = new PlayerWorld();
        // Without its effect's popup text a popup rises empty, so nothing of it would show.
        BattleHudRig.DressGame(PopupDocuments, ("damage_popup", "-{0}"));
        string option = args.Length > 0 ? args[0] : Option;
        return ShowcaseWindow.Run(args, option, option == GrenadeOption ? "Grenade in flight" : "Battle mid-turn", (BattleHudShowcaseProgram.Width, BattleHudShowcaseProgram.Height), 120,
            _ => Build(option == GrenadeOption));
    }

    private static void Build(bool throwGrenade)
    {
        MinigameScene scene = BattleHudShowcaseProgram.HudScene();
        GameSceneResourceManager.AddTo(scene.SceneObject);
        new SceneObject("Throw On Turn", scene.SceneObject).AddComponent<ThrowOnTurn>().throwGrenade = throwGrenade;
        CanvasSceneBuilder.Activate(scene);

        var stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
        stage.carrierModel = BattleModelBlueprints.Capsule;
        stage.enemyCarrierModel = BattleModelBlueprints.LaserCapsule;
        stage.battleCamera = ExpeditionMapLayout.BattleCamera();
        var battle = Controller(stage);
        battle.StartingActionPoints = 6;
        battle.InitBattle([Carrier(Hero), Carrier(BattleHudRig.Medic), Carrier(Guard)], Chapter([BattleHudRig.Raider, Boss, BattleHudRig.Raider]), 0, 0, 0, 0, false, 3);
    }

    // Plays the player's part once the hero may throw, then holds the game still a moment later.
    private sealed class ThrowOnTurn : Component
    {
        public bool throwGrenade;

        private double thrownAt = -1;
        private bool popped;

        protected override void Update()
        {
            if (BattleController.Instance is not { } battle || MinigameBaseHud.GetActiveHud()?.battleHudInstance is not MinigameBattleHud layer)
            {
                return;
            }

            if (thrownAt >= 0)
            {
                double since = Engine.Time.ScaledTime - thrownAt;
                if (!popped && since >= HoldAfterClick - PopupRise)
                {
                    popped = true;
                    Popup(battle);
                }

                if (since >= (throwGrenade ? HoldAfterThrow : HoldAfterClick))
                {
                    Engine.Time.TimeScale = 0f;
                    SceneObject.SetActive(false);
                }

                return;
            }

            if (battle.CurrentGameState != GameBattleState.ActionSelection || !layer.mainComponentsCanvasGroup!.Interactable)
            {
                return;
            }

            if (battle.GetCurrentTurnActor()?.Subtype == "guard")
            {
                layer.OnAbilityComponentClick(1);
                return;
            }

            var enemies = battle.GetCurrentEnemyActors();
            var boss = enemies.Find(enemy => enemy.Subtype == "warlord")!;
            battle.OnColliderClicked(boss);
            if (throwGrenade)
            {
                layer.OnAbilityComponentClick(1);
            }

            thrownAt = Engine.Time.ScaledTime;
        }

        // A hit on a raider as the last turn's would show it.
        private static void Popup(BattleController battle)
        {
            var raider = battle.GetCurrentEnemyActors().Find(enemy => enemy.Subtype == "raider" && enemy.CurrentHealth > 0);
            if (raider is not null && battle.GetSpot(raider) is BattlefieldSpot { battleSpotUI: { effectPopupContainer: { } popups } })
            {
                popups.AddPopup("damage", 37);
            }
        }
    }
}
