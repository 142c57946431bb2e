using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>Shows or hides optional scene pieces; a missing or destroyed one is left alone.</summary>
internal static class SceneSwitch
{
    public static void Show(SceneObject? obj, bool show)
    {
        if (obj != null && obj.IsSelfActive != show)
        {
            obj.SetActive(show);
        }
    }

    public static void Show(Button? button, bool show)
    {
        if (button != null)
        {
            Show(button.Object, show);
        }
    }
}
