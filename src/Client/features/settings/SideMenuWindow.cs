using System.Numerics;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Lists;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The side menu as the HUD opens it: a dimmed backdrop that takes the taps behind it, over its panel with the challenges and sales carousels.</summary>
public sealed class SideMenuWindow : IMainMenuWindow
{
    public const float CarouselSpacing = 12f;

    public static readonly Blueprint<MainMenuWindow> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Main Menu Window", root =>
    {
        root.EnsureRectTransform().Stretch();
        Image backdrop = root.AddComponent<Image>();
        backdrop.Color = UiTheme.Default.Palette.Backdrop;
        RectTransform panelRect = UiObjects.Create("Main Menu Panel", root.Transform, r => r.Stretch());
        MainMenuPanel panel = MainMenuPanel.Build(panelRect);
        (panel.EventScroller, panel.SalesScroller) = Carousels(panelRect);
        MainMenuWindow window = root.AddComponent<MainMenuWindow>();
        window.BackgroundImage = backdrop;
        window.mainMenuPanel = panel;
        return window;
    });

    public MainMenuWindow Make(SceneObject parent) => Blueprint.Instantiate(parent);

    /// <summary>How far right of the middle the carousels stand, clear of the column of entries.</summary>
    public const float CarouselsRightOfMiddle = 120f;

    // The challenges carousel over the sales carousel, a little right of the middle of the main menu.
    private static (HudEventContainer Events, HudSalesContainer Sales) Carousels(RectTransform panel)
    {
        Vector2 size = new(CarouselParts.CarouselSize.X, (2 * CarouselParts.CarouselSize.Y) + CarouselSpacing);
        RectTransform column = UiObjects.Create("Carousels", panel, r => r.Centre(new Vector2(0.5f, 0.5f), size, new Vector2(CarouselsRightOfMiddle, 0f)));
        VerticalLayoutGroup layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = CarouselSpacing;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return (HudEventContainer.Blueprint.Instantiate(column.SceneObject), HudSalesContainer.Blueprint.Instantiate(column.SceneObject));
    }
}
