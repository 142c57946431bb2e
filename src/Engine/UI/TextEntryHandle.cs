using System.Globalization;

namespace CartridgeDuel.Engine.UI;

/// <summary>One opened text entry. The host's overlay types into it and confirms or cancels it; behaviours poll its status.</summary>
public sealed class TextEntryHandle
{
    internal TextEntryHandle(string text, string placeholder, int characterLimit)
    {
        CharacterLimit = characterLimit;
        Placeholder = placeholder;
        Text = Limit(text);
    }

    public TextEntryStatus Status { get; private set; } = TextEntryStatus.Active;

    public string Text { get; private set; }

    /// <summary>Shown greyed while the text is empty.</summary>
    public string Placeholder { get; }

    /// <summary>Most characters (text elements, so a CJK character or an emoji counts once) the text may hold; 0 = no limit.</summary>
    public int CharacterLimit { get; }

    public void Type(string characters)
    {
        if (Status == TextEntryStatus.Active && !string.IsNullOrEmpty(characters))
        {
            Text = Limit(Text + characters);
        }
    }

    /// <summary>Removes the last character.</summary>
    public void Backspace()
    {
        if (Status != TextEntryStatus.Active || Text.Length == 0)
        {
            return;
        }

        StringInfo info = new(Text);
        Text = info.LengthInTextElements <= 1 ? string.Empty : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }

    public void Confirm() => Close(TextEntryStatus.Done);

    public void Cancel() => Close(TextEntryStatus.Cancelled);

    private void Close(TextEntryStatus status)
    {
        if (Status == TextEntryStatus.Active)
        {
            Status = status;
        }
    }

    private string Limit(string text)
    {
        text ??= string.Empty;
        if (CharacterLimit <= 0)
        {
            return text;
        }

        StringInfo info = new(text);
        return info.LengthInTextElements <= CharacterLimit ? text : info.SubstringByTextElements(0, CharacterLimit);
    }
}
