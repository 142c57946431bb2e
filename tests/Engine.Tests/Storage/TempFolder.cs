/*
 * Gives a test its own directory, whose GUID name keeps parallel tests apart.
 */
namespace CartridgeDuel.Engine.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, deleted with everything in it on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cd-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // Permissions are restored first because a test may have locked a folder. An IOException
        // during cleanup is ignored so that it does not fail the test.
        try
        {
            MakeWritable(new DirectoryInfo(Path));
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Opens up the folder before listing its children, since listing needs read and execute
    /// rights, then does the same for each child.
    /// </summary>
    private static void MakeWritable(DirectoryInfo folder)
    {
        if (!OperatingSystem.IsWindows())
        {
            folder.UnixFileMode |= UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.UserRead;
        }

        foreach (DirectoryInfo child in folder.GetDirectories())
        {
            MakeWritable(child);
        }
    }
}
