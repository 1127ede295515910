using System.Text;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>The game's low-memory handler: the Android routine, with logging and the view state in the game scene.</summary>
public sealed class LowMemoryHandler : AbstractLowMemoryHandler
{
    public const string LowMemoryFlagPreference = "Zorvikar.Performance.LowMemory";

    public override string LowMemoryFlagPref => LowMemoryFlagPreference;

    public override bool IsIOS => false;

    public override bool ShouldLog => true;

    protected override void AppendCustomSceneStateDetails(StringBuilder sb, IScene scene, SceneState state)
    {
        if (state == SceneState.Game && CoreHudStateManager.CoreInstance is { } states)
        {
            AppendDetail(sb, "hud", (int)states.GetState());
        }
    }
}
