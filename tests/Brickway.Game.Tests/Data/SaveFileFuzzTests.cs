/*
 * Damages one valid save in 4000 seeded ways and requires the decoder to fail with nothing but
 * SaveFileException. Mutate makes each damaged copy, and one copy in ten is also written to disk
 * and read through SaveFile.TryRead, which must report it as read, salvaged or set aside. The test
 * counts the three outcomes and, at the end, matches the set-aside count against the errors the
 * base class has captured.
 */
namespace Brickway.Game.Tests.Data;

using Brickway.Game.Data;

public sealed class SaveFileFuzzTests : TempDataFolder
{
    [Fact]
    public void Thousands_of_mutated_saves_are_read_or_set_aside_and_nothing_escapes()
    {
        ExpectError("save file data1113.dat cannot be read");
        byte[] valid = PlayerDataFormat.Write(new PlayerData { bestLevelEver = 17, money = 4321, unlockedBoolSkins = PlayerData.NewUnlockedSkins() });
        // The fixed seed replays the same sequence on each run, so a failure can be repeated;
        // adding or moving a call on this generator changes the mutations that follow.
        var random = new Random(20240611);
        string path = PathOf("data1113.dat");
        int read = 0, setAside = 0, salvaged = 0;
        for (int i = 0; i < 4000; i++)
        {
            byte[] mutated = Mutate(valid, random);
            // Every mutation goes through the decoder; every tenth also through the file path, set-aside included.
            try { PlayerDataFormat.Read(mutated); }
            catch (SaveFileException) { }
            if (i % 10 != 0) continue;
            // Leftovers of an earlier round must go first, or the check on the ".damaged" file
            // could meet old bytes.
            foreach (string aside in Directory.GetFiles(Folder, "*.damaged*")) File.Delete(aside);
            File.WriteAllBytes(path, mutated);
            var outcome = SaveFile.TryRead(path, out var data);
            Assert.NotNull(data);
            if (outcome == SaveReadOutcome.Read) read++;
            else if (outcome == SaveReadOutcome.Salvaged)
            {
                // The values were rescued and written back whole; the damaged bytes lie beside.
                Assert.Equal(data.bestLevelEver, PlayerDataFormat.Read(File.ReadAllBytes(path)).bestLevelEver);
                Assert.Equal(mutated, File.ReadAllBytes(path + ".damaged"));
                salvaged++;
            }
            else
            {
                Assert.Equal(SaveReadOutcome.SetAside, outcome);
                Assert.False(File.Exists(path));
                setAside++;
            }
        }
        // Both sides were exercised: some mutations still decode, most do not.
        Assert.True(read > 0 && setAside > 0 && salvaged > 0, $"read {read}, salvaged {salvaged}, set aside {setAside}");
        // One error per file set aside; a salvaged save must not log one.
        Assert.Equal(setAside, Errors.Count());
    }

    /// <summary>
    /// Applies one to four edits, since the upper bound of Next is exclusive, and stops early once
    /// the list is empty because no position is left to edit.
    /// </summary>
    private static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = new List<byte>(valid);
        int edits = random.Next(1, 5);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                // Cuts 1 to 15 bytes, clipped at the end: with 4 bytes left after the position and
                // 9 drawn, 4 go.
                case 2: bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 16))); break;
                case 3: bytes.Insert(at, (byte)random.Next(256)); break;
                default: bytes.RemoveRange(at, bytes.Count - at); break;
            }
        }
        return [.. bytes];
    }
}
