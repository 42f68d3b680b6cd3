/*
 * Runs a given action unless its key is already in the preferences, either on the object's first
 * frame or when TryCallAction is called.
 */
namespace Pipfall.Game.App;

/// <summary>Runs an action once per installation.</summary>
public sealed class OneTimeAction : Component
{
    /// <summary>The preferences key that remembers the run.</summary>
    public required string ActionKey { get; init; }
    public required Action Action { get; init; }
    public bool TryCallActionOnStart { get; init; }

    public bool TryCallAction()
    {
        var preferences = Preferences.Current;
        if (preferences.HasKey(ActionKey))
            return false;
        // Marked before the action runs, so a run that throws still counts.
        preferences.SetInt(ActionKey, 1);
        preferences.Save();
        Action();
        return true;
    }

    protected override void OnFirstFrame()
    {
        if (TryCallActionOnStart)
            TryCallAction();
    }
}
