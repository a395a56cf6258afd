using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>Leaderboards and achievements of a games service this build does not use: every call does nothing.</summary>
public sealed class MySocial : Component
{
    public void SignIn() { }
    public void ReportProgress(string id, double progress) { }
    public void ReportScore(long score, string id) { }
    public void ShowLeaderboardUI() { }
    public void ShowAchievementsUI() { }
    public void ReportAllScores() { }
}
