using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>Keeps the last remote configuration, texts and campaigns for the next run.</summary>
public interface ICacheSystem
{
    /// <summary>Loads the three files. Configuration and texts that another version cached are deleted.</summary>
    Task InitializeCache(string currentVersion, CancellationToken token);

    MTXCacheInfo? GetMTXCacheInfo();

    /// <summary>Fills in, or removes from <paramref name="mtx"/>, the campaigns that came as a hash alone. Never throws.</summary>
    void CacheMTX(Dictionary<uint, MTX_CampaignInfo> mtx);

    void ClearCachedMTX();

    /// <summary>The record loaded at start; <see cref="CacheDCX"/> does not change it.</summary>
    DCXCacheInfo? GetDCXCacheInfo();

    /// <exception cref="SaveCacheException">The file could not be replaced; the old one is whole.</exception>
    void CacheDCX(DCXCacheInfo cacheInfo);

    void ClearCachedDCX();

    LcxCacheInfo GetLCXCacheInfo();

    /// <inheritdoc cref="CacheDCX" path="/exception"/>
    void CacheLCX(LcxCacheInfo cacheInfo);

    /// <summary>Deletes the file and empties the record, so that its hash is not sent again.</summary>
    void ClearCachedLCX();
}

/// <summary>A cache file could not be written.</summary>
public sealed class SaveCacheException(string message, Exception? innerException) : Exception(message, innerException);
