using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Tests.Features.Alliance.Help;

/// <summary>A timer request's row with the shipped portraits: its left area is the requester's portrait.</summary>
public sealed class AllianceAssistRowPortraitTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // The row's left area stood empty: the portrait was made inside the row but never shown.
    [Fact]
    public void ATimerRowDrawsTheRequestersPortraitOnceItHasCome()
    {
        rig.Registry(SpriteResourceUtils.AvatarPortraits, SpriteResourceUtils.PanelElements);
        var row = (AllianceAssetAllyElementPlayer)AllianceAssistPageParts.TimerRowBlueprint.Instantiate();
        row.SceneObject.SetActive(true);
        var request = new AllianceHelpRequest("alliance_help_request", "structure") { PlayerIcon = 4 };

        row.avatarComponent!.Init(new EngineComponentContext(row, new AssetTrackerSet(row, isGlobal: false)), new AllianceHelpRequestModel(request), AvatarDisplayType.None);
        rig.Frames();

        var portrait = row.avatarComponent.avatarIcon!;
        Assert.Equal(("avatar_5", true, true), (portrait.Sprite?.Name, portrait.Enabled, portrait.SceneObject.ActiveInHierarchy));
    }
}
