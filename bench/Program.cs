using BenchmarkDotNet.Running;
using Zorbel.Bench;

// Looking tools for the generated content, then the benchmark runner for anything else:
// "contact-sheet [file]" lays every picture out in titled sections with their names,
// "art-sheet [file] [path prefix]" paints the pictures onto one plain sheet,
// "art-png [folder] [path prefix]" writes them one file each, "art-timing" measures the
// painting, "audio-report [folder] [path part]" renders the sounds to WAV files,
// "audio-plot [file] paths..." draws their frequencies over time; "mix-report [folder]" measures
// the music box's parts and mixes and writes chosen mixes as WAV files; "window ..." times the
// game's frames in a real window (see WindowBench); "picture-diff a.png b.png [out.png]" compares
// two screenshots; "picture-check file.png" fails on a blank screenshot;
// "soak [stages]" plays 100 stages with the bot and checks memory, objects, errors and the save;
// "balance [games] [stages]" plays the stage table with the bot and reports the difficulty and gold; "probe [frames]" is the plain Raylib-cs yardstick (see PlainProbe);
// "content-cache" times the generated content made cold and read back warm from a disk cache;
// "budget" measures every screen of the game against the probe (see Budget).
switch (args.FirstOrDefault())
{
    case "contact-sheet":
        ContactSheet.Write(args.ElementAtOrDefault(1) ?? "docs/contact-sheet.png");
        return;
    case "art-sheet":
        ArtSheet.Write(args.ElementAtOrDefault(1) ?? "/tmp/art-sheet.png", args.ElementAtOrDefault(2) ?? "");
        return;
    case "art-png":
        ArtSheet.WriteEach(args.ElementAtOrDefault(1) ?? "/tmp/art", args.ElementAtOrDefault(2) ?? "");
        return;
    case "art-timing":
        ArtTiming.Report();
        return;
    case "audio-plot":
        FrequencyPlot.Write(args.ElementAtOrDefault(1) ?? "/tmp/frequencies.png", args.Skip(2).ToArray());
        return;
    case "mix-report":
        MixReport.Run(args.ElementAtOrDefault(1) ?? "/tmp/mixes");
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
    case "picture-diff":
        Environment.ExitCode = PictureDiff.Run(args[1..]);
        return;
    case "balance":
        Environment.ExitCode = BalanceReport.Run(args[1..]);
        return;
    case "soak":
        Environment.ExitCode = Soak.Run(args[1..]);
        return;
    case "picture-check":
        Environment.ExitCode = PictureCheck.Run(args[1..]);
        return;
    case "audio-report":
        AudioReport.Run(args.ElementAtOrDefault(1) ?? "/tmp/audio", args.ElementAtOrDefault(2) ?? "");
        return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
