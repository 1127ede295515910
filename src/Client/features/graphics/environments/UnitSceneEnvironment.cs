using System.Collections;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Graphics.Environments;

/// <summary>The backdrop of a newly unlocked unit: its own camera for a few seconds, then the regular view again.</summary>
public sealed class UnitSceneEnvironment : SceneEnvironment
{
    public float restoreDuration = 3f;

    public CamType lastCameraType = CamType.Default;

    public Routine? currentCadence;

    /// <summary>Shows the scene; the unit itself is not shown.</summary>
    public void SetUnit(Unit? unit) => ShowScene();

    public void ShowScene()
    {
        lastCameraType = TakeView(lastCameraType);
        SetUnlockLighting();
        if (currentCadence is not null)
        {
            StopRoutine(currentCadence);
        }

        currentCadence = StartRoutine(RestoreSceneDelayed());
        Ready();
    }

    public override void Restore()
    {
        base.Restore();
        GiveViewBack(lastCameraType);
    }

    private IEnumerator RestoreSceneDelayed()
    {
        yield return new WaitForSeconds(restoreDuration);
        currentCadence = null;
        Restore();
    }
}
