namespace Zorvikar.Client.Data.Events;

/// <summary>A title grant announced in the realm's chat: who got which title, from which alliance or player (−1 for none).</summary>
public class TitleGrantedChatEventArgs : TitleChatEventArgs
{
    public TitleGrantedChatEventArgs(long targetUid, string? titleSubtype, long grantingAllianceUid, long gratingPlayerUid)
        : base(TitleEventType.ChatGranted, targetUid)
    {
        this.titleSubtype = titleSubtype;
        this.grantingAllianceUid = grantingAllianceUid;
        this.gratingPlayerUid = gratingPlayerUid;
    }

    public readonly string? titleSubtype;
    public readonly long grantingAllianceUid;
    public readonly long gratingPlayerUid;
}
