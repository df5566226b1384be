using Zorbel.Tools;

// Looking tools for the generated content and the game played by the bot:
// "contact-sheet [file]" lays every picture out in titled sections with their names,
// "art-sheet [file] [path prefix]" paints the pictures onto one plain sheet,
// "art-png [folder] [path prefix]" writes them one file each,
// "audio-report [folder] [path part]" renders the sounds to WAV files,
// "audio-plot [file] paths..." draws their frequencies over time; "mix-report [folder]" measures
// the music box's parts and mixes and writes chosen mixes as WAV files;
// "picture-diff a.png b.png [out.png]" compares two screenshots; "colour-sheet out.png shots..."
// shows screenshots as the three kinds of colour-blind eyes see them; "picture-check file.png" fails
// on a blank screenshot; "soak [stages]" plays 100 stages with the bot and checks memory,
// objects, errors and the save; "balance [games] [stages]" plays the stage table with the bot
// and reports the difficulty and gold; "sound-check [--out DIR]" records the game's real output to
// stage 3 and in the music box and reports its clipping, loudness and beats (see SoundCheck);
// "sound-balance" measures the loudness of every generated sound by the kind it plays as;
// "icons folder" writes the packages' icons.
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
    case "audio-plot":
        FrequencyPlot.Write(args.ElementAtOrDefault(1) ?? "/tmp/frequencies.png", args.Skip(2).ToArray());
        return;
    case "mix-report":
        MixReport.Run(args.ElementAtOrDefault(1) ?? "/tmp/mixes");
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
    case "colour-sheet":
        Environment.ExitCode = ColourSheet.Run(args[1..]);
        return;
    case "sound-balance":
        SoundBalance.Run();
        return;
    case "sound-check":
        Environment.ExitCode = SoundCheck.Run(args[1..]);
        return;
    case "icons":
        IconWriter.Write(args.ElementAtOrDefault(1) ?? "/tmp/icons");
        return;
    case "audio-report":
        AudioReport.Run(args.ElementAtOrDefault(1) ?? "/tmp/audio", args.ElementAtOrDefault(2) ?? "");
        return;
}
Console.Error.WriteLine("tools: give one of contact-sheet, art-sheet, art-png, audio-report, audio-plot, mix-report, picture-diff, picture-check, colour-sheet, soak, balance, sound-check, sound-balance, icons.");
Environment.ExitCode = 2;
