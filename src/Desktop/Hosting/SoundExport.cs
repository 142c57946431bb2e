/*
 * Writes each clip to its own WAV file in a folder it creates if missing, then reports the count
 * and the folder's full path.
 */
using CartridgeDuel.Engine.Audio;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>Writes every clip of the content as "name.wav" into a folder.</summary>
internal static class SoundExport
{
    public static int Run(IEnumerable<AudioClip> clips, string folder, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        int count = 0;
        foreach (AudioClip clip in clips)
        {
            WavWriter.Write(clip, Path.Combine(folder, SafeName(clip.Name) + ".wav"));
            count++;
        }

        output.WriteLine($"Wrote {count} sounds to {Path.GetFullPath(folder)}");
        return 0;
    }

    /// <summary>
    /// Replaces each character the running platform forbids in file names with '_', so a name such
    /// as "ui/click" stays one file in the folder.
    /// </summary>
    private static string SafeName(string name)
    {
        char[] invalid = Path.GetInvalidFileNameChars();
        return string.Concat(name.Select(c => Array.IndexOf(invalid, c) >= 0 ? '_' : c));
    }
}
