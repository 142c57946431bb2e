using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>One step of the belt, and what it needs: spawning, turning a cartridge's label to the camera, the buttons.</summary>
public sealed partial class RandomCart
{
    /// <summary>Moves every cartridge one step right; the newest leaves room for the next at the left point, and those past the right point go.</summary>
    private void Step()
    {
        float right = _rightSpawn.Transform.LocalPosition.X;
        Vector3 left = _leftSpawn.Transform.LocalPosition;

        // Counts the cartridge appended during this step, which then takes its first step too.
        for (int i = 0; i < _cart.Count; i++)
        {
            SceneObject cart = _cart[i];
            if (cart == null)
            {
                continue;
            }

            Transform t = cart.Transform;
            if (t.LocalPosition.X > right)
            {
                Tweens.StopAll(t);
                World.Destroy(cart);
                continue;
            }

            Tweens.MoveLocalX(t, t.LocalPosition.X + _speed, MoveSeconds).WithEasing(Easing.Linear);
            FaceCamera(t, MoveSeconds).WithEasing(Easing.Linear);
            if (i == _cart.Count - 1 && LenghtX(t.LocalPosition, left) > _spaceCart)
            {
                SceneObject next = Spawn();
                next.Transform.LocalScale = Vector3.Zero;
                Tweens.Scale(next.Transform, 1f, 0.5f);
                _cart.Add(next);
                continue;
            }

            if (t.LocalPosition.X > right - ExitZone)
            {
                Tweens.Scale(t, 0f, 0.7f);
            }
        }
    }

    private SceneObject Spawn()
    {
        SceneObject template = resourcesManager.GetCartObj(GetIndexGame())!;
        return World.Instantiate(template, _leftSpawn.Transform.Position, Quaternion.Identity, Transform);
    }

    /// <summary>A cartridge's label is its back (-z) face: turning its forward axis away from the camera shows the label.</summary>
    private Tween FaceCamera(Transform cart, float seconds)
    {
        Vector3 position = cart.Position;
        Vector3 away = position + (position - cam.Transform.Position);
        return Tweens.Face(cart, away, seconds);
    }

    private void DropDestroyed() => _cart.RemoveAll(static cart => cart == null);

    private RouletteUi? Ui() => game.menuGame != null ? game.menuGame.rouletteUi : null;

    private void ShowMarker(bool on)
    {
        if (marker != null)
        {
            marker.SetActive(on);
        }
    }
}
