/*
 * Connects two tab buttons to the pages of the no-alliance window: SetupHeaderButtons registers
 * the handlers, and each handler looks the window up at click time, so a click does nothing while
 * the window or its panel is missing.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The no-alliance window's two tabs; a click shows that page of the factory's no-alliance window.</summary>
public sealed class NoAllianceTabs : Component
{
    public FlexibleUITab? createButton { get; set; }

    public FlexibleUITab? recommendedButton { get; set; }

    public void SetupHeaderButtons()
    {
        createButton?.GetButton()?.OnClick.AddListener(OnCreateClick);
        recommendedButton?.GetButton()?.OnClick.AddListener(OnRecommendedClick);
    }

    public void OnCreateClick() => (WindowFactory.Instance?.GetNoAllianceWindow()?.contentPanel as NoAlliancePanel)?.ShowCreatePanel();

    public void OnRecommendedClick() => (WindowFactory.Instance?.GetNoAllianceWindow()?.contentPanel as NoAlliancePanel)?.ShowRecommendedPanel();
}
