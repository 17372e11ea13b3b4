/*
 * Exercises lookup by name in Resources, from files under ResourcesPath and from objects or
 * providers registered in the current world. The constructor sets up a scratch folder, a current
 * world and a log listener, so tests can arrange files and then check both the answer and what was
 * logged. The asynchronous tests create a HeadlessHost as well, because their requests complete
 * only when frames are stepped.
 */
using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Imaging;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;

namespace Brickway.Engine.Tests.Storage;

public sealed class ResourcesTests : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly List<string> logged = [];
    private readonly IDisposable listening;
    private readonly World world = new();

    public ResourcesTests()
    {
        // This must come first: the path and the listener set below attach to the current world.
        world.MakeCurrent();
        AppPaths.ResourcesPath = folder.Path;
        listening = Log.Listen((_, line) => logged.Add(line));
    }

    public void Dispose()
    {
        // The listener and the world go before the folder, so the files are deleted only once the
        // world whose ResourcesPath points at them is gone.
        listening.Dispose();
        world.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("config_table", "config_table.json", "{\"consts\":[]}")]
    [InlineData("ForbiddenWords", "ForbiddenWords.txt", "\uFEFF--list\n坏、词")]
    [InlineData("Pieces/level1", "Pieces/level1.txt", "###")]
    public void Text_files_load_by_name_without_extension(string name, string file, string content)
    {
        folder.Write(file, content);

        var asset = Resources.Load<TextAsset>(name);

        Assert.NotNull(asset);
        // The ForbiddenWords case starts with a byte order mark, which the loader must strip. For
        // the other cases the trim changes nothing.
        Assert.Equal(content.TrimStart('\uFEFF'), asset.Text);
        Assert.Equal(name, asset.Name);
        Assert.Equal(asset.Text, Resources.LoadText(name));
        Assert.Empty(logged);
    }

    [Fact]
    public void Png_files_load_as_pictures_and_registrations_win_over_files()
    {
        var picture = new Picture(2, 1);
        picture.SetPixel(1, 0, new Rgba32(1, 2, 3, 4));
        folder.Write("Icon.png", PictureCodec.EncodePng(picture));
        // This file shares its name with the registration below. Were files looked up first, the
        // load would find text and not the Template.
        folder.Write("Coin.txt", "a file");
        var coin = new Template("Coin", _ => { });
        Resources.Register("Coin", coin);

        Assert.Equal(new Rgba32(1, 2, 3, 4), Resources.Load<Picture>("Icon")!.GetPixel(1, 0));
        Assert.Same(coin, Resources.Load<Template>("Coin"));
    }

    [Fact]
    public void A_provider_builds_once_and_every_load_answers_the_same_object()
    {
        int builds = 0;
        // The counter sits inside the provider, so a second build would show even if both results
        // looked alike.
        Resources.Register("Puck", () => { builds++; return new Template("Puck", _ => { }); });

        var first = Resources.Load<Template>("Puck");
        var second = Resources.Load<Template>("Puck");

        Assert.Same(first, second);
        Assert.Equal(1, builds);
    }

    /// <summary>
    /// Each row holds a resource name, an arrange step and part of the expected log line. The
    /// arrange steps are lambdas so that they run inside the test, when its world is current and
    /// its folder exists; registering while the rows are built would miss that world.
    /// </summary>
    public static TheoryData<string, Action<ScratchFolder>, string> Failures => new()
    {
        { "Missing", _ => { }, "not found" },
        { "Coin", _ => Resources.Register("Coin", new object()), "is a Object, not a Template" },
        { "config_table", f => f.Write("config_table.json", "{}"), "is a TextAsset, not a Template" },
        { "../outside", _ => { }, "not a plain relative name" },
        { "/etc/passwd", _ => { }, "not a plain relative name" },
        { "Broken", f => f.Write("Broken.png", [1, 2, 3]), "could not be read" },
        { "Failing", _ => Resources.Register("Failing", () => throw new InvalidOperationException("boom")), "provider failed" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_answer_null_with_one_clear_log_line(string name, Action<ScratchFolder> arrange, string reason)
    {
        arrange(folder);

        Assert.Null(Resources.Load<Template>(name));
        // Single also fails on a second line, so a failed load must report its cause exactly once.
        Assert.Contains(reason, Assert.Single(logged));
    }

    [Fact]
    public void Registrations_belong_to_their_world()
    {
        Resources.Register("Coin", new object());
        using (var other = new World())
        {
            other.MakeCurrent();
            Assert.False(Resources.Exists("Coin"));
        }
        // Disposing the current world leaves none current, so the outer world has to be made
        // current again before Resources is used.
        world.MakeCurrent();
        Assert.True(Resources.Exists("Coin"));
    }

    private sealed class Loader : Behaviour
    {
        public readonly List<string> Events = [];
        public object? Loaded;

        public IEnumerator Load(string name)
        {
            var request = Resources.LoadAsync<Template>(name);
            // The callback is attached before the yield, so it sees the completion itself and its
            // event can be ordered against the routine's resumption.
            request.Completed += r => Events.Add($"callback {Time.FrameCount} {r.Asset != null}");
            Events.Add($"asked {Time.FrameCount} done={request.IsDone}");
            yield return request;
            Loaded = request.Asset;
            Events.Add($"resumed {Time.FrameCount}");
        }
    }

    [Theory]
    [InlineData("Coin", true)]
    [InlineData("Missing", false)]
    public void Async_loads_complete_on_the_next_frame_in_the_waiting_routine(string name, bool found)
    {
        // The host brings its own current world in place of the one from the constructor, so Coin
        // has to be registered after this line.
        var host = new HeadlessHost();
        Resources.Register("Coin", new Template("Coin", _ => { }));
        var loader = new GameObject("loader").AddComponent<Loader>();
        host.Step();
        int asked = host.Frame;

        loader.StartCoroutine(loader.Load(name)); // between frames: counts as the frame just run
        host.Step();

        // If asked is 1, the list must read "asked 1 done=False", "callback 2 True", "resumed 2"
        // for Coin. The callback comes before the routine resumes in the same frame, and a missing
        // resource follows the same timing with a null asset.
        Assert.Equal([$"asked {asked} done=False", $"callback {asked + 1} {found}", $"resumed {asked + 1}"], loader.Events);
        Assert.Equal(found, loader.Loaded != null);
    }

    [Fact]
    public void A_callback_added_after_completion_runs_at_once()
    {
        var host = new HeadlessHost();
        Resources.Register("Coin", new object());
        var owner = new GameObject("owner").AddComponent<Loader>();
        var request = Resources.LoadAsync("Coin");
        // No routine yields this request, so it is tied to owner explicitly; the next Step then
        // completes it.
        request.WaitOn(owner);
        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsDone);

        object? late = null;
        // The request is already done, so the callback runs during this subscription, with no
        // further Step.
        request.Completed += r => late = r.Asset;
        Assert.NotNull(late);
    }
}
