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
/// The first challenge's hints: a bobbing pointer over the pad's right arrow and another beside action button One,
/// hidden until the first duel begins; each goes the first time its button is pressed. Both stay off the console's
/// screen, which ends about 137 reference pixels above the right arrow's top and 13 above button One's.
/// </summary>
public static class CallToActionBuilder
{
    /// <summary>
    /// Reference pixels of a hint's side and where its centre sits from its button's centre: over the right arrow
    /// (half its 150 + half of 100 + 15 = 140 up, so bobbing 14 either way it spans 197 to 76 above the centre);
    /// right of button One (half its 200 + half of 110 + 15 = 170 across), pointing back at it.
    /// </summary>
    private const float ArrowHintSize = 100f;
    private static readonly Vector2 s_overArrow = new(0f, -140f);
    private const float ButtonHintSize = 110f;
    private static readonly Vector2 s_besideButton = new(170f, 0f);

    private static readonly Color s_hint = Color.FromHex("#FFD23F");

    public static CallToActionButton Build(Character character, ButtonManager pad)
    {
        World world = character.World;
        SceneObject holder = world.CreateObject("CallToAction", character.Transform);
        return holder.Add(new CallToActionButton
        {
            callToAction = world.CreateTemplate("CallToActionHint"),
            arr = Hint(pad.rightArrow!, "ArrowHint", "down", s_overArrow, ArrowHintSize, Vector2.UnitY),
            but = Hint(pad.one!, "ButtonHint", "back", s_besideButton, ButtonHintSize, Vector2.UnitX),
        });
    }

    private static SceneObject Hint(Button button, string name, string icon, Vector2 offset, float size, Vector2 bob)
    {
        Picture pointer = UiKit.Icon(button.Transform, name, icon, s_hint);
        UiKit.Place(pointer.Object, new Vector2(0.5f, 0.5f), offset, new Vector2(size, size));
        pointer.Object.Add(new HintBob { Direction = bob });
        pointer.Object.SetActive(false);
        return pointer.Object;
    }
}
