/*
 * Holds the asset references for the inbox's notification rows as plain data, with no behaviour of
 * its own. Each reference is nullable and starts unset, so code that reads one has to allow for
 * null until it has been assigned.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>The addressed templates of the inbox's notification rows; the rows are made from the last one.</summary>
public sealed class NotificationBlueprintResourceManager : Component
{
    public AssetReference? basicNotificationBlueprintReference;
    public AssetReference? structureNotificationBlueprintReference;
    public AssetReference? researchNotificationBlueprintReference;
    public AssetReference? playerNotificationBlueprintReference;
    public AssetReference? allianceNotificationBlueprintReference;
    public AssetReference? playerButtonNotificationBlueprintReference;
    public AssetReference? inviteNotificationBlueprintReference;
    public AssetReference? marchNotificationBlueprintReference;
    public AssetReference? smallBaseNotificationBlueprintReference;
    public AssetReference? notificationBlueprintReference;
}
