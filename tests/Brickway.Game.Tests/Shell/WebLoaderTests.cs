/*
 * Checks GameCtrl's web loaders against a local server, and its resource loader against files on
 * disk. The web tests start a request, step the game until the callback has come, and then compare
 * the answer and the failure lines in the log. Callbacks arrive during host steps, so a test that
 * does not step waits in vain. The resource test points AppPaths.ResourcesPath at the fixture's
 * folder, then deletes the file to show that the second answer comes from the cache.
 */
using System.Diagnostics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Storage;
using Brickway.Engine.Tests.Net;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

/// <summary>The web loaders against a loopback server the test starts, and the cached resource loads.</summary>
public sealed class WebLoaderTests : IDisposable
{
    private readonly LocalHttpServer server = new();
    private readonly ShellFixture game = new();

    /// <summary>
    /// The game goes first, so the server is still there while the game shuts down.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    /// <summary>Steps (sleeping a little between frames, as real time passes) until the answer came; fails after 10 s.</summary>
    private void StepUntilAnswered(Func<bool> answered)
    {
        // The limit is real time and not a frame count, because the answer comes over a socket and
        // does not follow the stepped frames.
        var wall = Stopwatch.StartNew();
        while (!answered())
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(10), "no answer");
            game.Host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Compares the whole line, so the count is for this exact address and skips the line with the
    /// reason.
    /// </summary>
    private int FailureLines(string url) =>
        game.Lines.Count(l => l.Text == "request failed from url : " + url);

    [Theory]
    [InlineData("/ok", LocalHttpServer.Body)]
    [InlineData("/500", "")]
    [InlineData("refused", "")]
    public void Web_text_answers_the_body_or_an_empty_text(string path, string expected)
    {
        // "refused" is a marker and not a path: it selects an address where the connection itself
        // fails, whereas /500 is answered by the server with an error.
        string url = path == "refused" ? LocalHttpServer.RefusedUrl() : server.Url(path);
        // Null means not answered yet. This works as a signal because a failure answers with an
        // empty text and not with null.
        string? text = null;

        GameCtrl.inst.LoadWebText(url, t => text = t);
        Assert.Null(text); // never before a later frame
        StepUntilAnswered(() => text != null);

        Assert.Equal(expected, text);
        // A failure is two lines: the address, then why.
        Assert.Equal(expected == "" ? 1 : 0, FailureLines(url));
        // Looks at the line right after the address, which must give a reason and not be blank.
        if (expected == "") Assert.NotEqual("", game.Lines[game.Lines.FindIndex(l => l.Text == "request failed from url : " + url) + 1].Text);
    }

    [Theory]
    [InlineData("/png", true)]
    [InlineData("/ok", false)]
    [InlineData("/500", false)]
    public void Web_texture_answers_a_decoded_picture_or_none(string path, bool decodes)
    {
        Texture2D? texture = null;
        // A separate flag is needed because null is a proper answer here: a body that is no
        // picture, or a failed request, also calls back.
        bool answered = false;

        GameCtrl.inst.LoadWebTexture(server.Url(path), t => { texture = t; answered = true; });
        StepUntilAnswered(() => answered);

        Assert.Equal(decodes, texture != null);
        if (!decodes) return;
        Assert.Equal((2, 1), (texture!.Width, texture.Height));
        // The test picture is two pixels wide with red on the left and blue on the right, so
        // swapped colour channels or a mirrored row would show.
        Assert.True(texture.GetPixel(0, 0).R > 0.9f && texture.GetPixel(1, 0).B > 0.9f);
    }

    [Theory]
    [InlineData("/bytes", true)]
    [InlineData("/missing", false)]
    [InlineData("ftp://127.0.0.1/x", false)]
    public void Web_resource_answers_the_bytes_or_none(string address, bool found)
    {
        string url = address.StartsWith('/') ? server.Url(address) : address;
        byte[]? bytes = null;
        bool answered = false;

        GameCtrl.inst.LoadWebResource(url, b => { bytes = b; answered = true; });
        StepUntilAnswered(() => answered);

        Assert.Equal(found ? LocalHttpServer.Binary : null, bytes);
        // A request that fails logs its address exactly once, also for the ftp address, which the
        // test server does not handle.
        Assert.Equal(found ? 0 : 1, FailureLines(url));
    }

    [Fact]
    public void A_resource_is_loaded_once_per_path_and_answered_from_the_cache_at_once()
    {
        File.WriteAllBytes(Path.Join(game.AssetsFolder, "Dot.png"), LocalHttpServer.Png());
        // The path is static and outlives this test, so the old value is kept and put back in the
        // finally block even when an assertion fails.
        string before = AppPaths.ResourcesPath;
        AppPaths.ResourcesPath = game.AssetsFolder;
        try
        {
            var answers = new List<object?>();
            GameCtrl.LoadResource<Brickway.Engine.Imaging.Picture>("Dot", p => answers.Add(p));
            Assert.Empty(answers); // the first load answers in a later frame
            game.Host.Step(3);
            Assert.Single(answers);

            // Gone from the disk: only the cache can answer now, and it does so at once.
            File.Delete(Path.Join(game.AssetsFolder, "Dot.png"));
            GameCtrl.LoadResource<Brickway.Engine.Imaging.Picture>("Dot", p => answers.Add(p));
            GameCtrl.LoadResource<TextAsset>("Dot", t => answers.Add(t));

            // No step since the delete: both calls answered before returning. The second asked for
            // another type than the cached picture, and got null instead of a new load.
            Assert.Equal(3, answers.Count);
            Assert.Same(answers[0], answers[1]);
            Assert.Null(answers[2]); // cached, but not a text
            Assert.Equal("Dot", ((Brickway.Engine.Imaging.Picture)answers[0]!).Name);

            // Nothing at a path: none, and nothing is kept.
            object? missing = "unset";
            GameCtrl.LoadResource<TextAsset>("NoSuchThing", t => missing = t);
            game.Host.Step(3);
            Assert.Null(missing);
            Assert.False(GameCtrl.loadedResources.ContainsKey("NoSuchThing"));
        }
        finally { AppPaths.ResourcesPath = before; }
    }
}
