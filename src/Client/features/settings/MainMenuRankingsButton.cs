using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The main menu's entry to the leaderboards, on the players' tab; it does nothing for a player without a realm.</summary>
public sealed class MainMenuRankingsButton : Component
{
    public const string LabelKey = "main_menu_rankings";

    /// <summary>An entry in the main menu's look, filling the width of the column it is placed in; it starts shown, as the menu's other entries.</summary>
    public static readonly Blueprint<MainMenuRankingsButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rankings", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup fill = root.AddComponent<HorizontalLayoutGroup>();
        fill.ChildControlWidth = fill.ChildControlHeight = true;
        fill.ChildForceExpandWidth = true;
        fill.ChildForceExpandHeight = false;
        MainMenuRankingsButton made = root.AddComponent<MainMenuRankingsButton>();
        made.button = WindowParts.Button(rect, LanguageContext.GetScriptText(LabelKey, "Rankings"), ButtonSkinType.Primary, name: "Rankings Button");
        return made;
    }, startsActive: true);

    public Button? button { get; set; }

    protected override void Start() => button?.OnClick.AddListener(() => WindowFactory.Instance?.GetEntry<ILeaderboardsMenu>()?.Open());
}
