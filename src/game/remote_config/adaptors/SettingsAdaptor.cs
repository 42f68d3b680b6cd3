using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>An adaptor that publishes its part as reactive properties, which it changes on the main thread only.</summary>
public abstract class SettingsAdaptor<TValue> : DcxAdaptorBase<string, TValue>, IDisposable
{
    private readonly CompositeDisposable _properties = [];

    public void Dispose() => _properties.Dispose();

    protected sealed override IReadOnlyDictionary<string, TValue>? SelectConfigs(GameDCX dcx)
    {
        var part = SelectPart(dcx);
        if (part is not null)
            UpdateParsers(part).Forget();
        return part;
    }

    protected abstract IReadOnlyDictionary<string, TValue>? SelectPart(GameDCX dcx);

    protected abstract void Apply(IReadOnlyDictionary<string, TValue> part);

    protected ReactiveProperty<T> Own<T>(T initial)
    {
        var property = new ReactiveProperty<T>(initial);
        _properties.Add(property);
        return property;
    }

    // This joins the main thread's queue ahead of the rebuild's own return, so a settled request sees the new values.
    private async Task UpdateParsers(IReadOnlyDictionary<string, TValue> part)
    {
        await MainThread.Switch();
        Apply(part);
    }
}

/// <summary>A settings adaptor over a map of texts, with one parser for each setting.</summary>
public abstract class TextSettingsAdaptor : SettingsAdaptor<string>
{
    private readonly List<IPropertyParser<string>> _parsers = [];

    public IEnumerable<IPropertyParser<string>> Parsers => _parsers;

    protected sealed override void Apply(IReadOnlyDictionary<string, string> part) => _parsers.ApplyEach(part);

    protected ReactiveProperty<bool> Setting(string name, string key, bool initial) =>
        Setting<bool>(name, key, initial, StringExt.TryParseBool);

    protected ReactiveProperty<int> Setting(string name, string key, int initial) =>
        Setting<int>(name, key, initial, SettingText.TryParseInt);

    protected ReactiveProperty<float> Setting(string name, string key, float initial) =>
        Setting<float>(name, key, initial, SettingText.TryParseFloat);

    protected ReactiveProperty<TEnum> Setting<TEnum>(string name, string key, TEnum initial)
        where TEnum : struct, Enum => Setting<TEnum>(name, key, initial, SettingText.TryParseEnum);

    protected ReactiveProperty<T> Setting<T>(string name, string key, T initial, SelectWherePredicate<string, T> parse)
    {
        var property = Own(initial);
        _parsers.Add(property.GetParser(name, key, parse));
        return property;
    }
}
