/*
 * Turns the lists of sounds and models into jobs and runs them in parallel. A job asks the cache
 * for its bytes under its address and the hashes of the code it is made from, so its art is made
 * again when that code changes. A job that fails is noted as a problem and leaves an empty slot,
 * which is dropped at the end.
 */
using System.Collections.Concurrent;
using Dolcetta.Art.Models;
using Dolcetta.Art.Sounds;

namespace Dolcetta.Art.Bake.Sources;

/// <summary>Makes the models, icons and sounds whose code has changed, in parallel; the rest come from the cache.</summary>
internal static class ArtSources
{
    public static List<BakedAsset> Bake(BakeCache cache, Problems problems)
    {
        // Reading the symbols and source files is slow, so the jobs of an assembly share one set
        // of fingerprints.
        var modelCode = new CodeFingerprints(typeof(ModelSources).Assembly);
        var soundCode = new CodeFingerprints(typeof(SoundSources).Assembly);
        Job[] jobs =
        [
            .. SoundSources.All.Select(sound => new Job(
                sound.Address,
                ".wav",
                sound.SourceFile,
                soundCode,
                sound.Build
            )),
            .. ModelSources.All.Select(model => new Job(
                model.Address,
                model.Extension,
                model.SourceFile,
                modelCode,
                model.Bake
            )),
        ];

        // The jobs differ a hundredfold in length, so they are handed out one by one.
        var baked = new BakedAsset?[jobs.Length];
        // Each job writes just its own slot, so no lock is needed and the result keeps the order
        // of the jobs, whichever ends first.
        Parallel.ForEach(
            Partitioner.Create(jobs.Index(), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            job => baked[job.Index] = problems.Try(job.Item.SourceFile, () => job.Item.Run(cache))
        );
        return [.. baked.OfType<BakedAsset>()];
    }

    private sealed record Job(
        string Address,
        string Extension,
        string SourceFile,
        CodeFingerprints Code,
        Func<byte[]> Make
    )
    {
        /// <summary>
        /// The extension must be one that PlainFiles.FormatOf knows; for another, Value throws
        /// before any art is made. The address is part of the key because one source file may make
        /// several pieces of art.
        /// </summary>
        public BakedAsset Run(BakeCache cache) =>
            new(
                Address,
                PlainFiles.FormatOf(Extension)!.Value,
                cache.Get([Address, .. Code.Of(SourceFile)], Make),
                SourceFile
            );
    }
}
