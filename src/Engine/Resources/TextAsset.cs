namespace CartridgeDuel.Engine.Resources;

/// <summary>A named text resource, such as JSON data.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }

    public string Text { get; }
}
