/*
 * Builds two long nickname texts, one Chinese and one English, by crossing small word tables and
 * walking the combinations in a scrambled but repeatable order. Each builder gathers distinct
 * names up to its target, inserts its repeats and hands the list to Block, which writes one name
 * per line. Shuffle orders by arithmetic alone, with no randomness or stored state, so the tables,
 * constants and steps fully decide the result. NickNames keeps both texts in static fields and
 * splits them into lists.
 */
using System.Text;

namespace Brickway.Game.UI.Localization;

/// <summary>
/// Makes the two nickname blocks from small tables of name parts, always in the same order: 563 Chinese names
/// (one said twice) and 1552 English ones (85 said twice).
/// </summary>
internal static class NickNameBlocks
{
    /// <summary>
    /// The count includes the repeat, so 563 - 1 = 562 distinct names are gathered. The repeat is
    /// one fixed Insert in Chinese(), so raising ChineseDuplicates to 2 alone would give 562 names
    /// in all.
    /// </summary>
    public const int ChineseCount = 563, ChineseDuplicates = 1, ChineseMaxLength = 7;
    public const int EnglishCount = 1552, EnglishDuplicates = 85, EnglishMaxLength = 28;

    private static readonly string[] Surnames =
        ["王", "李", "张", "刘", "陈", "杨", "赵", "黄", "周", "吴", "徐", "孙", "胡", "朱", "高", "林", "何", "郭", "马", "罗", "梁", "宋", "郑", "谢", "韩", "唐", "冯", "于", "董", "萧"];
    private static readonly string[] Given =
        ["小明", "小红", "子轩", "雨桐", "浩然", "欣怡", "梓涵", "一诺", "思远", "嘉怡", "晨曦", "宇航", "可馨", "俊杰", "诗琪", "天佑", "梦瑶", "博文", "雅静", "明轩"];
    private static readonly string[] Moods =
        ["快乐的", "爱笑的", "勇敢的", "安静的", "奔跑的", "会飞的", "迷路的", "搬砖的", "认真的", "淡定的", "好奇的", "温柔的"];
    private static readonly string[] Creatures =
        ["小熊", "小猫", "兔子", "熊猫", "企鹅", "松鼠", "海豚", "狐狸", "小鹿", "鲸鱼", "考拉", "刺猬", "小狗", "星星", "月亮", "云朵"];

    private static readonly string[] FirstNames =
        ["Ava", "Ben", "Cleo", "Dan", "Eli", "Faye", "Gus", "Hana", "Ivo", "Jade", "Kai", "Lena", "Milo", "Nora", "Otto", "Pia", "Quinn", "Rosa",
         "Sam", "Tess", "Uma", "Vic", "Wren", "Xena", "Yuri", "Zoe", "Arlo", "Bea", "Cyrus", "Dora", "Ezra", "Flo",
         "Greta", "Hugo", "Iris", "Jonah", "Kira", "Leo", "Maeve", "Nico"];
    private static readonly string[] Surnames2 =
        ["Thornbury", "Maplewood", "Brightwater", "Pebbleton", "Ashcombe", "Fernhill", "Oakridge", "Larkspur", "Quillfeather", "Redmoor",
         "Stonebrook", "Willowby", "Hollins", "Marwick", "Dunmore", "Pennyworth", "Crestfall", "Birchley", "Tidewell", "Greenhalgh",
         "Fairbairn", "Kettleby", "Mossgrove", "Sandling", "Harrowgate", "Bramblecot"];
    private static readonly string[] Adjectives =
        ["Brave", "Sleepy", "Swift", "Lucky", "Quiet", "Jolly", "Clever", "Mighty", "Sunny", "Fuzzy", "Silver", "Crimson", "Happy", "Wild", "Tiny", "Cosmic"];
    private static readonly string[] Animals =
        ["Otter", "Falcon", "Panda", "Badger", "Koala", "Fox", "Turtle", "Lynx", "Heron", "Walrus", "Beaver", "Gecko", "Moose", "Puffin", "Yak", "Marmot"];

    public static string Chinese()
    {
        var names = new List<string>();
        var seen = new HashSet<string>();
        void Add(string name)
        {
            if (name.Length <= ChineseMaxLength && seen.Add(name)) names.Add(name);
        }
        // Interleave the two forms so the list reads mixed: a person's name, then a playful one.
        var people = (from s in Surnames from g in Given select s + g).ToList();
        var playful = (from m in Moods from c in Creatures select m + c).ToList();
        int distinct = ChineseCount - ChineseDuplicates;
        // The first 192 rounds add two names each, then the people alone supply the other 178.
        // Reaching the target is the only exit, so shortened tables must still yield 562 distinct
        // names.
        for (int i = 0; names.Count < distinct; i++)
        {
            if (i < people.Count) Add(people[Shuffle(i, people.Count, 7)]);
            if (names.Count < distinct && i < playful.Count) Add(playful[Shuffle(i, playful.Count, 5)]);
        }
        // Index 10 is the person of round 5: 5 * 7 = 35, surname 1 with given name 15, 李天佑. The
        // copy lands at 562 / 2 = 281.
        names.Insert(names.Count / 2, names[10]);
        return Block(names);
    }

    public static string English()
    {
        var names = new List<string>();
        var seen = new HashSet<string>();
        void Add(string name)
        {
            if (name.Length <= EnglishMaxLength && seen.Add(name)) names.Add(name);
        }
        var people = (from f in FirstNames from s in Surnames2 select f + " " + s).ToList();
        var handles = (from a in Adjectives from n in Animals select a + n).ToList();
        int distinct = EnglishCount - EnglishDuplicates;
        // Rounds 0 to 255 add three names each, 768 in all; the people fill the other 699, which
        // takes 955 of the 1040 combinations.
        for (int i = 0; names.Count < distinct; i++)
        {
            if (i < people.Count) Add(people[Shuffle(i, people.Count, 13)]);
            if (names.Count < distinct && i < handles.Count) Add(handles[Shuffle(i, handles.Count, 11)]);
            // The number runs from 10 to 99 and makes the handle of this round a second distinct
            // name: round 0 gives BraveOtter and BraveOtter10.
            if (names.Count < distinct && i < handles.Count) Add(handles[Shuffle(i, handles.Count, 11)] + (i % 90 + 10));
        }
        // Every seventeenth name comes back once further on, as names do in a real list.
        for (int k = 0; k < EnglishDuplicates; k++) names.Insert(Math.Min(names.Count, 17 * k + 40), names[17 * k]);
        // Copies sit at 17 * k + 40, never a multiple of 17, so no copy was itself copied: 1467 +
        // 85 = 1552 names.
        return Block(names);
    }

    // A fixed walk through 0..count-1 that visits every index once (the step is prime to the count).
    private static int Shuffle(int i, int count, int step)
    {
        while (Gcd(step, count) != 1) step++;
        // The step passed in is a minimum: 13 divides 1040, so the English people walk by 17. The
        // long product cannot overflow before the remainder is taken.
        return (int)((long)i * step % count);
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    private static string Block(List<string> names)
    {
        var text = new StringBuilder();
        // The last name gets a line end too; NickNames trims the carriage returns and skips the
        // empty piece after it.
        foreach (var name in names) text.Append(name).Append("\r\n");
        return text.ToString();
    }
}
