using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Devices;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Devtools;

/// <summary>
/// The program loaded into its city records its packets and answers F12 with the debug menu only in a build made for
/// development; a release build has neither. Run in each configuration, it expects what that build has.
/// </summary>
public sealed class DeveloperToolsBuildTests : IDisposable
{
#if DEVTOOLS
    private const bool WithTools = true;
#else
    private const bool WithTools = false;
#endif

    private readonly LoadingServer local = new("devtools-build");
    private readonly LoadingRig rig;

    public DeveloperToolsBuildTests() => rig = local.StartInTheUncoveredCity();

    public void Dispose()
    {
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void OnlyABuildForDevelopmentRecordsPacketsAndOpensTheDebugMenuByF12()
    {
        Assert.Equal(WithTools, NetworkSessionRecorder.Instance() is { } recorder && recorder.GetCurrentSessionHistory() is not null);

        rig.Engine.TapKey(KeyCode.F12);
        rig.StepFrames(60);

        Assert.Equal(WithTools, ActivityUtils.GetActivePanel()?.GetType().Name == "DebugMenu");
        Assert.Equal(WithTools, ActivityManager.HasActivity());
        Assert.Empty(rig.Log.Errors);
    }
}
