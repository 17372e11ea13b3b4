/*
 * Pins the binary layout that PlayerDataFormat writes and reads, against bytes laid out by hand
 * and against the reference formatter in both directions. Known supplies one small record; the
 * hand-written bytes for it serve as the expected output and, cut or altered, as damaged input.
 * Using outside evidence matters because a mistake made alike in Write and Read would pass a plain
 * round trip.
 */
namespace Brickway.Game.Tests.Data;

// Inside the namespace, so that PlayerData is the game's record and not the reference class of the global namespace.
using System.Text;
using Brickway.Game.Data;
using Reference = global::PlayerData;

public class PlayerDataFormatTests
{
    private static PlayerData Known() => new()
    {
        bestLevelEver = 3, highScore = 250, speedLevel = 1, forceLevel = 2, agilityLevel = 0, money = 1234,
        unlockedBoolSkins = [true, false, true], selectionnedSkin = 2,
    };

    /// <summary>
    /// BitConverter follows the machine's byte order; on a little-endian one 250 becomes FA 00 00
    /// 00, the low byte first, as the format has it.
    /// </summary>
    private static byte[] Int(int v) => BitConverter.GetBytes(v);
    // A length-prefixed string; every name here is shorter than 128 bytes, so its length is one byte.
    private static byte[] Str(string s) => [(byte)Encoding.UTF8.GetByteCount(s), .. Encoding.UTF8.GetBytes(s)];

    // The known record, written out by hand from the format: header, library, class, values, array, end.
    private static readonly byte[] KnownBytes =
    [
        0x00, .. Int(1), .. Int(-1), .. Int(1), .. Int(0),
        0x0C, .. Int(2), .. Str("Brickway.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"),
        0x05, .. Int(1), .. Str("PlayerData"), .. Int(8),
        .. Str("bestLevelEver"), .. Str("highScore"), .. Str("speedLevel"), .. Str("forceLevel"),
        .. Str("agilityLevel"), .. Str("money"), .. Str("unlockedBoolSkins"), .. Str("selectionnedSkin"),
        0, 0, 0, 0, 0, 0, 7, 0,
        8, 8, 8, 8, 8, 8, 1, 8,
        .. Int(2),
        .. Int(3), .. Int(250), .. Int(1), .. Int(2), .. Int(0), .. Int(1234),
        0x09, .. Int(3),
        .. Int(2),
        0x0F, .. Int(3), .. Int(3), 0x01, 1, 0, 1,
        0x0B,
    ];

    /// <summary>
    /// The skin array is passed on, not copied, so both records share it. A new field must be added
    /// here too, or the reference would be written without it.
    /// </summary>
    private static Reference ToReference(PlayerData d) => new()
    {
        bestLevelEver = d.bestLevelEver, highScore = d.highScore, speedLevel = d.speedLevel, forceLevel = d.forceLevel,
        agilityLevel = d.agilityLevel, money = d.money, unlockedBoolSkins = d.unlockedBoolSkins, selectionnedSkin = d.selectionnedSkin,
    };

    /// <summary>
    /// The skin array is left out: tuples compare arrays by identity, so callers that care about it
    /// assert on it separately.
    /// </summary>
    private static void AssertSame(PlayerData expected, PlayerData actual) =>
        Assert.Equal(
            (expected.bestLevelEver, expected.highScore, expected.speedLevel, expected.forceLevel, expected.agilityLevel, expected.money, expected.selectionnedSkin),
            (actual.bestLevelEver, actual.highScore, actual.speedLevel, actual.forceLevel, actual.agilityLevel, actual.money, actual.selectionnedSkin));

    [Fact]
    public void Writes_the_known_record_byte_for_byte()
    {
        Assert.Equal(KnownBytes, PlayerDataFormat.Write(Known()));
    }

    /// <summary>
    /// Null and an empty array are separate cases, and each must come back as what it was.
    /// </summary>
    public static TheoryData<bool[]?> SkinArrays => new() { null, Array.Empty<bool>(), new[] { true, false, true }, PlayerData.NewUnlockedSkins() };

    [Theory]
    [MemberData(nameof(SkinArrays))]
    public void Matches_the_reference_formatter_both_ways(bool[]? skins)
    {
        var data = Known();
        data.unlockedBoolSkins = skins;

        // The library name is part of the bytes, so it has to be the reference's own for the two
        // outputs to match. The next check writes with the default name instead, which shows that
        // the reference reader accepts that one too.
        byte[] ours = PlayerDataFormat.Write(data, ReferenceFormatter.LibraryName);
        Assert.Equal(ReferenceFormatter.Write(ToReference(data)), ours);

        var readByReference = ReferenceFormatter.Read(PlayerDataFormat.Write(data));
        Assert.Equal(skins, readByReference.unlockedBoolSkins);
        Assert.Equal((data.bestLevelEver, data.money, data.selectionnedSkin), (readByReference.bestLevelEver, readByReference.money, readByReference.selectionnedSkin));

        var readByUs = PlayerDataFormat.Read(ReferenceFormatter.Write(ToReference(data)));
        AssertSame(data, readByUs);
        Assert.Equal(skins, readByUs.unlockedBoolSkins);
    }

    [Fact]
    public void Extreme_values_and_a_long_library_name_round_trip()
    {
        var data = new PlayerData { bestLevelEver = int.MaxValue, highScore = int.MinValue, money = -1, unlockedBoolSkins = new bool[300] };
        // The name comes to 255 bytes. One length byte carries seven bits, so lengths above 127
        // need a second one.
        string library = new string('x', 200) + ", Version=1.2.3.4, Culture=neutral, PublicKeyToken=null"; // two-byte length prefix
        var back = PlayerDataFormat.Read(PlayerDataFormat.Write(data, library));
        AssertSame(data, back);
        Assert.Equal(300, back.unlockedBoolSkins!.Length);
    }

    [Fact]
    public void Stale_bytes_after_the_message_end_are_ignored()
    {
        // The older record must be the longer one, or there would be no tail to take. With 150
        // skins against 3 it is 147 bytes longer, and its level 99 would stand out if it were
        // picked up.
        byte[] older = PlayerDataFormat.Write(new PlayerData { bestLevelEver = 99, unlockedBoolSkins = new bool[150] });
        byte[] newer = PlayerDataFormat.Write(Known());
        // What writing over a longer file without shortening it leaves behind.
        byte[] file = [.. newer, .. older.AsSpan(newer.Length)];
        var back = PlayerDataFormat.Read(file);
        AssertSame(Known(), back);
        Assert.Equal([true, false, true], back.unlockedBoolSkins!);
    }

    /// <summary>
    /// The 17 bytes of the second row are one byte and four integers, exactly the header. Each row
    /// breaks another stage of reading, from no input at all to a record that lacks only its last
    /// byte.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", [] },
        { "header only", KnownBytes[..17] },
        { "truncated in the values", KnownBytes[..^20] },
        { "no message end", KnownBytes[..^1] },
        { "random bytes", RandomBytes(200) },
        { "another class", AnotherClass() },
        { "a member of another type", WithBestLevelTypedBoolean() },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_bytes_give_a_save_file_error(string what, byte[] bytes)
    {
        // Assert.Throws accepts this exact type only, so an index or end-of-stream exception
        // escaping from the reader would fail the test. Callers can therefore rely on a single
        // exception for bad content.
        var e = Assert.Throws<SaveFileException>(() => PlayerDataFormat.Read(bytes));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), what);
    }

    private static byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static byte[] WithBestLevelTypedBoolean()
    {
        // The copy is needed because the known bytes are shared by the other tests.
        byte[] bytes = KnownBytes.ToArray();
        // Finds the run of eight member types and changes its first entry, the one for
        // bestLevelEver, to the code that the boolean array uses. The lengths stay right, so only
        // a check of the type can notice.
        bytes[bytes.AsSpan().IndexOf((ReadOnlySpan<byte>)[8, 8, 8, 8, 8, 8, 1, 8])] = 1;
        return bytes;
    }

    private static byte[] AnotherClass()
    {
        byte[] bytes = PlayerDataFormat.Write(Known());
        // The replacement is as long as the real name, so the length prefix and everything after
        // it stay valid and the reader has to compare the name itself.
        int at = bytes.AsSpan().IndexOf("PlayerData"u8);
        "PlayerDatb"u8.CopyTo(bytes.AsSpan(at));
        return bytes;
    }
}
