using CartridgeDuel.Engine.Core;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// The stand-in for a phone's on-screen keyboard: a behaviour opens an entry, the host shows an overlay for
/// <see cref="Current"/> and feeds it typed characters, Enter confirms and Esc cancels. One entry at a time.
/// </summary>
public sealed class TextEntry
{
    /// <summary>The open entry, or none.</summary>
    public TextEntryHandle? Current { get; private set; }

    /// <summary>Whether this platform can show an entry at all; a host without text input sets it to false.</summary>
    public bool Available { get; set; } = true;

    public static TextEntry Of(World world)
    {
        TextEntry? entry = world.GetService<TextEntry>();
        if (entry == null)
        {
            entry = new TextEntry();
            world.AddService(entry);
        }

        return entry;
    }

    /// <summary>Opens an entry (cancelling one still open); none when the platform has no text entry.</summary>
    public TextEntryHandle? Open(string text, string placeholder = "", int characterLimit = 0)
    {
        if (!Available)
        {
            return null;
        }

        Current?.Cancel();
        Current = new TextEntryHandle(text, placeholder, characterLimit);
        return Current;
    }

    /// <summary>The host calls this once its overlay is closed, so that <see cref="Current"/> reads none.</summary>
    public void Dismiss()
    {
        Current?.Cancel();
        Current = null;
    }
}
