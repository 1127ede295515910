/*
 * Frees a captive hero: OnExecute removes it from the prison locally and announces the release,
 * and the command then names the same hero to the server.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Lets an enemy hero out of the home city's prison ("/hero/release").</summary>
public class HeroReleaseTask : BaseTask
{
    public const string taskCommand = "release";

    private readonly Hero? hero;

    public HeroReleaseTask(Hero? hero)
    {
        this.hero = hero;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null && hero != null;

    protected override bool OnExecute()
    {
        // Without the service the prison can't be recognised, so the task fails before anything
        // has changed.
        if (SharedPlayerUtils.GetServiceNoErrors<IStructureService>() is not { } structures)
        {
            return false;
        }

        // With no home or no prison the removal is skipped, yet the event is still raised and the
        // task succeeds. The hero is matched by its uid, not by reference.
        Player.GetCurrentHome()?.GetStructures().FirstOrDefault(structures.IsPrison)?.RemoveHeroByUid(hero!.UniqueIdObject.UniqueId);
        ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroEventArgs(hero!, HeroEventType.ReleasedEnemyHero));
        return true;
    }

    protected override NetCommand CreateNetCommand() => HeroUid.Command(taskCommand, hero!);
}
