using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>
/// The alliance hall's train: after each idle wait it arrives or passes through in turn (arriving first), and after each
/// stay at the station it departs. The hall's animator graph leads from the triggers back to the idle and stationed states.
/// </summary>
public sealed class AllianceHall : Component
{
    public const float IdleSeconds = 8f;
    public const float StationedSeconds = 4f;

    public static readonly int TrainArriveHash = Animator.StringToHash("Train Arrive");
    public static readonly int TrainDepartHash = Animator.StringToHash("Train Depart");
    public static readonly int TrainPassHash = Animator.StringToHash("Train Pass");

    public Animator? animator;
    public int lastAnimHash;

    private readonly WaitForSeconds idleTime = new(IdleSeconds);
    private readonly WaitForSeconds stationedTime = new(StationedSeconds);

    private IEnumerator? pending;

    public void TrainIdle()
    {
        if (animator is not null)
        {
            Run(Idle());
        }
    }

    public void TrainStationed()
    {
        if (animator is not null)
        {
            Run(Stationed());
        }
    }

    // The animator may enter its first state as the blueprint wakes, before the hall itself is enabled: the wait
    // then starts with the hall.
    private void Run(IEnumerator routine)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(routine);
        }
        else
        {
            pending = routine;
        }
    }

    protected override void OnEnable()
    {
        if (pending is { } routine)
        {
            pending = null;
            StartRoutine(routine);
        }
    }

    private IEnumerator Idle()
    {
        yield return idleTime;
        lastAnimHash = lastAnimHash == TrainArriveHash ? TrainPassHash : TrainArriveHash;
        animator?.SetTrigger(lastAnimHash);
    }

    private IEnumerator Stationed()
    {
        yield return stationedTime;
        animator?.SetTrigger(TrainDepartHash);
    }
}
