namespace Pipfall.Platform;

/// <summary>The outside social network, which is told only that the game was started.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    void Initialize(Action onComplete);
    void ActivateApp();
}
