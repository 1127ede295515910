using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>A rank star of the mission carrier card: a rank not yet reached stays in place, dimmed, so the card shows how far the carrier can go.</summary>
public sealed class MissionCarrierStar : TogglableIconComponent
{
    public const float UnlitAlpha = 0.25f;

    public static readonly Blueprint<TogglableIconComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create<TogglableIconComponent>("Mission Carrier Star", root =>
    {
        root.EnsureRectTransform().WithSize(SelectedSquadComponent.StarSize);
        BattleHudParts.Fixed(root, SelectedSquadComponent.StarSize);
        Image image = root.AddComponent<Image>();
        image.Color = ColorDefines.tankColor;
        image.RaycastTarget = false;
        MissionCarrierStar star = root.AddComponent<MissionCarrierStar>();
        star.image = image;
        return star;
    });

    public override void SetState(bool isActive)
    {
        if (image is { IsDestroyed: false })
        {
            image.SetAlpha(isActive ? 1f : UnlitAlpha);
        }
    }
}
