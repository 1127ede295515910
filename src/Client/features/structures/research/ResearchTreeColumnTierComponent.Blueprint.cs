/*
 * Builds the separator that opens a tier in the tree strip, and the star template it is filled
 * from. The separator's blueprint makes a plate with a line and an empty column for stars. The
 * component gets both the star blueprint and that column, and its Init then spawns the stars.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchTreeColumnTierComponent
{
    public const float Width = 72f;

    /// <summary>A small square star of a tier's separator.</summary>
    public static readonly Blueprint<Image> Star = Zorvikar.Engine.Blueprints.Blueprint.Create("Tier Star", root =>
    {
        Image star = root.AddComponent<Image>();
        ResearchParts.Sized(root.EnsureRectTransform(), new Vector2(22f, 22f));
        star.RaycastTarget = false;
        return star;
    });

    /// <summary>A tall thin plate with the tier's stars stacked at its top.</summary>
    public static readonly Blueprint<ResearchTreeColumnTierComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Research Tier Separator", root =>
    {
        // Takes the same height constant as the strip's scroll view, so the separator spans the
        // strip.
        RectTransform rect = ResearchParts.Sized(root.EnsureRectTransform(), new Vector2(Width, TreeNodeParts.ColumnHeight));
        ResearchParts.Mark("Line", rect, ColorDefines.researchLabFrameIdle, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(-2f, 0f), new Vector2(2f, 0f));
        RectTransform stars = UiObjects.Create("Stars", rect, made => made.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -160f), Vector2.Zero));
        ResearchParts.Column(stars.SceneObject, 6f, TextAnchor.UpperCenter);
        ResearchTreeColumnTierComponent separator = root.AddComponent<ResearchTreeColumnTierComponent>();
        // Static fields are initialised in textual order, so Star, declared above Blueprint, is
        // set before Blueprint is created.
        separator.researchTierStarBlueprint = Star;
        separator.researchTiersTransform = stars;
        return separator;
    });
}
