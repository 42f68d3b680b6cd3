/*
 * Keeps three records in memory, each backed by a file in the cache folder: configuration (DCX),
 * texts (LCX) and campaigns (MTX). InitializeCache has to finish before the getters return
 * anything from disk; until then they give null, or the default value for texts. The DCX and LCX
 * files begin with the app version and are rejected when it differs, while the MTX file is plain
 * JSON without one. Saves go through AtomicFile, and clearing empties the field before it tries to
 * delete the file. A failed save of DCX or LCX throws SaveCacheException, but a failed save of MTX
 * is absorbed.
 */
using Pipfall.Game.Backend;

namespace Pipfall.Game.RemoteConfig;

/// <summary>The three cache files: read on workers at start, replaced whole on the main thread.</summary>
public sealed class CacheSystem(ITimingService timingService) : ICacheSystem
{
    /// <summary>
    /// Null when the file was missing or rejected at start, or after ClearCachedDCX. CacheDCX
    /// leaves it alone, so within one run it describes what was loaded and not what was saved
    /// since.
    /// </summary>
    private DCXCacheInfo? _cachedDCX;
    private MTXCacheInfo? _cachedMTX;
    private LcxCacheInfo _cachedLCX;

    public async Task InitializeCache(string currentVersion, CancellationToken token)
    {
        // A token cancelled beforehand ends the call quietly, while one cancelled during a read
        // makes Load throw. Either way the three fields stay unassigned.
        if (token.IsCancellationRequested)
            return;
        // The loads are started before any is awaited, so their file reads can overlap.
        var dcx = LoadDCXCacheFromDisk(currentVersion, token);
        var mtx = LoadMTXCacheFromDisk(token);
        var lcx = LoadLCXCacheFromDisk(currentVersion, token);
        // The fields are set together once every load has ended. A rejected file doesn't stop the
        // others, because its failure comes back inside a result and not as an exception.
        await Task.WhenAll(dcx, mtx, lcx);
        (_cachedDCX, _cachedMTX, _cachedLCX) = (await dcx, await mtx, await lcx);
    }

    public DCXCacheInfo? GetDCXCacheInfo() => _cachedDCX;

    public void CacheDCX(DCXCacheInfo cacheInfo)
    {
        using var sample = Trace("Save DCX");
        Save(GetPersistentDCXPath(), writer => CacheFiles.WriteDCX(writer, cacheInfo));
    }

    public void ClearCachedDCX()
    {
        using var sample = Trace("Clear DCX");
        _cachedDCX = null;
        TryRemoveCacheFile(GetPersistentDCXPath());
    }

    public LcxCacheInfo GetLCXCacheInfo() => _cachedLCX;

    public void CacheLCX(LcxCacheInfo cacheInfo)
    {
        // A record without a single text is ignored, and the earlier file and field stay. For
        // example, a null dictionary or {"en": {}} is skipped, while {"en": {}, "de": {"ok":
        // "OK"}} is saved whole, with the empty language.
        if (cacheInfo.LocalizationDictionary?.Values.Any(texts => texts is { Count: > 0 }) != true)
            return;
        using var sample = Trace("Save LCX");
        Save(GetPersistentLCXPath(), writer => CacheFiles.WriteLCX(writer, cacheInfo));
        // Set after Save, which may throw, so that a failed write leaves the old record in step
        // with the old file.
        _cachedLCX = cacheInfo;
    }

    public void ClearCachedLCX()
    {
        using var sample = Trace("Clear LCX");
        _cachedLCX = default;
        TryRemoveCacheFile(GetPersistentLCXPath());
    }

    public MTXCacheInfo? GetMTXCacheInfo() => _cachedMTX;

    /// <summary>
    /// Changes the caller's dictionary: entries that came without a campaign are completed from the
    /// previous record or removed, so afterwards it holds what was stored. Then the record is
    /// rebuilt from it and the file written.
    /// </summary>
    public void CacheMTX(Dictionary<uint, MTX_CampaignInfo> mtx)
    {
        CvLogger.LogInformation($"[CacheSystem] Caching {mtx.Count} MTX Campaigns.");
        using var sample = Trace("Save MTX");
        try
        {
            // ToList takes a snapshot, because the loop removes entries from the dictionary it
            // looks through.
            foreach (var (id, info) in mtx.Where(pair => pair.Value.Campaign is null).ToList())
            {
                // The old campaign is reused only under an equal hash. If entry 7 arrives with
                // hash "b" and no campaign, a stored 7 with "b" supplies it; a stored 7 with "a",
                // or none, means that 7 is dropped.
                if (_cachedMTX?.Campaigns.GetValueOrDefault(id) is { } known && known.Hash == info.Hash)
                    info.Campaign = known.Campaign;
                else
                    mtx.Remove(id);
            }
            // Must follow the loop, which still reads the previous record. If the write below
            // fails, the catch discards this new record as well.
            _cachedMTX = MTXCacheInfo.Of(mtx);
            AtomicFile.Write(GetPersistentMTXPath(), mtx.AsJson());
            CvLogger.LogInformation("[CacheSystem] Saved MTX to cache");
        }
        catch (Exception)
        {
            // With no record, the next request simply asks for every campaign.
            _cachedMTX = null;
        }
    }

    public void ClearCachedMTX()
    {
        using var sample = Trace("Clear MTX");
        _cachedMTX = null;
        TryRemoveCacheFile(GetPersistentMTXPath());
    }

    internal static string GetPersistentDCXPath() => Path.Combine(Folders.Cache, CacheFiles.DCX_CACHE_FILENAME);

    internal static string GetPersistentLCXPath() => Path.Combine(Folders.Cache, CacheFiles.LCX_CACHE_FILENAME);

    internal static string GetPersistentMTXPath() => Path.Combine(Folders.Cache, CacheFiles.MTX_CACHE_FILENAME);

    private async Task<DCXCacheInfo?> LoadDCXCacheFromDisk(string currentVersion, CancellationToken token)
    {
        using var sample = Trace("Load DCX");
        CvLogger.LogInformation("[CacheSystem] Loading DCX cache from disk");
        var loaded = await Load(
            GetPersistentDCXPath(),
            file => ReadVersioned(file, currentVersion, CacheFiles.ReadDCX),
            token
        );
        if (loaded.exception is { } failure)
        {
            LogLoadFailure("DCX", failure, LogLevel.Information);
            ClearCachedDCX();
        }
        return loaded.value;
    }

    /// <summary>
    /// On failure the file is deleted and the default record returned, so no hash of the rejected
    /// texts remains to be sent.
    /// </summary>
    private async Task<LcxCacheInfo> LoadLCXCacheFromDisk(string currentVersion, CancellationToken token)
    {
        using var sample = Trace("Load LCX");
        var loaded = await Load(
            GetPersistentLCXPath(),
            file => ReadVersioned(file, currentVersion, CacheFiles.ReadLCX),
            token
        );
        if (loaded.exception is { } failure)
        {
            LogLoadFailure("LCX", failure, LogLevel.Error);
            ClearCachedLCX();
        }
        return loaded.value;
    }

    /// <summary>
    /// Unlike the other two loads, a failure here leaves the file in place; it is replaced by the
    /// next CacheMTX or deleted by ClearCachedMTX.
    /// </summary>
    private async Task<MTXCacheInfo?> LoadMTXCacheFromDisk(CancellationToken token)
    {
        using var sample = Trace("Load MTX");
        CvLogger.LogInformation("[CacheSystem] Loading MTX cache from disk");
        var loaded = await Load(GetPersistentMTXPath(), ReadCampaigns, token);
        if (loaded.exception is { } failure)
            LogLoadFailure("MTX", failure, LogLevel.Information);
        return loaded.value;
    }

    /// <summary>
    /// JSON that yields null counts as a failed load and not as an empty set of campaigns.
    /// </summary>
    private static MTXCacheInfo ReadCampaigns(string path) =>
        MTXCacheInfo.Of(
            File.ReadAllText(path).AsModel<Dictionary<uint, MTX_CampaignInfo>>()
                ?? throw new InvalidDataException("The file holds no campaigns.")
        );

    /// <summary>A missing file is a success without a value.</summary>
    private static async Task<Result<T>> Load<T>(string path, Func<string, T> read, CancellationToken token)
    {
        if (!File.Exists(path))
            return default;
        // The token isn't given to the read, so cancelling doesn't interrupt it but discards its
        // result. The check throws before the caller can look at the failure, so a cancelled start
        // deletes no file.
        var loaded = await Workers.Run(() => read(path)).Catch();
        token.ThrowIfCancellationRequested();
        return loaded;
    }

    /// <summary>
    /// Compares the first string of the file with the running version before anything else is read:
    /// a file that starts with "1.2" is refused under "1.3" whatever follows. The reader is closed
    /// as the exception leaves, so the caller can then delete the file.
    /// </summary>
    private static T ReadVersioned<T>(string path, string currentVersion, Func<BinaryReader, string, T> readRest)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return reader.ReadString() == currentVersion
            ? readRest(reader, currentVersion)
            : throw new VersionMismatchException();
    }

    private static void LogLoadFailure(string kind, Exception failure, LogLevel level)
    {
        // A version mismatch is expected after an update, so it is logged as information whatever
        // level the caller chose.
        if (failure is VersionMismatchException)
            CvLogger.LogInformation($"[CacheSystem] {kind} version mismatch, deleting");
        else
            CvLogger.Log($"[CacheSystem] Could not load cached {kind}: {failure.GetType()} - {failure.Message}", level);
    }

    /// <summary>
    /// Builds the whole contents in memory first, so an exception from the write callback leaves
    /// the file untouched. Failures of either step reach the caller as SaveCacheException, the one
    /// type it has to catch.
    /// </summary>
    private static void Save(string path, Action<BinaryWriter> write)
    {
        try
        {
            using var contents = new MemoryStream();
            using var writer = new BinaryWriter(contents);
            write(writer);
            AtomicFile.Write(path, contents.ToArray());
        }
        catch (Exception failure)
        {
            var reason = string.IsNullOrEmpty(failure.Message) ? "Unknown exception" : failure.Message;
            throw new SaveCacheException("SaveCacheException:" + reason, null);
        }
    }

    private static void TryRemoveCacheFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (AtomicFile.IsDiskFailure(failure))
        {
            // The next start rejects the file again, and the next save replaces it.
        }
    }

    private ITimingSample Trace(string name) => timingService.Trace("Cache", name);

    private sealed class VersionMismatchException : Exception;
}
