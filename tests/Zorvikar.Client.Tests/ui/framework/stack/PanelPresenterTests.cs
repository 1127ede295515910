/*
 * Checks how PanelPresenter.AnimationResult turns a previous and a new animation state into one
 * result.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Ui.Framework.Stack;

public sealed class PanelPresenterTests
{
    /// <summary>
    /// When the new state is Idle, the state left behind decides: Opening gives Opened, Closing
    /// gives Closed and Idle stays Idle. A new state of Opening or Closing names its own result,
    /// and the raw value 7 falls back to Idle.
    /// </summary>
    [Theory]
    [InlineData(PanelAnimState.Opening, PanelAnimState.Idle, WindowAnimationResult.Opened)]
    [InlineData(PanelAnimState.Closing, PanelAnimState.Idle, WindowAnimationResult.Closed)]
    [InlineData(PanelAnimState.Idle, PanelAnimState.Idle, WindowAnimationResult.Idle)]
    [InlineData(PanelAnimState.Idle, PanelAnimState.Opening, WindowAnimationResult.Opening)]
    [InlineData(PanelAnimState.Opening, PanelAnimState.Closing, WindowAnimationResult.Closing)]
    [InlineData(PanelAnimState.Idle, (PanelAnimState)7, WindowAnimationResult.Idle)]
    public void AWindowAnimationChangeSaysWhatItAmountsTo(PanelAnimState previous, PanelAnimState state, WindowAnimationResult result) =>
        Assert.Equal(result, PanelPresenter.AnimationResult(previous, state));
}
