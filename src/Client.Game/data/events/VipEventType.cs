/*
 * Kinds of VipEventArgs; the two completion kinds have derived classes carrying what was finished.
 */
namespace Zorvikar.Client.Data.Events;

public enum VipEventType
{
    VipPointsChanged = 0,
    VipTimeChanged = 1,
    VipLevelUp = 2,
    VipCompleteResearch = 3,
    VipCompleteStructure = 4,
}
