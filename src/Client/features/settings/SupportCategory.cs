namespace Zorvikar.Client.Features.Settings;

/// <summary>What a support ticket is about; its value is the ticket window's option index.</summary>
public enum SupportCategory
{
    Unknown = 0,
    AccountIssue = 1,
    PaymentIssue = 2,
    BugReport = 3,
    TechnicalIssue = 4,
    VerbalAbuse = 5,
    Other = 6,
    AccountDeletion = 7,
}
