using System.Collections;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Input;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;
using Brickway.Game.Analytics;
using Brickway.Game.Debug;

namespace Brickway.Game.Shell;

/// <summary>
/// The shell controller: runs the shell's part of the boot once per process, owns the back key, a per-frame hook
/// and the parsed channel configuration. One instance, kept across scene loads.
/// </summary>
public sealed partial class GameCtrl : SingletonComponent<GameCtrl>
{
    public const string gameConfigPath = "gameconfig.json";

    private sealed class State
    {
        public bool isFirstLoaded;
        public Action? onFirstLoaded;
        public Action? OnEscapeKey;
        public Action<float, float>? OnMonoUpdate;
        public GameConfigs? gameConfigs;
    }

    private static State S => ProcessState.Of<State>();

    private Action? handlerLoadedGameConfig;

    /// <summary>The boot has completed once in this process; never goes back to false.</summary>
    public static bool isFirstLoaded
    {
        get => S.isFirstLoaded;
        set => S.isFirstLoaded = value;
    }

    /// <summary>Raised in Update when the back key went down and the channel has no exit dialog of its own.</summary>
    public static event Action OnEscapeKey
    {
        add => S.OnEscapeKey += value;
        remove => S.OnEscapeKey -= value;
    }

    /// <summary>Raised in Update every frame with the scaled and unscaled frame time (seconds).</summary>
    public static event Action<float, float> OnMonoUpdate
    {
        add => S.OnMonoUpdate += value;
        remove => S.OnMonoUpdate -= value;
    }

    /// <summary>True when the screen is at least twice as tall as it is wide.</summary>
    public static bool isTallScreen
    {
        get
        {
            var size = World.Current.Input.ScreenSize;
            return size.Y >= 2f * size.X;
        }
    }

    /// <summary>The parsed channel configuration; null until the file has been read.</summary>
    public GameConfigs? gameConfigs => S.gameConfigs;

    /// <summary>The same, without creating the controller.</summary>
    internal static GameConfigs? gameConfigsLoaded => S.gameConfigs;

    /// <summary>Runs the shell's boot once per process, then calls <paramref name="onLoaded"/> (at least a frame later the first time).</summary>
    public void LoadGame(Action? onLoaded)
    {
        if (isFirstLoaded)
        {
            onLoaded?.Invoke();
            return;
        }
        // A second call before the first completes replaces the callback.
        S.onFirstLoaded = onLoaded;
        LoadGameConfigs(onGameConfigLoaded);
    }

    private void onGameConfigLoaded()
    {
        // The game's analytics layer mirrors the video steps from the start of the process.
        TJ.Init();
        GameTest.CheckTestProjectId(Platform.GetPrjid());
        var config = (gameConfigs ?? new GameConfigs()).GetConfigOfChannel();
        if (config.tool) GameTest.isEnabled = true;
        if (config.skipAd) GameTest.isSkipVideoAd = true;
        if (config.skipPlaqueAd) GameTest.isSkipPlaqueAd = true;
        if (GameTest.isEnabled) AdDebug.inst.isAdReady = true;

        var s = S;
        s.isFirstLoaded = true;
        var done = s.onFirstLoaded;
        s.onFirstLoaded = null;
        done?.Invoke();
    }

    /// <summary>Reads and parses "gameconfig.json", keeps it in <see cref="gameConfigs"/>, then calls back (a frame or more later).</summary>
    public void LoadGameConfigs(Action? callback)
    {
        handlerLoadedGameConfig = callback;
        LoadStreamingAsset(gameConfigPath, onLoadedGameConfig);
    }

    private void onLoadedGameConfig(string text)
    {
        GameConfigs? parsed = null;
        if (!string.IsNullOrWhiteSpace(text))
        {
            Log.Info("get gameconfig text: " + text);
            parsed = GameConfigs.Parse(text);
        }
        if (parsed == null) Log.Info("get gameconfig fail");
        S.gameConfigs = parsed ?? new GameConfigs();
        handlerLoadedGameConfig?.Invoke();
    }

    /// <summary>
    /// Reads a file of the streaming assets as text, as a routine of the controller: the answer comes a frame
    /// or more later; an empty text when the path is blank (at once), leaves the folder, or cannot be read.
    /// </summary>
    public void LoadStreamingAsset(string assetPath, Action<string> callback)
    {
        if (string.IsNullOrWhiteSpace(assetPath))
        {
            callback("");
            return;
        }
        StartCoroutine(ReadStreamingAsset(assetPath, callback));
    }

    private static IEnumerator ReadStreamingAsset(string assetPath, Action<string> callback)
    {
        string folder = AppPaths.StreamingAssetsPath;
        string path = Path.GetFullPath(folder + (assetPath.StartsWith('/') ? "" : "/") + assetPath);
        string location = new Uri(path).AbsoluteUri;
        Log.Info("loading streaming asset : " + location);
        yield return null;

        string text = "";
        string? error = null;
        if (!path.StartsWith(Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            error = "the path leaves the streaming assets";
        else
        {
            try { text = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                error = e.Message;
            }
        }
        if (error != null)
        {
            Log.Warning($"request failed from url : {location} : {error}");
            text = "";
        }
        callback(text);
    }

    /// <summary>Back key first, then the per-frame hook.</summary>
    protected override void Update()
    {
        var input = World.Input;
        if (input.WasKeyPressed(Key.Escape) || input.WasKeyPressed(Key.Back))
        {
            Log.Info("按返回键 - 退出游戏");
            if (Platform.IsSupportExit())
            {
                Log.Info("按返回键 - 原生退出游戏");
                Platform.OpenExitGame();
            }
            else
            {
                Log.Info("按返回键 - 游戏内退出");
                S.OnEscapeKey?.Invoke();
            }
        }
        S.OnMonoUpdate?.Invoke(Time.DeltaTime, Time.UnscaledDeltaTime);
    }
}
