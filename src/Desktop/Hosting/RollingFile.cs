using System.Text;

namespace CartridgeDuel.Desktop.Hosting;

/// <summary>
/// A text file that lines are appended to, flushed per line so a crash loses nothing. Once a line would take it
/// past its size limit, the file becomes the one old file ("PATH.1", replacing the previous one) and a new one starts,
/// so the two together never hold much more than twice the limit.
/// </summary>
internal sealed class RollingFile : IDisposable
{
    /// <summary>1 MiB: some 6,000 duels of analytics at about 172 bytes each (a started and a finished line).</summary>
    public const long DefaultLimit = 1024 * 1024;

    private readonly string _path;
    private readonly long _limit;
    private FileStream? _stream;

    public RollingFile(string path, long limit = DefaultLimit)
    {
        _path = path;
        _limit = limit;
    }

    public string OldPath => _path + ".1";

    /// <summary>Opens the file now, so that a file that cannot be written is known before the first line.</summary>
    public void Open() => _stream ??= OpenAppending();

    /// <summary>Appends <paramref name="line"/> and a newline; throws the I/O error when the file cannot take it.</summary>
    public void Append(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        FileStream stream = _stream ??= OpenAppending();
        if (stream.Length > 0 && stream.Length + bytes.Length > _limit)
        {
            Close();
            File.Move(_path, OldPath, overwrite: true);
            stream = _stream = OpenAppending();
        }

        try
        {
            stream.Write(bytes);
            stream.Flush();
        }
        catch (IOException)
        {
            // The next line starts again from a fresh handle.
            Close();
            throw;
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        FileStream? stream = _stream;
        _stream = null;
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    private FileStream OpenAppending()
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(_path, options);
    }
}
