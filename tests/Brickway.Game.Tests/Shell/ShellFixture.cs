using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.UI;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

/// <summary>
/// One "process" of the game for a test: a headless host with its own data and streaming-assets folders, a fake
/// channel SDK, a log capture and a failure on any unexpected logged error (<see cref="ExpectError"/>).
/// <see cref="Restart"/> starts a new process on the same folders.
/// </summary>
public sealed class ShellFixture : IDisposable
{
    private readonly string root;

    public ShellFixture(string? gameConfig = null)
    {
        root = Directory.CreateTempSubdirectory("brickway-shell-").FullName;
        DataFolder = Path.Join(root, "data");
        AssetsFolder = Path.Join(root, "assets");
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(AssetsFolder);
        if (gameConfig != null) WriteGameConfig(gameConfig);
        Harness = new SceneHarness(DataFolder, launch: false) { StreamingAssetsFolder = AssetsFolder };
        Start();
    }

    public SceneHarness Harness { get; }
    public string DataFolder { get; }
    public string AssetsFolder { get; }
    public HeadlessHost Host => Harness.Host;
    public FakeChannelSdk Sdk { get; private set; } = new();
    public List<(LogLevel Level, string Text)> Lines => Harness.Lines;
    public IEnumerable<string> Warnings => Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text);
    public IEnumerable<string> Infos => Harness.Infos;

    /// <summary>Declares an error the test provokes on purpose (see <see cref="SceneHarness.ExpectError"/>).</summary>
    public void ExpectError(string fragment) => Harness.ExpectError(fragment);

    public void Step(int frames = 1) => Harness.Step(frames);

    /// <summary>Steps until the condition holds; fails naming <paramref name="what"/> when the frames run out.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 600) => Harness.Until(condition, what, maxFrames);

    public void WriteGameConfig(string text) => File.WriteAllText(Path.Join(AssetsFolder, GameCtrl.gameConfigPath), text);

    /// <summary>A new process: a fresh world (so fresh shell state) on the same folders.</summary>
    public HeadlessHost Restart() => Start();

    private HeadlessHost Start() => Harness.Launch(_ =>
    {
        Sdk = new FakeChannelSdk { Channel = Sdk.Channel, ProjectId = Sdk.ProjectId, AppName = Sdk.AppName };
        Platform.Sdk = Sdk;
    });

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
        try { Harness.Dispose(); }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }
}
