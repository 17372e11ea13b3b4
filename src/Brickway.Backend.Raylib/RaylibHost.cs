using System.Diagnostics;
using Brickway.Engine.Audio;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Input;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;
using Raylib_cs;
using EngineCamera = Brickway.Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Brickway.Backend.Raylib;

/// <summary>
/// The desktop window: runs the world's frame loop (one World.Tick per frame), fills its input, draws its scene
/// in the render phase, plays its sound. Closing the window ends the loop; the host then releases everything.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly World world;
    private readonly HostOptions options;
    private readonly List<EngineCamera> cameraOrder = [];
    private GpuTextures? textures;
    private FontAtlas? font, boldFont, boldLargeFont;
    private SceneRenderer? scene;
    private UiRenderer? ui;
    private RaylibAudio? audio;
    private RaylibImmediateDraw? immediate;
    private int frame;
    private bool screenshotTaken;
    private readonly Stopwatch frameClock = new();

    public RaylibHost(World world, HostOptions options)
    {
        this.world = world;
        this.options = options;
    }

    /// <summary>The glyphs the atlas holds; texts drawn by the host add theirs before each frame.</summary>
    public GlyphSet Glyphs { get; } = new();

    /// <summary>Milliseconds between consecutive presented frames (benchmarks read it).</summary>
    public List<double> FrameTimes { get; } = [];

    /// <summary>Milliseconds from process start to the first frame on screen.</summary>
    public double FirstFrameMs { get; private set; }

    /// <summary>Extra 2D drawing after the scene, in window pixels (the UI pass hooks in here).</summary>
    public Action<World>? DrawOverlay { get; set; }

    /// <summary>True when a display is available; a window cannot be opened without one.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window and runs frames until it closes or the frame budget is spent. Returns the exit code.</summary>
    public int Run()
    {
        if (!HasDisplay)
        {
            Console.Error.WriteLine("no display: run with --headless, or under xvfb-run");
            return 1;
        }
        MallocTuning.Apply();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling smooths the 3D edges; a driver without it gives a plain framebuffer instead of failing.
        RL.SetConfigFlags(options.Multisampling ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("the window could not be opened");
            return 1;
        }
        LogSamples();
        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        RL.SetWindowMinSize(180, 320);
        RL.SetTargetFPS(options.TargetFps);

        textures = new GpuTextures();
        font = new FontAtlas(Path.Combine(options.AssetsDir, "fonts", "wqy-microhei.ttf"), Glyphs);
        scene = new SceneRenderer(textures, font);
        string boldPath = Path.Combine(options.AssetsDir, "fonts", "NotoSansSC-Bold.otf");
        string boldChars = Path.Combine(options.AssetsDir, "fonts", "NotoSansSC-Bold-chars.txt");
        boldFont = new FontAtlas(boldPath, Glyphs, boldChars);
        // Titles and big numerals on big windows reach 100-200 px: a larger atlas keeps them sharp.
        boldLargeFont = new FontAtlas(boldPath, Glyphs, boldChars, FontAtlas.BaseSize * 2);
        ui = new UiRenderer(font, boldFont, boldLargeFont, textures);
        audio = new RaylibAudio();
        AudioSystem.Of(world).Output = audio;
        world.Services.Set(Glyphs);
        immediate = new RaylibImmediateDraw(scene.Meshes);
        world.Services.Set<IImmediateDraw>(immediate);

        world.PollInput = Poll;
        world.Render = Render;
        int? budget = options.Frames ?? (options.ScreenshotPath != null ? 30 : null);
        frameClock.Start();
        while (!RL.WindowShouldClose() && (budget == null || frame < budget) && options.ShouldStop?.Invoke() != true)
        {
            float dt = frame == 0 ? 1f / 60f : RL.GetFrameTime();
            world.Tick(dt);
            audio.EndFrame();
        }
        world.Render = null;
        world.PollInput = null;
        // The GPU meshes go with the window; later immediate draws are only counted.
        world.Services.Set<IImmediateDraw>(new HeadlessImmediateDraw());
        return options.ScreenshotPath != null && !screenshotTaken ? 1 : 0;
    }

    private void LogSamples()
    {
        if (!options.Multisampling) return;
        int? samples = GlSamples.Read();
        if (samples is > 1) Log.Info($"multisampling: {samples} samples per pixel");
        else if (samples != null) Log.Warning("multisampling refused by the driver; 3D edges are not smoothed (the UI smooths its own)");
    }

    private void Poll(InputState input)
    {
        RaylibInput.Poll(input);
        if (input.WasKeyPressed(Key.F11)) RL.ToggleBorderlessWindowed();
    }

    private void Render(World w)
    {
        var rs = RenderScene.Of(w);
        foreach (var t in rs.Texts) if (t.Enabled) Glyphs.Require(t.Text);
        var uiCommands = ui!.Prepare(w);
        font!.Refresh();
        boldFont!.Refresh();
        boldLargeFont!.Refresh();
        scene!.BeginFrame(rs);

        cameraOrder.Clear();
        foreach (var c in rs.Cameras) if (c.Enabled) cameraOrder.Add(c);
        cameraOrder.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var cam in cameraOrder)
        {
            if (cam.TargetTexture is not { } rt) continue;
            RL.BeginTextureMode(textures!.Target(rt));
            if (cam.ClearFlags == CameraClearFlags.SolidColor) RL.ClearBackground(SceneRenderer.ToRl(cam.BackgroundColor));
            scene.Draw(rs, cam, rt.Width, rt.Height);
            RL.EndTextureMode();
        }

        RL.BeginDrawing();
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        bool cleared = false;
        foreach (var cam in cameraOrder)
        {
            if (cam.TargetTexture != null) continue;
            if (!cleared && cam.ClearFlags == CameraClearFlags.SolidColor) RL.ClearBackground(SceneRenderer.ToRl(cam.BackgroundColor));
            cleared = true;
            scene.Draw(rs, cam, width, height);
        }
        if (!cleared) RL.ClearBackground(SceneRenderer.ToRl(rs.Settings.FogColor));
        ui.Draw(uiCommands);
        DrawOverlay?.Invoke(w);

        frame++;
        bool last = options.Frames is { } n ? frame >= n : frame >= 30;
        if (options.ScreenshotPath != null && last && !screenshotTaken) Capture(options.ScreenshotPath);
        RL.EndDrawing();

        if (frame == 1)
        {
            FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            Log.Info($"first frame presented {FirstFrameMs:0} ms after process start");
        }
        else FrameTimes.Add(frameClock.Elapsed.TotalMilliseconds);
        frameClock.Restart();
    }

    private void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            screenshotTaken = RL.ExportImage(image, full);
            if (screenshotTaken) Log.Info($"screenshot written to {full}");
            else Log.Error($"screenshot could not be written to {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"screenshot could not be written to {path}: {e.Message}");
        }
        finally { RL.UnloadImage(image); }
    }

    public void Dispose()
    {
        AudioSystem.Of(world).Output = null;
        immediate?.Dispose();
        immediate = null;
        scene?.Dispose();
        font?.Dispose();
        boldFont?.Dispose();
        boldLargeFont?.Dispose();
        textures?.Dispose();
        audio?.Dispose();
        scene = null; font = null; boldFont = null; boldLargeFont = null; textures = null; audio = null;
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
