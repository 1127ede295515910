using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Framework;
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Hud;

public partial class HudHeaderBar
{
    public const float Height = ZorvikWindowBlueprints.HudBarHeight;
    public const float NotificationWidth = 240f;
    public const float RestingBackgroundAlpha = 0.55f;

    /// <summary>The main HUD's bar: a strip across the top with the default layouts, hidden until displayed.</summary>
    public static readonly Blueprint<HudHeaderBar> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Header Bar", root => Build(root, UiTheme.Default));

    /// <summary>
    /// The layouts of the game: the city's six resources in the city, on the world map and on the structure, research and
    /// march set-up pages; stamina and fuel in battle, without notifications; alliance credits, each race's experience and
    /// the daily tokens on their panels.
    /// </summary>
    public static List<HeaderBarContentSetting> DefaultSettings()
    {
        string[] resources = Subtypes(CurrencyType.Food, CurrencyType.Metal, CurrencyType.Wood, CurrencyType.Energy, CurrencyType.Tech, CurrencyType.Titanium);
        return
        [
            new(SettingType.Base, true, resources),
            new(SettingType.World, true, resources),
            new(SettingType.MiniGame, false, Subtypes(CurrencyType.Stamina, CurrencyType.Fuel)),
            new(SettingType.Structure, true, resources),
            new(SettingType.Research, true, resources),
            new(SettingType.Alliance, true, Subtypes(CurrencyType.AllianceCredits)),
            new(SettingType.MarchSetup, true, resources),
            new(SettingType.Pellan, true, Subtypes(CurrencyType.PellanXP)),
            new(SettingType.Zuvorav, true, Subtypes(CurrencyType.ZuvoravXP)),
            new(SettingType.SupplyShop, true, Subtypes(CurrencyType.DailyTokens)),
        ];
    }

    public static HudHeaderBar Build(SceneObject root, UiTheme theme)
    {
        // Pivoted on its top edge, so a copy placed at its anchors' origin hangs from the top of the screen.
        RectTransform rect = root.EnsureRectTransform().WithAnchors(new(0f, 1f), new(1f, 1f)).WithPivot(new(0.5f, 1f)).WithSize(0f, Height);
        Image background = UiObjects.Create<Image>("Background", rect, image => image.RectTransform.Stretch());
        background.Color = theme.Palette.Frame with { A = RestingBackgroundAlpha };
        background.RaycastTarget = false;
        RectTransform currencies = UiObjects.Create("Currencies", rect, area => area.Stretch(0f, 0f, NotificationWidth, 0f));
        RectTransform notifications = UiObjects.Create("Notifications", rect,
            area => area.Place(new(1f, 0f), new(1f, 1f), new(-NotificationWidth, 0f), new(0f, 0f)));

        (SceneObject stamina, SceneObject fuel) = StaminaAndFuel(rect);

        HudHeaderBar bar = root.AddComponent<HudHeaderBar>();
        bar.staminaContainer = stamina;
        bar.fuelContainer = fuel;
        bar.backgroundImage = background;
        bar.currencyHeader = HudCurrencyHeader.Blueprint;
        bar.currencyHeaderTransform = currencies;
        bar.notificationContainer = notifications.SceneObject;
        bar.Settings = DefaultSettings();
        return bar;
    }

    // Stamina and fuel side by side, hanging under the middle of the bar, clear of the menus at both sides.
    private static (SceneObject Stamina, SceneObject Fuel) StaminaAndFuel(RectTransform bar)
    {
        Vector2 element = HudStaminaComponent.ElementSize;
        Vector2 size = new((2 * element.X) + ResourceWidgetSpacing, element.Y);
        RectTransform row = UiObjects.Create("Stamina And Fuel", bar, r => r.Centre(new Vector2(0.5f, 0f), size,
            new Vector2(0f, -ResourceWidgetSpacing - (size.Y / 2f))));
        HorizontalLayoutGroup layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = ResourceWidgetSpacing;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        RectTransform stamina = UiObjects.Create("Stamina Container", row, r => r.WithSize(element));
        HudStaminaComponent.Blueprint.Instantiate(stamina.SceneObject);
        RectTransform fuel = UiObjects.Create("Fuel Container", row, r => r.WithSize(HudFuelComponent.ElementSize));
        HudFuelComponent.Blueprint.Instantiate(fuel.SceneObject);
        return (stamina.SceneObject, fuel.SceneObject);
    }

    private const float ResourceWidgetSpacing = 12f;

    private static string[] Subtypes(params CurrencyType[] types) => [.. types.Select(CurrencyTypeConverter.Get)];
}
