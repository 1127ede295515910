/*
 * Wraps the add-points container in a content panel for a window. The blueprint creates the
 * container inside the panel's root and keeps a reference to it; Init then passes the skill on,
 * and the container does the rest.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The pop-up that spends a hero's skill points on one skill.</summary>
public sealed class HeroSkillsAddPointsPopup : ZorvikContentPanel
{
    /// <summary>The content key the window factory makes the add-points pop-up's panel from.</summary>
    public const string ContentKey = "HeroSkillsAddPointsPopup";

    public static readonly Blueprint<HeroSkillsAddPointsPopup> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        root.EnsureRectTransform().Stretch();
        // The body is anchored across the full width of the top edge with its pivot at the top
        // middle, so its fitted height grows downwards from there.
        HeroSkillsAddPointsContainer container = HeroSkillsAddPointsContainer.Blueprint.Instantiate(root);
        ((RectTransform)container.Transform).Place(new System.Numerics.Vector2(0f, 1f), System.Numerics.Vector2.One, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        ((RectTransform)container.Transform).Pivot = new System.Numerics.Vector2(0.5f, 1f);
        container.SceneObject.SetActive(true);
        HeroSkillsAddPointsPopup popup = root.AddComponent<HeroSkillsAddPointsPopup>();
        popup.container = container;
        return popup;
    });

    public HeroSkillsAddPointsContainer? container { get; set; }

    public HeroSkillMold? heroSkillMold { get; private set; }

    public void Init(HeroSkillMold mold)
    {
        heroSkillMold = mold;
        container?.Init(mold);
    }

    /// <summary>
    /// The title is the skill's name in capitals, read from the stored mold. Init does not call
    /// this itself, so the header has to be set after Init for the right skill to show.
    /// </summary>
    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(LanguageContext.GetServerLanguageEntry(heroSkillMold?.name)?.ToUpperInvariant() ?? string.Empty, false);
}
