using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>
/// A battle scene's canvas with the HUD its spawner makes on the phone interface, and a battle fought on a field
/// stage: a quick hero with a basic attack, a blast costing 3 and a mend for one ally, beside a slow ally, against
/// two slow raiders.
/// </summary>
internal sealed class BattleHudRig : IDisposable
{
    public static readonly string Hero = CarrierJson("hero", 5001, 100, 10, 2, 900,
        [Basic("hero_basic"), Ability("hero_blast", 3, 1, "single_enemy", Effect("damage", 2.0)), Ability("hero_mend", 1, 1, "single_ally", Effect("heal", 0.5))]);

    public static readonly string Medic = CarrierJson("medic", 5002, 100, 5, 2, 300, [Basic("medic_basic")]);
    public static readonly string Raider = CarrierJson("raider", 0, 400, 4, 1, 100, [Basic("raider_basic")]);

    private bool dressed;

    /// <param name="register">Registers window content before the HUD wakes, as the battle scene's factory has every feature's before its HUD is made.</param>
    public BattleHudRig(float? storedSpeed = null, bool tutorial = false, bool pcInterface = false, IGameSession? session = null, Action<WindowFactory>? register = null)
    {
        Windows = new GameWindowRig(1920, 1080);
        register?.Invoke(Windows.Factory);
        if (session is not null)
        {
            SessionStart.Start((GameManager)GameClient.GetManager()!, session);
        }

        if (storedSpeed is { } speed)
        {
            Zorvikar.Engine.Runtime.Preferences.SetFloat("Zorvikar.Minigame.BattleSpeed", speed);
        }

        SceneObject node = UiObjects.Create(tutorial ? "Tutorial Hud Spawner" : "Minigame Hud Spawner", Windows.Scene.GetCanvas()!.Transform, r => r.Stretch()).SceneObject;
        node.SetActive(false);
        AbstractHudSpawner spawner = tutorial ? node.AddComponent<TutorialHudSpawner>() : node.AddComponent<MinigameHudSpawner>();
        spawner.isPCInterface = () => pcInterface;
        spawner.mobileHUD = tutorial ? BattleSceneHuds.TutorialMobileBlueprint : BattleSceneHuds.MobileBlueprint;
        spawner.pcHUD = tutorial ? BattleSceneHuds.TutorialPCBlueprint : BattleSceneHuds.PCBlueprint;
        node.SetActive(true);
        Engine.Step();
        Frame = spawner is TutorialHudSpawner tutorialSpawner ? tutorialSpawner.GetHud()! : ((MinigameHudSpawner)spawner).GetHud()!;
        Stage = new SceneObject("Battle Stage").AddComponent<SceneBattleStage>();
    }

    public GameWindowRig Windows { get; }

    public TestEngine Engine => Windows.Engine;

    public MinigameBaseHud Frame { get; }

    public MinigameBattleBaseHud Layer => (MinigameBattleBaseHud)Frame.battleHudInstance!;

    public SceneBattleStage Stage { get; }

    public BattleController? Battle { get; private set; }

    /// <summary>Starts the battle and steps until the hero's buttons can be pressed; <paramref name="hero"/> stands in for the rig's hero, with three abilities too.</summary>
    public BattleController StartAtHerosTurn(ulong seed = 1, string? hero = null)
    {
        Battle = Controller(Stage);
        Battle.InitBattle([Carrier(hero ?? Hero), Carrier(Medic)], Chapter([Raider, Raider]), 0, 0, 0, 0, false, seed);
        Assert.True(Engine.StepUntil(HerosTurnShown, maxFrames: 60 * 30), "the hero's turn never came up on the HUD");
        return Battle;
    }

    public bool HerosTurnShown() =>
        Battle is { CurrentGameState: GameBattleState.ActionSelection } battle && battle.GetCurrentTurnActor()?.Subtype == "hero"
        && Layer.abilityComponents.Count == 3 && Layer.mainComponentsCanvasGroup!.Interactable;

    /// <summary>
    /// Gives every fighter its overlay on the HUD's battle layer, as its spot does once the overlay's blueprint has
    /// loaded, placed side by side in the upper half: the squad on the left, the enemies on the right.
    /// </summary>
    public Dictionary<BattleActor, BattleSpotUI> ShowOverlays()
    {
        var overlays = new Dictionary<BattleActor, BattleSpotUI>();
        foreach (BattleActor actor in Battle!.GetAllCurrentActors())
        {
            BattleSpotUI ui = BattleSpotUI.Blueprint.Instantiate(Frame.BattleUIParent);
            ui.Init(null, actor);
            int place = actor.BattleSpotIndex + (actor.Owner == ActorOwner.Enemy ? 4 : 0);
            ui.rectTransform!.LocalPosition = new System.Numerics.Vector3(-700f + (place * 200f), 150f, 0f);
            ui.SceneObject.SetActive(true);
            overlays[actor] = ui;
        }

        Engine.Step();
        return overlays;
    }

    public ExpeditionAbilityComponent Button(string ability) =>
        Layer.abilityComponents.Single(button => button.GetAbility()?.Subtype == ability);

    public void Click(ExpeditionAbilityComponent button)
    {
        Engine.Click(button.abilityIconButton!);
        Engine.Step();
    }

    /// <summary>
    /// Gives the rig's game the client documents of <paramref name="clientDocuments"/> and a client language file of
    /// the script texts (tag, text), for what the battle names and describes.
    /// </summary>
    public void Dress(string clientDocuments, params (string Tag, string Text)[] scriptTexts)
    {
        DressGame(clientDocuments, scriptTexts);
        dressed = true;
    }

    /// <summary>The same for whatever game the client holds now, such as a showcase's.</summary>
    public static void DressGame(string clientDocuments, params (string Tag, string Text)[] scriptTexts)
    {
        MoldManager client = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(client, clientDocuments));
        GameClient.GetManager()!.SetClientMoldManager(client);
        var texts = new LanguageFile();
        foreach (var (tag, text) in scriptTexts)
        {
            texts.Add(LanguageContext.ConvertLanguageKey(tag, LanguageUtils.ScriptLanguagePrefix), text);
        }

        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    public void Dispose()
    {
        Battle?.Destroy();
        Windows.Dispose();
        if (dressed)
        {
        }
    }
}
