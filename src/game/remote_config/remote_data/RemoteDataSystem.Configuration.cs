/*
 * Applies the configuration from one of three sources and falls back in the order live, cached,
 * built-in. A live request that fails or can't be read leaves the active configuration alone; only
 * a document that the config system rejects starts the fallback. The steps call each other
 * directly and not through ApplyDCX, which would skip them because "DCX" is already marked as
 * updating. A success is reported as an event and then put on the stream through Publish or
 * KeepActiveDCX.
 */
using System.Text.Json;
using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

public sealed partial class RemoteDataSystem
{
    /// <summary>
    /// The end of the chain. If the built-in configuration fails with its patches, it is used
    /// without them, and that path sends the error event alone.
    /// </summary>
    private async Task ApplyBakedDCX(RemoteDataEvents events)
    {
        var result = await _configSystem.UseBuiltInConfigurationWithPatches();
        if (result.exception is { } failure)
        {
            events.Error(ConfigSource.Baked, failure);
            _configSystem.UseBuiltInConfiguration();
            return;
        }
        Publish(_configSystem.ActiveConfigData, result.value, events);
    }

    /// <summary>
    /// No cached record is not an error: the built-in configuration is applied without an event for
    /// the cached source.
    /// </summary>
    private async Task ApplyCachedDCX(RemoteDataEvents events)
    {
        if (_cacheSystem.GetDCXCacheInfo() is { } cached)
        {
            var document = new ConfigData(cached.Name ?? "", cached.Data ?? "", ConfigSource.Cached, cached.AbInfo);
            var result = await _configSystem.UseConfiguration(document);
            if (result.exception is not { } failure)
            {
                Publish(document, result.value, events);
                return;
            }
            events.Error(ConfigSource.Cached, failure);

            // Or its hash would be sent, and the server would call a document current that never applied.
            _cacheSystem.ClearCachedDCX();
        }
        await ApplyBakedDCX(events);
    }

    private async Task ApplyLiveDCX(RemoteDataEvents events, CancellationToken token)
    {
        var cached = _cacheSystem.GetDCXCacheInfo();
        var reply = await _backendSystem.GetDCX(cached, REQUEST_DCX_TIMEOUT_SECONDS, token);
        // Checked before the reply is judged, so that a cancelled request isn't reported as a
        // failed one.
        token.ThrowIfCancellationRequested();
        // Both halves of the value must be present. A reply that lacks one without giving an
        // exception gets a substitute, as the error event needs one to describe.
        if (reply is not { Exception: null, Value: ({ } info, { } abInfo) })
        {
            events.Error(
                ConfigSource.Live,
                reply.Exception ?? new Exception("Received null configuration data with no exception")
            );
            return;
        }

        // Null after the try means that the server sent no document, which may be good news; a
        // document that can't be read leaves through the catch.
        ConfigData? received;
        try
        {
            received = ReadDocument(info, abInfo);
        }
        catch (Exception failure)
        {
            events.Error(ConfigSource.Live, failure);
            return;
        }

        if (received is { } document)
            await UseLiveDCX(document, info.Hash, events);
        else
            KeepActiveDCX(cached, events);
    }

    /// <summary>
    /// Null when the DCX member is absent or isn't a JSON object, for example a JSON null.
    /// </summary>
    private static ConfigData? ReadDocument(DCX_Info info, ABTestGroupsInfo abInfo) =>
        info.DCX is { ValueKind: JsonValueKind.Object } json && json.GetRawText().AsModel<DCX>() is { } dcx
            ? new ConfigData(dcx.Name ?? "", dcx.Configuration.AsJson(), ConfigSource.Live, abInfo)
            : null;

    /// <summary>The server leaves the document out when the hash that we sent is current.</summary>
    private void KeepActiveDCX(DCXCacheInfo? cached, RemoteDataEvents events)
    {
        // Without a cached record there was no hash to send, so a missing document can't mean that
        // ours is current.
        if (cached is null)
        {
            events.Error(ConfigSource.Live, new Exception("Received null DCX"));
            CvLogger.LogInformation("[RemoteDataSystem] DCX is NULL");
            return;
        }
        events.Loaded(
            ConfigSource.Live,
            (_configSystem.GetCurrentConfigName(), _configSystem.GetCurrentConfigStack()),
            cached.AbInfo
        );
        CvLogger.LogInformation("[RemoteDataSystem] DCX is up to date");
        // The copy is marked as live because the server has just confirmed it; its contents are
        // those already active.
        _dcxLoadedObserver.OnNext(_configSystem.ActiveConfigData with { Source = ConfigSource.Live });
    }

    /// <summary>
    /// The document is cached only after the config system has accepted it, so a rejected one never
    /// replaces the cached one that the fallback is about to use. A failed save is logged, and the
    /// document is still published.
    /// </summary>
    private async Task UseLiveDCX(ConfigData document, string? hash, RemoteDataEvents events)
    {
        var result = await _configSystem.UseConfiguration(document);
        if (result.exception is { } rejection)
        {
            events.Error(ConfigSource.Live, rejection);
            await ApplyCachedDCX(events);
            return;
        }

        try
        {
            _cacheSystem.CacheDCX(
                new DCXCacheInfo
                {
                    Version = FullVersion,
                    Name = document.ConfigName,
                    Hash = hash,
                    AbInfo = document.AbInfo,
                    Data = document.Data,
                }
            );
        }
        catch (SaveCacheException failure)
        {
            LogCacheFailure(failure);
        }
        Publish(document, result.value, events);
    }

    private void Publish(ConfigData document, (string Name, string Stack) built, RemoteDataEvents events)
    {
        events.Loaded(document.Source, built, document.AbInfo);
        _dcxLoadedObserver.OnNext(document);
    }
}
