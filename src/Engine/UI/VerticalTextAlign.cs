/*
 * Three-way choice of vertical placement; Top is the zero value, so an unset field means Top.
 */
namespace CartridgeDuel.Engine.UI;

public enum VerticalTextAlign
{
    Top,
    Middle,
    Bottom,
}
