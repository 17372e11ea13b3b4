/*
 * Starts a journal on a file four bytes past the rotation limit, then checks that the old content
 * moved to analytics.1.jsonl and that the new event is the only line in the fresh file.
 */
using Brickway.Engine.Diagnostics;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.Tests.Shell;

public class AnalyticsJournalTests
{
    [Fact]
    public void A_journal_past_its_size_at_start_is_moved_aside_and_new_records_start_a_fresh_file()
    {
        using var f = new ShellFixture();
        string path = Path.Join(f.DataFolder, AnalyticsJournal.FileName);
        File.WriteAllText(path, "old\n" + new string('x', (int)FileRotation.DefaultMaxBytes));
        var journal = new AnalyticsJournal(path);
        journal.Event("inGame", "1", null);
        Assert.Single(File.ReadAllLines(path));
        Assert.StartsWith("old", File.ReadAllText(Path.Join(f.DataFolder, "analytics.1.jsonl")));
    }
}
