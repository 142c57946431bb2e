using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.UI;

/// <summary>
/// One key over a stack of screens (Escape: close the topmost card, else go back): it presses the close widget of the
/// first listed layer that is shown, and nothing when that layer has no widget to press or its widget is hidden (a
/// card that closes only by a choice keeps the key from reaching the screens under it). Layers are listed topmost
/// first; a layer is shown while its object is active in the hierarchy.
/// </summary>
public sealed class LayeredPress : IPressTarget
{
    private readonly List<Layer> _layers = new();

    /// <summary>Adds the next layer down; <paramref name="close"/> is the widget the key presses on it, or none.</summary>
    public LayeredPress Add(SceneObject layer, Component? close)
    {
        _layers.Add(new Layer(layer, close != null ? new WidgetPress(close) : null));
        return this;
    }

    /// <summary>Whether any listed layer is shown (so the key belongs to it, whether or not it has a widget to press).</summary>
    public bool AnyLayerShown
    {
        get
        {
            for (int i = 0; i < _layers.Count; i++)
            {
                if (_layers[i].Object != null && _layers[i].Object.IsActiveInHierarchy)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool TryGetPressPoint(out Vector2 point)
    {
        for (int i = 0; i < _layers.Count; i++)
        {
            Layer layer = _layers[i];
            if (layer.Object != null && layer.Object.IsActiveInHierarchy)
            {
                point = default;
                return layer.Close != null && layer.Close.TryGetPressPoint(out point);
            }
        }

        point = default;
        return false;
    }

    private readonly record struct Layer(SceneObject Object, WidgetPress? Close);
}
