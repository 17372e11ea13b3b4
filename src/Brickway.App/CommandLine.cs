/*
 * Turns the argument array into a checked AppOptions. The static option fields serve twice: Build
 * registers them on the root command, and Parse uses the same objects as keys to read the values
 * back. Parse then goes through the checks in order and stops at the first one that fails, so a
 * caller sees one problem at a time, apart from the parser's own errors, which are printed
 * together. A null result means that the program should not go on, and the exit code tells why: 0
 * after help, UsageError after a wrong flag.
 */
using System.CommandLine;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Performance;
using SaveData = Brickway.Game.Data.Data;

namespace Brickway.App;

/// <summary>Parses the command line; wrong flags print a short usage message and give exit code 2.</summary>
public static class CommandLine
{
    public const int UsageError = 2;

    private static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder for the save, preferences and log (default: the user's data folder)." };
    private static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window, as fast as the CPU allows." };
    /// <summary>
    /// Nullable, so that a missing flag can be told from an explicit 0; --levels does the same.
    /// </summary>
    private static readonly Option<int?> Frames = new("--frames") { Description = "Stop after this many frames." };
    private static readonly Option<int> Seed = new("--seed") { Description = "Seed of the random source.", DefaultValueFactory = _ => 0 };

    private static readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save a PNG of the last frame to this file and exit (after --frames, default 30)." };
    private static readonly Option<string?> Channel = new("--channel") { Description = "Channel record of gameconfig.json to use (default \"def\")." };
    private static readonly Option<string?> Lang = new("--lang") { Description = "Language of this run: zh (Chinese) or en (English); default: the player's choice, else Chinese." };
    private static readonly Option<string?> Ads = new("--ads") { Description = "Simulated ads: ready (default), notready or fail." };
    private static readonly Option<bool> AdsBoxes = new("--ads-boxes") { Description = "Draw the simulated native ad boxes on any channel (the test channels always do)." };
    private static readonly Option<bool> NoMsaa = new("--no-msaa") { Description = "Open the window without multisampling (faster on software renderers; the UI stays smooth)." };
    private static readonly Option<string?> StateJson = new("--state-json") { Description = "Write the game's state as JSON to this file when the process ends." };
    private static readonly Option<int> CheatLevel = new("--cheat-level") { Description = "Build this level instead of the saved one (the save is not touched).", DefaultValueFactory = _ => 0 };
    private static readonly Option<bool> Autoplay = new("--autoplay") { Description = "The game plays by itself: it swipes the solver's plan and passes the screens." };
    private static readonly Option<bool> AutoplayVideos = new("--autoplay-videos") { Description = "With --autoplay, also take the optional videos the screens offer." };
    private static readonly Option<string?> AutoplayStyle = new("--autoplay-style") { Description = "With --autoplay, the plans to swipe: fewest (swipes, the default) or most (bricks into the end run)." };
    private static readonly Option<int?> Levels = new("--levels") { Description = "With --autoplay, exit once this many levels are won (bonus levels are played on the way)." };
    private static readonly Option<string?> Quality = new("--quality") { Description = "Effects level: auto (default: the device's grade), low or high." };
    private static readonly Option<bool> Offline = new("--offline") { Description = "Keep to the machine's clock: ask no time endpoint." };

    /// <summary>
    /// A new option has to be added here as well as declared above, or the parser reports its flag
    /// as unknown. Help is not in the list because RootCommand brings it along.
    /// </summary>
    public static RootCommand Build()
    {
        var root = new RootCommand("Brickway: slide, stack bricks, bridge the gaps.");
        root.Options.Add(DataDir);
        root.Options.Add(Headless);
        root.Options.Add(Frames);
        root.Options.Add(Seed);
        root.Options.Add(Screenshot);
        root.Options.Add(Channel);
        root.Options.Add(Ads);
        root.Options.Add(AdsBoxes);
        root.Options.Add(NoMsaa);
        root.Options.Add(Lang);
        root.Options.Add(StateJson);
        root.Options.Add(CheatLevel);
        root.Options.Add(Autoplay);
        root.Options.Add(AutoplayVideos);
        root.Options.Add(AutoplayStyle);
        root.Options.Add(Levels);
        root.Options.Add(Quality);
        root.Options.Add(Offline);
        return root;
    }

    /// <summary>The options, or null after writing the errors and usage to stderr.</summary>
    public static AppOptions? Parse(string[] args, out int exitCode)
    {
        var root = Build();
        var result = root.Parse(args);
        exitCode = 0;
        // Looked for in the raw arguments before the errors are examined, so a help request ends
        // with exit code 0 even next to a wrong flag. Invoke prints the help, and its own return
        // value is not used.
        if (args.Contains("--help") || args.Contains("-h") || args.Contains("-?"))
        {
            result.Invoke();
            return null;
        }
        // Values that do not convert, such as --frames abc, end here, so the GetValue calls below
        // can rely on the types.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) Console.Error.WriteLine(e.Message);
            return Usage(out exitCode);
        }
        int? frames = result.GetValue(Frames);
        // A missing flag is null, which does not match the pattern, and 0 passes.
        if (frames is < 0)
        {
            Console.Error.WriteLine("--frames must be 0 or more");
            exitCode = UsageError;
            return null;
        }
        string? stateJson = result.GetValue(StateJson);
        // StateJsonProblem returns null when the path will do, so a match here means there is a
        // reason to print.
        if (stateJson != null && StateJsonProblem(stateJson, result.GetValue(DataDir)) is { } stateProblem)
        {
            Console.Error.WriteLine($"--state-json {stateJson}: {stateProblem}");
            return Usage(out exitCode);
        }
        string? screenshot = result.GetValue(Screenshot);
        // The ending is compared without regard to case, so shot.PNG passes, while a name with a
        // space after .png is refused.
        if (screenshot != null && (screenshot.Trim().Length == 0 || !screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)))
        {
            Console.Error.WriteLine("--screenshot needs a file name ending in .png");
            exitCode = UsageError;
            return null;
        }
        if (screenshot != null && result.GetValue(Headless))
        {
            Console.Error.WriteLine("--screenshot needs the window; it cannot be combined with --headless");
            exitCode = UsageError;
            return null;
        }
        var ads = DesktopAdMode.Ready;
        // Without the flag the first test fails, TryParseAds is not called and ads stays Ready.
        if (result.GetValue(Ads) is { } adsText && !ShellOptions.TryParseAds(adsText, out ads))
        {
            Console.Error.WriteLine($"--ads takes ready, notready or fail (not \"{result.GetValue(Ads)}\")");
            return Usage(out exitCode);
        }
        // Trimmed and lowered, so " EN " becomes en; a missing flag stays null, which leaves the
        // player's stored choice in force. The error message quotes the text as it was typed.
        string? lang = result.GetValue(Lang)?.Trim().ToLowerInvariant();
        if (lang != null && !Brickway.Game.UI.Localization.GameLanguage.IsKnown(lang))
        {
            Console.Error.WriteLine($"--lang takes zh or en (not \"{result.GetValue(Lang)}\")");
            return Usage(out exitCode);
        }
        var quality = QualityChoice.Auto;
        // Enum.TryParse also accepts numbers and succeeds even for one that belongs to no member,
        // which is why IsDefined is asked as well. && binds tighter than ||, so IsDefined is also
        // reached without the flag, where Auto passes.
        if (result.GetValue(Quality) is { } qualityText && !Enum.TryParse(qualityText.Trim(), ignoreCase: true, out quality)
            || !Enum.IsDefined(quality))
        {
            Console.Error.WriteLine($"--quality takes auto, low or high (not \"{result.GetValue(Quality)}\")");
            return Usage(out exitCode);
        }
        int cheatLevel = result.GetValue(CheatLevel);
        // 0 is both the default and a valid entry, and it means that the saved level is used.
        if (cheatLevel < 0 || cheatLevel > SaveData.MaxLevel)
        {
            Console.Error.WriteLine($"--cheat-level must be 1 to {SaveData.MaxLevel} (0 means the saved level)");
            return Usage(out exitCode);
        }
        bool autoplay = result.GetValue(Autoplay);
        int? levelsGiven = result.GetValue(Levels);
        // Null matches neither side, so a missing flag passes, but a typed 0 is refused. The
        // pattern needs a constant, so MaxLevel has to remain one for this line to compile.
        if (levelsGiven is < 1 or > SaveData.MaxLevel)
        {
            Console.Error.WriteLine($"--levels must be 1 to {SaveData.MaxLevel}");
            return Usage(out exitCode);
        }
        // 0 now stands only for a missing flag, which AppOptions.Levels reads as playing on
        // without a limit.
        int levels = levelsGiven ?? 0;
        string? styleText = result.GetValue(AutoplayStyle);
        // These flags have no effect without autoplay, so they are refused rather than ignored.
        // Even --autoplay-style fewest, which names the default, counts as given because the raw
        // text is tested.
        if (!autoplay && (levels > 0 || result.GetValue(AutoplayVideos) || styleText != null))
        {
            Console.Error.WriteLine("--levels, --autoplay-videos and --autoplay-style need --autoplay");
            return Usage(out exitCode);
        }
        var style = PlanStyle.Fewest;
        if (styleText != null && !TryParseStyle(styleText, out style))
        {
            Console.Error.WriteLine($"--autoplay-style takes fewest or most (not \"{styleText}\")");
            return Usage(out exitCode);
        }
        // Reached only when each check above has passed. Checked values come from the locals, in
        // their normalized form where there is one; the others are read straight from the result,
        // and --no-msaa is inverted into Multisampling.
        return new AppOptions
        {
            DataDir = result.GetValue(DataDir),
            Headless = result.GetValue(Headless),
            Frames = frames,
            Seed = result.GetValue(Seed),
            ScreenshotPath = screenshot,
            Channel = ShellOptions.NormalizeChannel(result.GetValue(Channel)),
            Ads = ads,
            AdsBoxes = result.GetValue(AdsBoxes),
            Multisampling = !result.GetValue(NoMsaa),
            Lang = lang,
            StateJsonPath = stateJson,
            CheatLevel = cheatLevel,
            Autoplay = autoplay,
            AutoplayVideos = result.GetValue(AutoplayVideos),
            AutoplayStyle = style,
            Levels = levels,
            Quality = quality,
            Offline = result.GetValue(Offline),
        };
    }

    private static bool TryParseStyle(string text, out PlanStyle style)
    {
        // Matching the words by hand keeps out the numbers that Enum.TryParse would take. The -1
        // marks a failure and works as long as no PlanStyle member has that value.
        style = text.Trim().ToLowerInvariant() switch { "fewest" => PlanStyle.Fewest, "most" => PlanStyle.Most, _ => (PlanStyle)(-1) };
        return Enum.IsDefined(style);
    }

    /// <summary>
    /// Why the state file cannot go there, or null: its folder must already exist (nothing makes folders for it),
    /// or be the data folder, which the game makes.
    /// </summary>
    private static string? StateJsonProblem(string path, string? dataDir)
    {
        string full;
        // A relative path is resolved against the current directory; a path the platform cannot
        // accept gives its exception message as the reason.
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message; }
        // The blank test is needed because a name made of spaces is a legal path on Unix and would
        // get through GetFullPath.
        if (path.Trim().Length == 0 || Path.EndsInDirectorySeparator(path) || Directory.Exists(full)) return "needs a file name";
        string? folder = Path.GetDirectoryName(full);
        if (folder == null || Directory.Exists(folder)) return null;
        // With --data-dir out and --state-json out/state.json both sides resolve to the same
        // folder, so it may be missing for now; out/sub/state.json is refused if out/sub is
        // missing. The trim matters because "out/" keeps its separator in GetFullPath, while
        // GetDirectoryName returns the folder without one.
        bool isDataFolder = !string.IsNullOrWhiteSpace(dataDir) && Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDir)) == folder;
        return isDataFolder ? null : $"the folder {folder} does not exist (only the data folder is made)";
    }

    /// <summary>
    /// Returns null typed as AppOptions so that a failing check in Parse can print the usage line,
    /// set the code and leave in one statement.
    /// </summary>
    private static AppOptions? Usage(out int exitCode)
    {
        Console.Error.WriteLine("usage: Brickway [--data-dir DIR] [--headless] [--frames N] [--seed N] [--screenshot PATH] [--channel NAME] [--ads ready|notready|fail] [--ads-boxes] [--no-msaa] [--lang zh|en] [--state-json PATH] [--cheat-level N] [--quality auto|low|high] [--autoplay [--autoplay-videos] [--autoplay-style fewest|most] [--levels K]] [--offline]  (--help for all options)");
        exitCode = UsageError;
        return null;
    }
}
