namespace Pipfall.Game.AnalyticsAds;

/// <summary>The player's identity towards outside services, and the flags that popups pass across scene loads.</summary>
public interface IDataRoot
{
    bool StartDailyChallengeInterTime { get; set; }

    /// <summary>Asks the next lobby to reopen the calendar.</summary>
    bool ContinueDailyChallenge { get; set; }
    bool ShowWinTrophyPopup { get; set; }
    bool ShowDailyChallengeInter { get; set; }

    /// <summary>Stores that the terms were accepted.</summary>
    void AcceptButon();
    string GetUserID();
    void SendEvent(string eventName, int? value = null);
}
