using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The expanded view of a card: the challenge's information at the left, the player's standing at the right.</summary>
public sealed class ChallengeExpandedViewComponent : Component
{
    public const float InfoWidth = 420f;

    /// <summary>Room for the window's title above the page.</summary>
    public const int TopClearance = 64;

    public ChallengeExpandedInfoComponent? infoComponent { get; set; }

    public ChallengeExpandedDetailsComponent? detailsComponent { get; set; }

    public static ChallengeExpandedViewComponent Build(RectTransform page)
    {
        HorizontalLayoutGroup row = ResearchParts.Row(page.SceneObject, 24f, TextAnchor.UpperLeft);
        row.ChildForceExpandHeight = true;
        row.Padding = new RectOffset(24, 24, TopClearance, 24);
        ChallengeExpandedViewComponent view = page.SceneObject.AddComponent<ChallengeExpandedViewComponent>();
        RectTransform info = WindowParts.Column("Info", page, 10f);
        LayoutElement infoSize = info.SceneObject.AddComponent<LayoutElement>();
        infoSize.MinWidth = infoSize.PreferredWidth = InfoWidth;
        view.infoComponent = ChallengeExpandedInfoComponent.Build(info);
        RectTransform details = WindowParts.Column("Details", page, 12f);
        details.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        view.detailsComponent = ChallengeExpandedDetailsComponent.Build(details);
        return view;
    }

    public void Init(IPanelContext? context, ChallengeExpandedViewState state, ChallengeCarouselCardComponent card)
    {
        infoComponent?.Init(card, context);
        detailsComponent?.Init(context, state, card);
    }

    /// <summary>Stops the countdown and lets go of the card's details when the page is left.</summary>
    public void CleanUp()
    {
        infoComponent?.CleanUp();
        detailsComponent?.CleanUp();
    }
}
