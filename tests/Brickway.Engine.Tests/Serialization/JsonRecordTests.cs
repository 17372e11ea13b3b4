/*
 * Pins down the JSON text that JsonRecord writes and how it reads that text back. The nested
 * record types supply fields of each supported and skipped kind, with non-default initial values
 * so that a skipped constructor or an untouched field shows up. The tests cover writing, creating
 * a record from text, overwriting an existing one, and refusing bad text without leaving partial
 * changes.
 */
using Brickway.Engine.Serialization;

namespace Brickway.Engine.Tests.Serialization;

public class JsonRecordTests
{
    public enum Mood { Calm, Angry = 5 }

    public class Inner
    {
        public int n = 7;
        public string label = "inner";
    }

    public class BaseRecord
    {
        public int baseField = 1;
    }

    /// <summary>
    /// The skipped members are part of the test: the exact text expected from a new Sample has none
    /// of them, so adding a serializable field here means changing that text too.
    /// </summary>
    public class Sample : BaseRecord
    {
        public int count = 3;
        public float ratio = 0.1f;
        public bool on = true;
        public string name = "名字";
        public Mood mood = Mood.Angry;
        public int[] numbers = [1, 2];
        public List<string> words = ["a"];
        public Inner inner = new();
        public List<Inner> inners = [];
        /// <summary>
        /// A private field takes part only through this attribute; skippedPrivate below lacks it
        /// and stays out of the JSON.
        /// </summary>
        [Serialized] private int hidden = 9;
        private int skippedPrivate = 4;
        [NonSerialized] public int skippedMarked = 5;
        public readonly int skippedReadonly = 6;
        public static int skippedStatic = 7;
        public const int SkippedConst = 8;
        public int SkippedProperty { get; set; } = 10;
        public Dictionary<string, int> skippedDictionary = [];
        public int[][] skippedJagged = [];

        public int Hidden => hidden;
        public int SkippedPrivate => skippedPrivate;
    }

    [Fact]
    public void Writes_serialized_fields_in_declaration_order_base_first_compact()
    {
        // The whole string is compared, so field order, spacing and number format are all fixed.
        // The enum is written as its number, 5 for Angry, and non-ASCII text is left unescaped.
        Assert.Equal(
            "{\"baseField\":1,\"count\":3,\"ratio\":0.1,\"on\":true,\"name\":\"名字\",\"mood\":5,\"numbers\":[1,2],\"words\":[\"a\"]," +
            "\"inner\":{\"n\":7,\"label\":\"inner\"},\"inners\":[],\"hidden\":9}",
            JsonRecord.ToJson(new Sample()));
    }

    [Fact]
    public void Nulls_are_written_as_empty_forms_and_special_characters_escaped()
    {
        var s = new Sample { name = null!, numbers = null!, inner = null!, words = ["q\"\\\n"] };
        string json = JsonRecord.ToJson(s);
        Assert.Contains("\"name\":\"\"", json);
        Assert.Contains("\"numbers\":[]", json);
        // A null nested record is written with type defaults, 0 and an empty string, and not with
        // the 7 and "inner" that its initializers would give.
        Assert.Contains("\"inner\":{\"n\":0,\"label\":\"\"}", json);
        Assert.Contains("\"words\":[\"q\\\"\\\\\\n\"]", json);
    }

    [Fact]
    public void Round_trip_keeps_every_serialized_field()
    {
        var s = new Sample
        {
            count = -4, ratio = 47.5f, on = false, name = "x", mood = Mood.Calm, numbers = [9], words = ["b", "c"],
            inner = new Inner { n = 2, label = "y" }, inners = [new Inner { n = 3 }]
        };
        var back = JsonRecord.FromJson<Sample>(JsonRecord.ToJson(s));
        // Sample has no value equality, so the two records are compared through their JSON text.
        Assert.Equal(JsonRecord.ToJson(s), JsonRecord.ToJson(back));
        Assert.Equal(3, back.inners[0].n);
    }

    [Fact]
    public void FromJson_skips_constructors_so_absent_keys_keep_plain_defaults_and_unknown_keys_are_ignored()
    {
        var s = JsonRecord.FromJson<Sample>("{\"count\":12,\"unknown\":[1,{\"a\":2}],\"hidden\":3,\"mood\":0}");
        Assert.Equal(12, s.count);
        Assert.Equal(3, s.Hidden);
        // The initializer would give 1; reading 0 proves that no constructor or field initializer
        // ran. The null name and numbers below follow from the same rule.
        Assert.Equal(0, s.baseField);
        Assert.Null(s.name);
        Assert.Null(s.numbers);
        Assert.Equal(0, s.SkippedPrivate);
        Assert.Equal(Mood.Calm, s.mood);
    }

    [Fact]
    public void FromJsonOverwrite_changes_only_present_keys_and_nested_records_in_place()
    {
        var s = new Sample();
        var inner = s.inner;
        JsonRecord.FromJsonOverwrite("{\"count\":1,\"inner\":{\"n\":42},\"numbers\":[]}", s);
        Assert.Equal(1, s.count);
        // The nested object is filled in place, so references held elsewhere stay valid and label,
        // absent from the text, keeps its value.
        Assert.Same(inner, s.inner);
        Assert.Equal(42, s.inner.n);
        Assert.Equal("inner", s.inner.label);
        Assert.Empty(s.numbers);
        Assert.Equal("名字", s.name);
    }

    /// <summary>
    /// The cases cover blank text, malformed or cut-off JSON, a root that is not an object, and
    /// values of the wrong kind. A fraction such as 1.5 for an int field is refused and not
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{\"count\":")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"count\":\"text\"}")]
    [InlineData("{\"count\":1.5}")]
    [InlineData("{\"inner\":[1]}")]
    public void Bad_text_gives_a_record_exception_and_changes_nothing(string text)
    {
        Assert.Throws<JsonRecordException>(() => JsonRecord.FromJson<Sample>(text));
        Assert.False(JsonRecord.TryFromJson<Sample>(text, out var none, out string error));
        Assert.Null(none);
        Assert.NotEmpty(error);

        var target = new Sample();
        // This snapshot of the untouched target is compared after the failed overwrite to show
        // that no serialized field moved.
        string before = JsonRecord.ToJson(target);
        Assert.Throws<JsonRecordException>(() => JsonRecord.FromJsonOverwrite(text, target));
        Assert.Equal(before, JsonRecord.ToJson(target));
    }

    [Fact]
    public void Overwrite_that_fails_half_way_changes_nothing()
    {
        var target = new Sample();
        // The valid name comes before the bad count, so a reader that assigned fields as it met
        // them would leave "changed" behind. The error must name the offending field.
        Assert.False(JsonRecord.TryFromJsonOverwrite("{\"name\":\"changed\",\"count\":\"text\"}", target, out string error));
        Assert.Contains("count", error);
        Assert.Equal("名字", target.name);
    }

    public struct Point
    {
        public int x;
        public int y;
    }

    public class WithStruct
    {
        public Point p;
        public Point[] ps = [];
    }

    [Fact]
    public void Structs_are_nested_objects()
    {
        // The array element leaves out y, which reads as 0 and is then written out explicitly.
        var w = JsonRecord.FromJson<WithStruct>("{\"p\":{\"x\":1,\"y\":2},\"ps\":[{\"x\":3}]}");
        Assert.Equal((1, 2), (w.p.x, w.p.y));
        Assert.Equal(3, w.ps[0].x);
        Assert.Equal("{\"p\":{\"x\":1,\"y\":2},\"ps\":[{\"x\":3,\"y\":0}]}", JsonRecord.ToJson(w));
    }
}
