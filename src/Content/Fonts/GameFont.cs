namespace CartridgeDuel.Content.Fonts;

/// <summary>
/// The one font the game ships: a subset of Noto Sans CJK SC Bold with TrueType outlines, cut by tools/make-font.sh
/// to printable ASCII and every character the game shows. Its licence is LICENSE-OFL.txt beside it.
/// </summary>
public static class GameFont
{
    public const string ResourceName = "GameFont.ttf";

    /// <summary>The file type to name when a loader asks for one alongside the bytes.</summary>
    public const string FileType = ".ttf";

    public static byte[] LoadBytes()
    {
        using Stream stream = typeof(GameFont).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The embedded resource '{ResourceName}' is missing.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
