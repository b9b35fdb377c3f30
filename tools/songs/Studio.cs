namespace Nooklane.Tools;

/// <summary>The outside programs that take a score to an MP3, and the scratch folder they pass their files through.</summary>
sealed class Studio : IDisposable
{
    const string SoundFontVariable = "NOOKLANE_SOUNDFONT";
    const string DebianSoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    static readonly OutsideProgram Abc2Midi = new("abc2midi", Package: "abcmidi");
    static readonly OutsideProgram FluidSynth = new("fluidsynth", Package: "fluidsynth");
    static readonly OutsideProgram Lame = new("lame", Package: "lame");

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("nooklane-songs-");

    Studio() { }

    static string SoundFont => Environment.GetEnvironmentVariable(SoundFontVariable) ?? DebianSoundFont;

    /// <param name="isScoreOnly">Only reads the scores, as for the charts, and so needs neither the synthesiser nor the encoder.</param>
    /// <exception cref="SongsException">Names everything that has to be installed first.</exception>
    public static Studio Open(bool isScoreOnly = false)
    {
        var missing = (isScoreOnly ? [Abc2Midi] : new[] { Abc2Midi, FluidSynth, Lame })
            .Where(program => !program.IsInstalled)
            .Select(program => $"{program.Name} is missing: install the package {program.Package}.")
            .ToList();

        if (!isScoreOnly && !File.Exists(SoundFont))
            missing.Add($"{SoundFont} is missing: install the package fluid-soundfont-gm, or set {SoundFontVariable}.");

        return missing.Count == 0 ? new Studio() : throw new SongsException(string.Join('\n', missing));
    }

    public Performance Perform(Score score)
    {
        var midi = Scratch(score.Id + ".mid");
        var printed = Abc2Midi.Run(score.AbcPath, "-o", midi);

        // A bar of the wrong length is only a warning to abc2midi, but it puts the voices out of step for good.
        if (printed.Contains("Error") || printed.Contains("Warning"))
            throw new SongsException($"{score.AbcPath} has mistakes:\n{printed}");

        return new Performance(midi);
    }

    public Recording Record(Performance performance)
    {
        var (midi, raw) = (Scratch("take.mid"), Scratch("take.raw"));
        performance.SaveWithRingOut(midi);

        FluidSynth.Run(
            "--no-midi-in", "--no-shell", "--quiet", "--chorus=0", $"--sample-rate={Recording.Rate}",
            "-o", "synth.reverb.room-size=0.62", "-o", "synth.reverb.damp=0.45", "-o", "synth.reverb.level=0.7",
            "--audio-file-type=raw", "--audio-file-format=float", $"--fast-render={raw}", SoundFont, midi);

        return Recording.FromRawFloats(raw);
    }

    public void Encode(Recording master, string mp3Path)
    {
        var raw = Scratch("master.raw");
        master.SaveAsRaw16Bit(raw);

        var kilohertz = $"{Recording.Rate / 1000.0}";
        Lame.Run("--quiet", "-r", "-s", kilohertz, "--resample", kilohertz, "-b", "112", "-q", "2", raw, mp3Path);
    }

    public void Dispose() => scratch.Delete(recursive: true);

    string Scratch(string name) => Path.Combine(scratch.FullName, name);
}
