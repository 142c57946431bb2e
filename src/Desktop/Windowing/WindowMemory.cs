using System.Globalization;

namespace CartridgeDuel.Desktop.Windowing;

/// <summary>
/// The window as the last run left it, kept in a small text file of "key=value" lines in the state folder (it is
/// the desktop's view of the game, not progress). A file that is missing, damaged or half written reads as nothing
/// stored; a write replaces the file whole.
/// </summary>
public static class WindowMemory
{
    public static WindowPlacement? Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string line in lines)
        {
            int equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && int.TryParse(line.AsSpan(equals + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            {
                values[line[..equals].Trim()] = value;
            }
        }

        if (!values.TryGetValue("width", out int width) || !values.TryGetValue("height", out int height)
            || width <= 0 || height <= 0 || width > 16384 || height > 16384)
        {
            return null;
        }

        bool placed = values.TryGetValue("x", out int x) & values.TryGetValue("y", out int y);
        return new WindowPlacement(width, height, placed ? x : null, placed ? y : null, values.GetValueOrDefault("fullscreen") == 1);
    }

    /// <summary>Writes the placement; false when the folder cannot be written (the window is then not remembered).</summary>
    public static bool Save(string path, WindowPlacement placement)
    {
        var text = new System.Text.StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"width={placement.Width}\nheight={placement.Height}\n");
        if (placement.X is int x && placement.Y is int y)
        {
            text.Append(CultureInfo.InvariantCulture, $"x={x}\ny={y}\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"fullscreen={(placement.Fullscreen ? 1 : 0)}\n");
        string temporary = path + ".new";
        try
        {
            File.WriteAllText(temporary, text.ToString());
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
