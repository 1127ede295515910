using System.Numerics;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// The battle scene's layer: the base layer with the pause and tactical-overview buttons, each holding the battle
/// under its window; while auto battle plays, a new turn's buttons take no press.
/// </summary>
public partial class MinigameBattleHud : MinigameBattleBaseHud
{
    public static readonly Vector2 PauseButtonSize = new(96f, 96f);

    public static new readonly Blueprint<MinigameBattleHud> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Minigame Battle Hud", Build);

    public Button? pauseButton;
    public Button? tacticalOverviewButton;

    public static MinigameBattleHud Build(SceneObject root)
    {
        MinigameBattleHud hud = Build<MinigameBattleHud>(root);
        RectTransform main = hud.mainComponentsCanvasGroup!.RectTransform;
        hud.pauseButton = WindowParts.Button(main, "II", ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Pause Button");
        hud.pauseButton.RectTransform.Place(Vector2.UnitY, Vector2.UnitY, new Vector2(Margin, -Margin - PauseButtonSize.Y), new Vector2(Margin + PauseButtonSize.X, -Margin));
        hud.pauseButton.OnClick.AddListener(hud.OnPauseMenuClick);
        hud.tacticalOverviewButton = WindowParts.Button(main, "i", ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Tactical Overview Button");
        hud.tacticalOverviewButton.RectTransform.Place(Vector2.UnitY, Vector2.UnitY, new Vector2((2f * Margin) + PauseButtonSize.X, -Margin - PauseButtonSize.Y), new Vector2((2f * Margin) + (2f * PauseButtonSize.X), -Margin));
        hud.tacticalOverviewButton.OnClick.AddListener(hud.OnTacticalOverviewButtonClick);

        // The collapsed chat stands under the pause and overview buttons, clear of the turn's abilities; it is shown once the chat can display.
        float chatTop = -(2f * Margin) - PauseButtonSize.Y;
        RectTransform chatRoot = UiObjects.Create("Chat Root", main, r => r.Place(Vector2.UnitY, Vector2.UnitY, new Vector2(Margin, chatTop - IHudChat.CollapsedLineSize.Y), new Vector2(Margin + IHudChat.CollapsedLineSize.X, chatTop)));
        chatRoot.SceneObject.SetActive(false);
        hud.chatRootTransform = chatRoot.SceneObject;
        hud.chatContainerTransform = chatRoot;
        return hud;
    }

    /// <summary>Holds the battle and shows its pause window over it, unless that window is already the one up.</summary>
    public void OnPauseMenuClick()
    {
        PauseBattle();
        if (WindowFactory.Instance?.GetMinigamePauseWindow() is not { } window || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        if (window.GetContentPanel() is IPausedBattleContent panel && BattleController.Instance is { Mission: { } mission } battle)
        {
            panel.Init(mission, battle.CompletedWaves);
        }

        // Over whatever battle window is up, so that each holds the battle until it closes.
        ActivityManager.Show(window, false);
    }

    /// <summary>Holds the battle and shows both sides of the wave being fought, unless that window is already the one up.</summary>
    public void OnTacticalOverviewButtonClick()
    {
        PauseBattle();
        if (WindowFactory.Instance?.GetMinigameBattleOverviewWindow() is not { } window || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        if (window.GetContentPanel() is ITacticalOverviewContent<BattleActor> panel && BattleController.Instance is { } battle)
        {
            panel.Init(battle.GetPlayerActors(), battle.GetEnemyActorsUnordered(), battle.Mission, battle.CompletedWaves);
        }

        ActivityManager.Show(window, false);
    }

    protected override void CreateAbilityPanel()
    {
        base.CreateAbilityPanel();
        if (autoBattleToggle?.toggleState == ToggleState.ToggledOn || BattleController.Instance?.AutoPlay == true)
        {
            abilityComponents.ForEach(button => button.SetInteractable(false));
        }
    }
}
