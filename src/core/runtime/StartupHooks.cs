namespace Pipfall.Core;

/// <summary>What the framework needs to hear around the first scene's load; a game's definition passes these on.</summary>
public static class StartupHooks
{
    public static void BeforeFirstScene()
    {
        ApplicationState.Subscribe();
        TimingService.OnBeforeSceneLoad();
    }

    public static void AfterFirstScene() => TimingService.OnAfterSceneLoad();
}
