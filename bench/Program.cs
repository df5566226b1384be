using BenchmarkDotNet.Running;
using Zorbel.Bench;

// Measurements with a command of their own, then the benchmark runner for anything else:
// "window ..." times the game's frames in a real window (see WindowBench); "probe [frames]" is
// the plain Raylib-cs yardstick (see PlainProbe); "art-timing" measures the painting;
// "content-cache" times the generated content made cold and read back warm from a disk cache;
// "budget" measures every screen of the game against the probe (see Budget).
// The looking tools (contact sheet, picture check, mix report, soak, balance) are in tools/Zorbel.Tools.
switch (args.FirstOrDefault())
{
    case "art-timing":
        ArtTiming.Report();
        return;
    case "window":
        Environment.ExitCode = WindowBench.Run(args[1..]);
        return;
    case "content-cache":
        ContentCacheTiming.Report();
        return;
    case "probe":
        Environment.ExitCode = PlainProbe.Run(args[1..]);
        return;
    case "budget":
        Environment.ExitCode = Budget.Run(args[1..]);
        return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
