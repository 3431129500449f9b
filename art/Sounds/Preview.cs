namespace Dolcetta.Art.Sounds;

/// <summary>
/// <c>dotnet run -c Release --project art/Sounds -- FOLDER [NAME...]</c> writes the sounds whose addresses contain
/// one of the names, or all of them, as WAV files, and lists their levels.
/// </summary>
internal static class Preview
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [var folder, .. var names])
        {
            Console.Error.WriteLine(
                "Give a folder for the WAV files, and then the sounds' names if you want only some."
            );
            return 1;
        }

        Directory.CreateDirectory(folder);
        var wanted = SoundSources.All.Where(source => names.Length == 0 || names.Any(source.Address.Contains));
        foreach (var line in wanted.AsParallel().AsOrdered().Select(source => Write(source, folder)))
            Console.WriteLine(line);
        return 0;
    }

    private static string Write(SoundSource source, string folder)
    {
        var name = Path.GetFileName(source.Address);
        var file = source.Build();
        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), file);

        var clip = Wav.Read(file);
        var loudness = Loudness.Of([.. Enumerable.Range(0, clip.FrameCount).Select(clip.FrameAt)]);
        var peak = Loudness.Decibels(clip.Samples.Max(sample => MathF.Abs(sample)) / short.MaxValue);
        return $"{name, -20}{clip.Length, 6:F2} s   loudness {loudness:F1} dB   peak {peak:F1} dB";
    }
}
