/*
 * Supplies the panel's system page with facts from the container's services. `OnBuild` runs when
 * the scope is built but only subscribes. `InfoEntries` is called at the panel's next opening,
 * which is announced before the view is made, so the first system page already has the entries.
 */
using System.Text.Json;
using Pipfall.Game.Persistence;

namespace Pipfall.Game.App;

/// <summary>Adds entries to the debug panel's system information when the panel first opens.</summary>
public abstract class DebugPanelInfoRegisterer : BuildCallbackRegisterer
{
    public string? Category { get; init; }

    protected override void OnBuild(IObjectResolver resolver)
    {
        // Does nothing when the category is blank or the panel is switched off.
        if (string.IsNullOrWhiteSpace(Category) || DebugPanel.Current is not { } panel)
            return;
        // The subscription is tied to this registerer, so destroying it before the panel opens
        // cancels the entries.
        panel.OnNextOpening(() => panel.AddSystemInfo(Category, InfoEntries(resolver))).AddTo(this);
    }

    protected abstract IEnumerable<InfoEntry> InfoEntries(IObjectResolver resolver);
}

/// <summary>What the crash-reporting service knows of itself and of this session.</summary>
public sealed class EmbraceDebugInfoRegisterer : DebugPanelInfoRegisterer
{
    protected override IEnumerable<InfoEntry> InfoEntries(IObjectResolver resolver)
    {
        var sdk = resolver.Resolve<IEmbraceSdk>();
        var info = JsonElement.Parse(File.ReadAllText(Assets.PathOf("Info/EmbraceSdkInfo.json")));
        var version = info.GetProperty("version").GetString();
        yield return new("SDK Version", () => version);
        yield return new("Device ID", () => sdk.DeviceId);
        // These values are captured when the entries are made, whereas the device ID above is read
        // each time it is shown.
        foreach (var (key, value) in sdk.GetSessionProperties())
            yield return new(key, () => value);
    }
}

/// <summary>How long the player has played.</summary>
public sealed class PlayTimeInfoRegisterer : DebugPanelInfoRegisterer
{
    protected override IEnumerable<InfoEntry> InfoEntries(IObjectResolver resolver)
    {
        var playTime = resolver.Resolve<IPlayTimeService>();
        return [new("Total Play Time", () => playTime.TotalPlayTime), new("Session Time", () => playTime.SessionTime)];
    }
}
