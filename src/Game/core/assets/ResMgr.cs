using System.Collections;

namespace Tarnwik.Game.Core.Assets;

/// <summary>Loads assets by address and keeps them until they are unloaded. A failure is logged and gives null.</summary>
public static class ResMgr
{
    /// <summary>By address, and then by kind: a template and an animation set may have the same address.</summary>
    private static Dictionary<string, Dictionary<Type, LoadedAsset>> dicAssemblyRes = [];

    /// <summary>Calls back at once for a cached asset, and otherwise in a later frame.</summary>
    public static void LoadAssetAsny<T>(string? address, Action<T?>? callback)
        where T : class, IAsset<T>
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Error("资源标签不能为null");
            callback?.Invoke(null);
        }
        else if (Cached<T>(address) is { } cached)
        {
            callback?.Invoke(cached);
        }
        else
        {
            Delay.NextFrame(() =>
            {
                var asset = LoadAsset<T>(address);
                if (asset == null)
                {
                    LogNotFound(address);
                }

                callback?.Invoke(asset);
            });
        }
    }

    /// <summary>Loads from a location in a later frame, past the cache.</summary>
    public static void LoadAssetAsny<T>(ContentFile location, Action<T?>? callback)
        where T : class, IAsset<T> =>
        Delay.NextFrame(() =>
        {
            var asset = ReadOrNull<T>(location);
            callback?.Invoke(asset);
        });

    /// <summary>The asset at once; null, quietly, when there is none.</summary>
    public static T? LoadAsset<T>(string path)
        where T : class, IAsset<T>
    {
        if (Cached<T>(path) is { } cached)
        {
            return cached;
        }

        if (Content.FindFile(T.Folder, path + T.Extension) is not { } file || Content.LoadNow<T>(path) is not { } asset)
        {
            return null;
        }

        dicAssemblyRes.TryAdd(path, []);
        dicAssemblyRes[path][typeof(T)] = new LoadedAsset(asset, file, () => Content.Release<T>(path));
        return asset;
    }

    /// <summary>Finds the files of a kind that have the given addresses, and calls back in a later frame.</summary>
    public static void LoadResourceLocationsAsync<T>(IEnumerable<string> keys, Action<List<ContentFile>>? callback)
        where T : class, IAsset<T>
    {
        var files = keys.Distinct()
            .Select(key => Content.FindFile(T.Folder, key + T.Extension))
            .OfType<ContentFile>()
            .ToList();
        Delay.NextFrame(() => callback?.Invoke(files));
    }

    public static void Unload(string path)
    {
        if (!dicAssemblyRes.Remove(path, out var kinds))
        {
            return;
        }

        foreach (var loaded in kinds.Values)
        {
            loaded.Release();
        }
    }

    /// <summary>A routine that unloads everything.</summary>
    public static IEnumerator UnloadAsset()
    {
        dicAssemblyRes.Keys.ToList().ForEach(Unload);
        yield return null;
        GC.Collect();
    }

    public static void ReleaseIns(Node instance) => instance.Destroy();

    /// <summary>An estimate of the bytes that the cached assets take: the sizes of their files.</summary>
    public static long GetAllSize() =>
        dicAssemblyRes
            .Values.SelectMany(kinds => kinds.Values)
            .Sum(loaded => new FileInfo(loaded.File.FullPath).Length);

    internal static void LogNotFound(string address) => Log.Error($"{nameof(ResMgr)} 资源找不到：{address}");

    private static T? Cached<T>(string address)
        where T : class => dicAssemblyRes.GetValueOrDefault(address)?.GetValueOrDefault(typeof(T))?.Asset as T;

    private static T? ReadOrNull<T>(ContentFile location)
        where T : class, IAsset<T>
    {
        try
        {
            return T.Read(location);
        }
        catch (Exception exception) when (exception is ContentException or IOException)
        {
            LogNotFound($"{location.Address}: {exception.Message}");
            return null;
        }
    }

    private sealed record LoadedAsset(object Asset, ContentFile File, Action Release);
}
