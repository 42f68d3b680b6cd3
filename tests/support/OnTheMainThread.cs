using System.Reflection;
using Xunit.Sdk;

[assembly: OnTheMainThread]

namespace Pipfall.Tests;

/// <summary>
/// For a test whose constructor has started a game. The runner wraps the game's context for the test's body and then
/// waits for all that was posted through it, so what that body awaits would go on a frame late, or hang the runner.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class OnTheMainThreadAttribute : BeforeAfterTestAttribute
{
    private SynchronizationContext? _game;

    public override void Before(MethodInfo methodUnderTest)
    {
        _game = MainThread.IsCurrent ? SynchronizationContext.Current : null;
        if (_game is not null)
            SynchronizationContext.SetSynchronizationContext(new AtOnce(_game));
    }

    public override void After(MethodInfo methodUnderTest)
    {
        if (_game is not null)
            SynchronizationContext.SetSynchronizationContext(_game);
    }

    /// <summary>Goes on at once on the main thread, as an await under the game's own context does.</summary>
    private sealed class AtOnce(SynchronizationContext game) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state)
        {
            if (!MainThread.IsCurrent)
            {
                game.Post(callback, state);
                return;
            }

            var caller = Current;
            SetSynchronizationContext(game);
            try
            {
                callback(state);
            }
            finally
            {
                SetSynchronizationContext(caller);
            }
        }
    }
}
