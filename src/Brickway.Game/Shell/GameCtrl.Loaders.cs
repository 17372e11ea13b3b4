using System.Collections;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Imaging;
using Brickway.Engine.Net;
using Brickway.Engine.Rendering;
using Brickway.Engine.Routines;
using Brickway.Engine.Storage;

namespace Brickway.Game.Shell;

/// <summary>
/// Web loads (text, picture, bytes) and packed resources with a cache by path. Every answer comes on the main
/// thread through a routine of the controller; a failure answers an empty text or null after two log lines.
/// </summary>
public sealed partial class GameCtrl
{
    private sealed class ResourceCache { public readonly Dictionary<string, object> loadedResources = []; }

    /// <summary>Resources loaded through <see cref="LoadResource{T}(string, Action{T})"/>, by path; never emptied.</summary>
    public static IReadOnlyDictionary<string, object> loadedResources => ProcessState.Of<ResourceCache>().loadedResources;

    /// <summary>The body of a GET as text, a frame or more later; "" on failure.</summary>
    public void LoadWebText(string url, Action<string> onLoaded) =>
        StartCoroutine(LoadWeb(url, r => onLoaded(r?.Text ?? "")));

    /// <summary>The body of a GET decoded as a PNG or JPEG picture; null on failure or when it is not a picture.</summary>
    public void LoadWebTexture(string url, Action<Texture2D?> onLoaded) =>
        StartCoroutine(LoadWeb(url, r => onLoaded(r?.Picture is { } p ? Texture2D.FromPicture(p) : null)));

    /// <summary>The body of a GET as bytes; null on failure.</summary>
    public void LoadWebResource(string url, Action<byte[]?> onLoaded) =>
        StartCoroutine(LoadWeb(url, r => onLoaded(r?.Bytes)));

    private static IEnumerator LoadWeb(string url, Action<WebRequest?> answer)
    {
        var request = WebRequest.Get(url).Send();
        yield return request;
        if (request.Result != WebRequestResult.Success)
        {
            Log.Warning("request failed from url : " + url);
            Log.Warning(request.Error);
            answer(null);
            yield break;
        }
        answer(request);
    }

    /// <summary>The packed resource of kind T at <paramref name="path"/>, loaded now; null when there is none.</summary>
    public static T? LoadResource<T>(string path) where T : class => Resources.Load<T>(path);

    /// <summary>Loads the resource at <paramref name="path"/> and calls back at the end of a later frame with it, or null.</summary>
    public static void LoadResourceAsync(string path, Action<object?> callback) =>
        inst.StartCoroutine(LoadResourceRoutine(path, callback));

    private static IEnumerator LoadResourceRoutine(string path, Action<object?> callback)
    {
        var request = Resources.LoadAsync(path);
        while (!request.Poll()) yield return WaitForEndOfFrame.Instance;
        callback(request.Asset);
    }

    /// <summary>
    /// A cached load: from the cache at once when the path was loaded before, else loaded in the background and
    /// kept. The callback gets null when there is nothing at the path or it is not a T.
    /// </summary>
    public static void LoadResource<T>(string resPath, Action<T?> callback) where T : class
    {
        var cache = ProcessState.Of<ResourceCache>().loadedResources;
        if (cache.TryGetValue(resPath, out var cached))
        {
            callback(cached as T);
            return;
        }
        LoadResourceAsync(resPath, loaded =>
        {
            if (loaded == null)
            {
                callback(null);
                return;
            }
            if (loaded is Picture picture) picture.Name = resPath;
            else if (loaded is Texture texture) texture.Name = resPath;
            cache[resPath] = loaded;
            callback(loaded as T);
        });
    }
}
