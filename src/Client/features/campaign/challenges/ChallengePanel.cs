using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The challenges window's content: the carousel of the player's past, running and coming challenges.</summary>
public class ChallengePanel : ZorvikContentPanel
{
    public const string ContentKey = "ChallengePanel";
    public const string HeaderKey = "challenges_header";

    public static readonly Blueprint<ChallengePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        ResearchParts.Column(root, 8f, TextAnchor.MiddleLeft).ChildForceExpandWidth = true;
        ChallengePanel panel = root.AddComponent<ChallengePanel>();
        ScrollRect scroll = ResearchParts.SidewaysScroll("Challenges", rect, ChallengeCarouselCardComponent.Height + 24f);
        ChallengesOverviewScrollview carousel = scroll.SceneObject.AddComponent<ChallengesOverviewScrollview>();
        (carousel.scrollRect, carousel.cardsTransform) = (scroll, scroll.Content);
        panel.carousel = carousel;
        return panel;
    });

    /// <summary>How many times the panel was prepared to be shown.</summary>
    public int initCount { get; private set; }

    public ChallengesOverviewScrollview? carousel { get; set; }

    /// <summary>Prepares the panel before its window is shown: the cards of the challenges the player has now.</summary>
    public virtual void Init()
    {
        initCount++;
        carousel?.Init(Context?.AssetTrackers, this);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Challenges")!, false);
}
