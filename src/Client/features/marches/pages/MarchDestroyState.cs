using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page of an attack on a city, a march or a node; without a resolved target its header is a fixed text.</summary>
public sealed class MarchDestroyState : MarchTroopPanelState
{
    public const string MissingHeaderWarning = "Missing header text";
    public const string FallbackHeader = "March Header";

    public MarchDestroyState()
        : base(State.Destroy)
    {
    }

    public override string GetHeaderText()
    {
        if (stagingMarch?.GetTarget() is { } target)
        {
            return MarchUIUtils.GetAttackMarchHeaderText(target);
        }

        LogUtils.LogWarning(MissingHeaderWarning);
        return FallbackHeader;
    }
}
