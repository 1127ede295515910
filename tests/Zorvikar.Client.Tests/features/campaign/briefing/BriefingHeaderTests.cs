using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Features.Campaign.Briefing;

/// <summary>The briefing's name in its window's title row.</summary>
public sealed class BriefingHeaderTests
{
    // The body wrote the name itself, 65 px under an empty title row between the back and close buttons.
    [Fact]
    public void TheMissionsNameStandsOnceInTheWindowsHeader()
    {
        using var rig = new BriefingRig();
        var server = new LanguageFile();
        server.Add("~waves", "River Crossing");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);

        var briefing = rig.OpenBriefing(0);

        ZorvikWindow window = rig.Factory.GetExpeditionMissionInfoWindow()!;
        var labels = new List<Label>();
        briefing.SceneObject.GetComponentsInChildren(labels);
        Assert.Equal("River Crossing", window.headerText!.Text);
        Assert.DoesNotContain(labels, label => label.Text == "River Crossing");
    }
}
