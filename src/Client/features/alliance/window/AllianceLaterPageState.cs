using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>A page of the alliance window whose content comes later: it shows its title and records what it was given.</summary>
public sealed class AllianceLaterPageState : AlliancePageState<AllianceLaterPage>
{
    public string titleKey { get; set; } = string.Empty;

    public string titleFallback { get; set; } = string.Empty;

    /// <summary>The alliance the page is for when it is not the player's own.</summary>
    public long? shownAllianceUid { get; set; }

    /// <summary>A stand-in page under the window's pages, served by its details component, titled from the key.</summary>
    public static AllianceLaterPageState Create(Zorvikar.Engine.Ui.RectTransform pages, string name, AllianceDetailsRequestComponent? details, string key, string fallback)
    {
        AllianceLaterPageState state = Zorvikar.Client.Ui.Framework.WindowParts.Page<AllianceLaterPageState>(pages, name + " State");
        state.detailsRequestComponent = details;
        state.titleKey = key;
        state.titleFallback = fallback;
        return state;
    }

    protected override Blueprint<AllianceLaterPage> PageBlueprint => AllianceLaterPage.Blueprint;

    protected override void SetUpPage(AllianceLaterPage made) =>
        made.Init(detailsRequestComponent, shownAllianceUid ?? Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0, titleKey, titleFallback);
}
