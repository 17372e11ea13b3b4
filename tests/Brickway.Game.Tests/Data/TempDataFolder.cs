using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;

namespace Brickway.Game.Tests.Data;

/// <summary>
/// A fresh data folder, a headless host and a log capture for one test; an unexpected logged error fails it
/// (<see cref="ExpectError"/>).
/// </summary>
public class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Harness = new SceneHarness(folderPrefix: "brickway-data-");
    }

    public SceneHarness Harness { get; }
    public string Folder => Harness.DataFolder;
    public HeadlessHost Host => Harness.Host;
    public List<(LogLevel Level, string Text)> Lines => Harness.Lines;
    public IEnumerable<string> Errors => Harness.Errors;
    public IEnumerable<string> Infos => Harness.Infos;

    /// <summary>Declares an error the test provokes on purpose (see <see cref="SceneHarness.ExpectError"/>).</summary>
    public void ExpectError(string fragment) => Harness.ExpectError(fragment);

    public string PathOf(string fileName) => Path.Join(Folder, fileName);

    public virtual void Dispose() => Harness.Dispose();
}
