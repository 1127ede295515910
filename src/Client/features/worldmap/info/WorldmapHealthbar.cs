/*
 * Draws a health share as a coloured strip stretched over a dark backing. Both SetSelection
 * overloads for cities and nodes, and the one for locations, reduce their subject to a current and
 * a maximum amount and pass them to Init, which divides them. SetHealthBarValue then stores the
 * share and applies colour and width.
 */
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The health of a city, a location's troops or a territory node, as a bar that turns red below a fifth.</summary>
public sealed class WorldmapHealthbar : Component
{
    /// <summary>
    /// The bound is exclusive: 20 of 100 is still normal, 19 of 100 is low.
    /// </summary>
    public const float LowHealth = 0.2f;
    public const float BarHeight = 12f;

    public static readonly Color healthBarNormal = new(0.36f, 0.8f, 0.3f);
    public static readonly Color healthBarLow = new(0.9f, 0.25f, 0.2f);

    public static readonly Blueprint<WorldmapHealthbar> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Healthbar", Build);

    public Image? healthBarFill { get; private set; }

    /// <summary>The shown share of health, 0 to 1.</summary>
    public float value { get; private set; }

    public void SetHealthBarValue(float shown)
    {
        value = Math.Clamp(shown, 0f, 1f);
        if (healthBarFill != null)
        {
            healthBarFill.Color = shown < LowHealth ? healthBarLow : healthBarNormal;
            // Width comes from the right anchor, so a value of 0.35 fills the left 35 percent of
            // the bar at any panel size.
            healthBarFill.RectTransform.AnchorMax = new System.Numerics.Vector2(value, 1f);
        }
    }

    /// <summary>
    /// A maximum of zero or less gives an empty bar instead of a division by zero. The cast keeps
    /// the fraction: 30 of 120 gives 0.25, not 0.
    /// </summary>
    public void Init(long currentHealth, long maxHealth) => SetHealthBarValue(maxHealth <= 0 ? 0f : (float)currentHealth / maxHealth);

    public void SetSelection(Data.Model.Cities.City city, Player player) => Init(city.GetDisplayHealth(), city.MaxHealth);

    /// <summary>The troops left against those the location's document places there.</summary>
    public void SetSelection(Location location)
    {
        long current = location.GetUnitsTotalHealth();
        // A fresh location of the same subtype supplies the full strength; if none can be created,
        // it counts as 0.
        long full = Location.Create(location.Subtype)?.GetUnitsTotalHealth() ?? 0;
        // The maximum never drops below the current total, so 600 against a documented 500 shows
        // full, and so does 300 against an unknown 0.
        Init(current, Math.Max(full, current));
    }

    public void SetSelection(TerritoryNode node) => Init(node.GetDisplayHealth(), node.MaxHealth);

    private static WorldmapHealthbar Build(SceneObject root)
    {
        root.EnsureRectTransform();
        root.AddComponent<LayoutElement>().PreferredHeight = BarHeight;
        Image back = root.AddComponent<Image>();
        back.Color = new Color(0f, 0f, 0f, 0.5f);
        back.RaycastTarget = false;
        WorldmapHealthbar bar = root.AddComponent<WorldmapHealthbar>();
        bar.healthBarFill = UiObjects.Create<Image>("Fill", (RectTransform)root.Transform, image => image.RectTransform.Stretch());
        bar.healthBarFill.RaycastTarget = false;
        // Starts full, so the bar has a valid colour and width before the first selection.
        bar.SetHealthBarValue(1f);
        return bar;
    }
}
