using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>A page of the missions window, knowing which kind of page it is.</summary>
public abstract class MissionPanelState : PanelState
{
    public enum State
    {
        Objectives = 0,
        ViewChapter = 1,
        Trials = 2,
        ViewTrial = 3,
    }

    protected MissionPanelState(State state) => this.state = state;

    public State state { get; }

    public State GetState() => state;

    public MissionPanel? GetPanel() => contentPanel as MissionPanel;

    public Transform? GetScrollTransform() => GetPanel()?.scrollContentTransform;
}
