/*
 * Lets a script inside the game's process find buttons by the name of their scene object, click
 * them and wait for conditions. Click itself does not check that a button can be used, so a script
 * waits with Until for Offers to hold before it clicks. All of it reads the running engine, so it
 * works only while a game is up.
 */
using System.Runtime.CompilerServices;

namespace Pipfall.WindowBench;

/// <summary>What a script does to the game from inside, as a player would from outside.</summary>
internal static class Script
{
    private const double PatienceSeconds = 30;

    public static InputDevices Mouse => Engine.Current.Devices;

    public static void Click(string name)
    {
        // Where several buttons share the name the last one found is clicked; where none has it,
        // this throws.
        var button = SceneLoader.FindAll<Button>().Last(button => button.SceneObject.Name == name);
        Mouse.PointerDown(button.RectTransform.ScreenRect.Center);
        Mouse.PointerUp(button.RectTransform.ScreenRect.Center);
    }

    /// <summary>A button of that name is there to be clicked, and nothing covers its middle.</summary>
    public static bool Offers(string name) =>
        SceneLoader
            .FindAll<Button>()
            .Any(button =>
                button.SceneObject.Name == name
                && button.SceneObject.IsActiveInHierarchy
                && button.AcceptsInput
                && Topmost(button.RectTransform.ScreenRect.Center)?.Transform.IsUnder(button.Transform) == true
            );

    /// <summary>
    /// Relies on the raycast listing the front object first. Null when the point hits nothing,
    /// which makes Offers false.
    /// </summary>
    private static SceneObject? Topmost(Vector2 point)
    {
        List<SceneObject> hits = [];
        EventSystem.Current.Raycast(point, hits);
        return hits.FirstOrDefault();
    }

    /// <summary>
    /// Uses the first root of the active scene that has a scope; roots without one are dropped by
    /// OfType. Throws if there is none.
    /// </summary>
    public static T Resolve<T>() =>
        SceneLoader
            .ActiveScene.Roots.Select(root => root.Get<LifetimeScope>())
            .OfType<LifetimeScope>()
            .First()
            .Container.Resolve<T>();

    public static Task Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var due = Time.Unscaled + PatienceSeconds;
        // The condition is tested before the clock, so one that comes true on a late frame still
        // counts. The timeout carries the condition's own source text, which tells the reader what
        // was awaited.
        return Frames.Until(() => condition() || (Time.Unscaled > due ? throw new TimeoutException(what) : false));
    }

    /// <summary>The most that this process has held resident, in MB.</summary>
    public static double PeakResident() =>
        double.Parse(
            File.ReadLines("/proc/self/status")
                .Single(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            System.Globalization.CultureInfo.InvariantCulture
        )
        * 1024
        / 1e6;
}
