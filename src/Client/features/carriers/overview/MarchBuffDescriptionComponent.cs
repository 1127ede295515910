/*
 * Lays out one row with an icon, a title and a right-aligned figure, and fills the two texts from
 * a stat. The blueprint builds the row and stores its parts on the component, and Init then writes
 * the texts, so one instance can be filled again with another stat.
 */
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Overview;

/// <summary>One march perk: the stat's name and what it adds.</summary>
public sealed class MarchBuffDescriptionComponent : ZorvikContentSubComponent
{
    public static readonly Blueprint<MarchBuffDescriptionComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Buff Description Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        RectTransform row = WindowParts.Row("Row", rect, 12f, TextAnchor.MiddleLeft);
        // The row is stretched over the root's rectangle, so the size given to the root decides
        // the width the row has.
        row.Stretch();
        MarchBuffDescriptionComponent component = root.AddComponent<MarchBuffDescriptionComponent>();
        component.statIcon = CarrierTabParts.Icon(row, "Stat Icon", new System.Numerics.Vector2(32f, 32f));
        component.title = CarrierTabParts.Line(row, "Title");
        component.modifier = CarrierTabParts.Line(row, "Modifier", TextAnchor.MiddleRight);
        return component;
    });

    public TextGraphic? title;
    public TextGraphic? modifier;
    public Image? statIcon;

    /// <summary>The stat's name, and its modifier as a percentage when it has one, else its value.</summary>
    public void Init(IPanelContext? panelContext, Stat stat)
    {
        SetContext(panelContext);
        // Falls back from the display name to the raw subtype and then to an empty text.
        title?.Text = ImprovementUtils.GetStatName(stat) ?? stat.Subtype ?? string.Empty;
        // A modifier other than zero wins even if the stat also has a value. With a modifier of 0
        // and a value of 1500.9, the cast drops the fraction and 1500 is formatted.
        modifier?.Text = stat.Modifier != 0
            ? SharedFormatUtils.PercentDisplay.DisplayModifierAsNeutralPercentage(stat.Modifier)
            : SharedFormatUtils.LargeValueFormat((long)stat.Value);
    }
}
