using System.Numerics;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>The battle scene's layer: the base layer with the pause button, which holds the battle under its window.</summary>
public class MinigameBattleHud : MinigameBattleBaseHud
{
    public static readonly Vector2 PauseButtonSize = new(96f, 96f);

    public static new readonly Blueprint<MinigameBattleHud> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Minigame Battle Hud", Build);

    public Button? pauseButton;

    public static MinigameBattleHud Build(SceneObject root)
    {
        MinigameBattleHud hud = Build<MinigameBattleHud>(root);
        RectTransform main = hud.mainComponentsCanvasGroup!.RectTransform;
        hud.pauseButton = WindowParts.Button(main, "II", ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Pause Button");
        hud.pauseButton.RectTransform.Place(Vector2.UnitY, Vector2.UnitY, new Vector2(Margin, -Margin - PauseButtonSize.Y), new Vector2(Margin + PauseButtonSize.X, -Margin));
        hud.pauseButton.OnClick.AddListener(hud.OnPauseMenuClick);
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

        if (window.GetContentPanel() is ExpeditionPausedBattlePanel panel && BattleController.Instance is { Mission: { } mission } battle)
        {
            panel.Init(mission, battle.CompletedWaves);
        }

        ActivityManager.NewActivity(window, false);
    }
}
