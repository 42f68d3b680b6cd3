/*
 * Applies remote texts from the cache or the server. Both routes end in Append, which hands the
 * dictionary to the localization handler and then reports success. Unlike the configuration, there
 * is no fallback between sources: a failure is reported and no other source is tried. Live texts
 * are parsed on a worker, appended and only then cached, so texts that the handler refuses by
 * throwing never reach the disk.
 */
using Pipfall.Game.Backend;
using Pipfall.Game.Localization;

namespace Pipfall.Game.RemoteConfig;

public sealed partial class RemoteDataSystem
{
    /// <summary>
    /// With nothing cached, the default record goes the same way, and the handler receives a null
    /// dictionary.
    /// </summary>
    private void ApplyCachedLCX(RemoteDataEvents events)
    {
        try
        {
            Append(ConfigSource.Cached, _cacheSystem.GetLCXCacheInfo(), events);
        }
        catch (Exception failure)
        {
            // The record goes too, or its hash would be sent and the server would call texts current that never applied.
            _cacheSystem.ClearCachedLCX();
            events.Error(ConfigSource.Cached, failure);
        }
    }

    private async Task ApplyLiveLCX(RemoteDataEvents events, CancellationToken token)
    {
        // Empty when no texts are cached. The same value is used below to judge a reply without
        // texts: after a hash was sent it means "up to date", otherwise it is an error.
        var cacheHash = _cacheSystem.GetLCXCacheInfo().Hash ?? "";
        var reply = await _backendSystem.GetLCX(cacheHash, REQUEST_LCX_TIMEOUT_SECONDS, token);
        token.ThrowIfCancellationRequested();
        if (reply.Exception is { } failure)
        {
            events.Error(ConfigSource.Live, failure);
        }
        else if (reply.Value is { LCX: not null } response)
        {
            await UseLiveLCX(response, events, token);
        }
        else if (string.IsNullOrWhiteSpace(cacheHash))
        {
            events.Error(ConfigSource.Live, new Exception("Null LCX response without providing cache hash"));
        }
        else
        {
            events.Loaded(ConfigSource.Live);
            CvLogger.LogInformation("[RemoteDataSystem] LCX is up to date");
        }
    }

    private async Task UseLiveLCX(LCXAllLanguagesInfo response, RemoteDataEvents events, CancellationToken token)
    {
        try
        {
            // Read before the worker starts, so that the device info handler is called on the
            // caller's thread.
            var version = FullVersion;
            var record = await Workers.Run(() => ParseLcx(version, response));
            // The owner may have been disposed while the worker ran; in that case nothing is
            // appended or cached.
            token.ThrowIfCancellationRequested();
            Append(ConfigSource.Live, record, events);
            _cacheSystem.CacheLCX(record);
        }
        catch (Exception failure)
        {
            // Once cancelled, whatever was caught leaves as a cancellation and sends no error
            // event.
            token.ThrowIfCancellationRequested();
            if (failure is SaveCacheException unsaved)
                LogCacheFailure(unsaved);
            events.Error(ConfigSource.Live, failure);
        }
    }

    /// <summary>
    /// A handler that throws skips the Loaded event, and the caller's catch reports the error in
    /// its place.
    /// </summary>
    private void Append(ConfigSource source, LcxCacheInfo record, RemoteDataEvents events)
    {
        _localizationHandler.Invoke(new AppendLocalizationRequest(source, record.LocalizationDictionary));
        events.Loaded(source);
    }

    /// <summary>Joins each language's sections. Throws for a key in two sections, or a null where a map belongs.</summary>
    private static LcxCacheInfo ParseLcx(string appVersion, LCXAllLanguagesInfo response) =>
        new(
            appVersion,
            response.Hash,
            response.LCX?.ToDictionary(
                language => language.Key,
                language =>
                    language
                        .Value.Values.SelectMany(section => section)
                        .Where(text => text.Value is not null)
                        .ToDictionary()
            )
        );
}
