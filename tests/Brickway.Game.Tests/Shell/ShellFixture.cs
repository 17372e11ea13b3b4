using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Storage;
using Brickway.Engine.UI;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

/// <summary>
/// One "process" of the game for a test: a headless host with its own data and streaming-assets folders, a fake
/// channel SDK and a log capture. <see cref="Restart"/> starts a new process on the same folders.
/// </summary>
public sealed class ShellFixture : IDisposable
{
    private readonly string root;
    private readonly IDisposable listening;

    public ShellFixture(string? gameConfig = null)
    {
        Log.ToConsole = false;
        root = Directory.CreateTempSubdirectory("brickway-shell-").FullName;
        DataFolder = Path.Join(root, "data");
        AssetsFolder = Path.Join(root, "assets");
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(AssetsFolder);
        if (gameConfig != null) WriteGameConfig(gameConfig);
        listening = Log.Listen((level, line) => Lines.Add((level, line)));
        Host = Start();
    }

    public string DataFolder { get; }
    public string AssetsFolder { get; }
    public HeadlessHost Host { get; private set; }
    public FakeChannelSdk Sdk { get; private set; } = new();
    public List<(LogLevel Level, string Text)> Lines { get; } = [];
    public IEnumerable<string> Warnings => Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text);
    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    public void WriteGameConfig(string text) => File.WriteAllText(Path.Join(AssetsFolder, GameCtrl.gameConfigPath), text);

    /// <summary>A new process: a fresh world (so fresh shell state) on the same folders.</summary>
    public HeadlessHost Restart()
    {
        Host = Start();
        return Host;
    }

    private HeadlessHost Start()
    {
        AppPaths.PersistentDataPath = DataFolder;
        AppPaths.StreamingAssetsPath = AssetsFolder;
        Preferences.Reopen();
        var host = new HeadlessHost();
        Sdk = new FakeChannelSdk { Channel = Sdk.Channel, ProjectId = Sdk.ProjectId, AppName = Sdk.AppName };
        Platform.Sdk = Sdk;
        return host;
    }

    /// <summary>Registers the game scene: a loading screen with its two images, plus whatever the test adds.</summary>
    public void RegisterGameScene(Action? addToScene = null)
    {
        Host.World.Scenes.Register(0, "Game", _ =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            var panel = new GameObject("PanelProtectionLag", canvas.Transform);
            var mask = new GameObject("mask", panel.Transform).AddComponent<Image>();
            var bar = new GameObject("bar", panel.Transform).AddComponent<Image>();
            bar.Type = ImageType.Filled;
            var loading = new PanelProtectionLag { xinghe = "xinghe", shandian = "shandian", puck = "puck", imageMask = mask, imageProgression = bar };
            panel.AddComponent(loading);
            addToScene?.Invoke();
        });
    }

    public PanelProtectionLag? LoadingScreen => Host.World.FindObjectOfType<PanelProtectionLag>(includeInactive: true);

    public void Dispose()
    {
        listening.Dispose();
        Preferences.Reopen();
        try { Directory.Delete(root, true); } catch (IOException) { }
    }
}
