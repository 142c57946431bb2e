using CartridgeDuel.Engine.Audio;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>Writes every clip of the content as "name.wav" into a folder.</summary>
internal static class SoundExport
{
    /// <summary>0 once every clip is written; a folder that takes no file (read-only, full) is one line on <paramref name="errors"/> and 2, as any unusable path.</summary>
    public static int Run(IEnumerable<AudioClip> clips, string folder, TextWriter output, TextWriter errors)
    {
        int count = 0;
        try
        {
            Directory.CreateDirectory(folder);
            foreach (AudioClip clip in clips)
            {
                WavWriter.Write(clip, Path.Combine(folder, SafeName(clip.Name) + ".wav"));
                count++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{DesktopApp.Name}: --export-sounds: cannot write into '{folder}' ({e.Message})");
            return Options.ParseResult.UsageExitCode;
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
