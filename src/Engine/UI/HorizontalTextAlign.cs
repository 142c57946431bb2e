/*
 * Names the horizontal placements for text; a default value means Left, being zero.
 */
namespace CartridgeDuel.Engine.UI;

public enum HorizontalTextAlign
{
    Left,
    Center,
    Right,
}
