/*
 * Reads the target march, its owner's city and the captured hero from fixed keys. It then lets the
 * inherited ReadRescuesAndCurrencies handle the freed heroes and the currencies. The constructor
 * does all the work, after the base constructor has run.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of a rally's fight against a march: the target march and its owner's city, a captured hero, the heroes freed and what was taken.</summary>
public class InteractRallyMarchAllianceNotification : PlayerRallyAllianceNotification
{
    public readonly int targetMarchId;
    public readonly int originalIntent;
    public readonly int cityTeleportX;
    public readonly int cityTeleportY;
    public readonly long capturedHeroUid;
    public readonly string? capturedHeroName;
    public readonly long capturedHeroXp;
    public readonly int capturedHeroIcon;
    public readonly int capturedHeroCityX;
    public readonly int capturedHeroCityY;
    /// <summary>
    /// Both stage times are stored as the report gives them, with no conversion.
    /// </summary>
    public readonly long targetStageStartTs;
    public readonly long targetStageCompleteTs;

    public InteractRallyMarchAllianceNotification(Notification notification)
        : base(notification)
    {
        targetMarchId = ParseInt("target_march_id");
        originalIntent = ParseInt("original_intent");
        cityTeleportX = ParseInt("city_teleport_x");
        cityTeleportY = ParseInt("city_teleport_y");
        // The captured hero's fields are read without a check that a hero was captured. A missing
        // uid reads as 0, so test capturedHeroUid before using the others.
        capturedHeroUid = ParseLong("captured_hero_uid");
        capturedHeroName = ParseString("captured_hero_name");
        capturedHeroXp = ParseLong("captured_hero_xp");
        capturedHeroIcon = ParseInt("captured_hero_icon");
        capturedHeroCityX = ParseInt("captured_hero_city_x");
        capturedHeroCityY = ParseInt("captured_hero_city_y");
        targetStageStartTs = ParseLong("target_stage_start_ts");
        targetStageCompleteTs = ParseLong("target_stage_complete_ts");
        // The collections passed here are inherited. The null stands where
        // InteractRallyAllianceNotification passes a currency list of its own, which this class
        // does not have.
        ReadRescuesAndCurrencies(rescuedHeroes, null, playerCurrencies, structureCurrencies);
    }
}
