namespace Pipfall.Game.App;

/// <summary>The leaderboard button: signs in when needed, then shows the leaderboard.</summary>
public sealed class ShowLeaderboard : Component
{
    [Inject]
    private readonly INativeSocialService _nativeSocialService = null!;

    public void StartShowLeaderboard() => SignInAndShow().Forget();

    private async Task SignInAndShow()
    {
        if (await _nativeSocialService.TryAuthenticate().Catch() is { } failure)
            CvLogger.LogException(failure);
        else
            _nativeSocialService.ShowLeaderboard();
    }
}
