using System.Numerics;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Scene;

/// <summary>
/// The first challenge's hints: a bobbing pointer over the pad's right arrow and another over action button One,
/// hidden until the first duel begins; each goes the first time its button is pressed.
/// </summary>
public static class CallToActionBuilder
{
    /// <summary>Reference pixels of a hint's side, and how far above its button's centre it floats.</summary>
    private const float HintSize = 140f;
    private const float Lift = 170f;

    private static readonly Color s_hint = Color.FromHex("#FFD23F");

    public static CallToActionButton Build(Character character, ButtonManager pad)
    {
        World world = character.World;
        SceneObject holder = world.CreateObject("CallToAction", character.Transform);
        return holder.Add(new CallToActionButton
        {
            callToAction = world.CreateTemplate("CallToActionHint"),
            arr = Hint(pad.rightArrow!, "ArrowHint"),
            but = Hint(pad.one!, "ButtonHint"),
        });
    }

    private static SceneObject Hint(Button button, string name)
    {
        Picture pointer = UiKit.Icon(button.Transform, name, "down", s_hint);
        UiKit.Place(pointer.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, -Lift), new Vector2(HintSize, HintSize));
        pointer.Object.Add<HintBob>();
        pointer.Object.SetActive(false);
        return pointer.Object;
    }
}
