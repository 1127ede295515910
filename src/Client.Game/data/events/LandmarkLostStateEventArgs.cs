/*
 * Carries both sides of one loss: the previous holder goes to the base record's playerData, while
 * the attacker is kept here in its own field.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>A landmark lost by its holder to an attacker.</summary>
public class LandmarkLostStateEventArgs : LandmarkPlayerStateEventArgs
{
    public LandmarkLostStateEventArgs(LandmarkEventType eventType, string? landmarkSubtype, LandmarkEventPlayerData previousHolder, LandmarkEventPlayerData attacker)
        : base(eventType, landmarkSubtype, previousHolder)
    {
        this.attacker = attacker;
    }

    public readonly LandmarkEventPlayerData attacker;
}
