using Brickway.App;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;

var options = CommandLine.Parse(args, out int exitCode);
if (options == null) return exitCode;

var host = new HeadlessHost(options.Seed);
int frames = options.Frames ?? (options.Headless ? 600 : 600);
host.Step(frames);
Log.Info($"ran {host.Frame} frames");
return 0;
