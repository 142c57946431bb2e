using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// The town's bus stop: once every challenger of this town has been beaten during this visit, the avatar stepping
/// into its trigger while roaming wins the level. Its sign turns from <see cref="ClosedColor"/> to
/// <see cref="OpenColor"/> when the way out opens. Allocates nothing per frame.
/// </summary>
public sealed class TownExit : QuarnBehaviour, ITriggerEnteredHandler3D, ITriggerExitedHandler3D
{
    public static readonly Color ClosedColor = Color.FromHex("#FF6B3D");
    public static readonly Color OpenColor = Color.FromHex("#2BC46A");

    public Picture? sign;
    public LookAtConstraint? signLookAt;

    private readonly List<Challenger> _challengers = new();
    private bool[] _beaten = Array.Empty<bool>();
    private bool _avatarInside;
    private bool _left;

    /// <summary>True once every challenger of the town has lost a duel since the town was built.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The town's challengers beaten during this visit, and how many the town has.</summary>
    public int BeatenCount { get; private set; }

    public int ChallengerCount => _beaten.Length;

    /// <summary>The world point at the middle of the sign's top edge.</summary>
    public Vector3 SignTop()
    {
        if (sign == null)
        {
            return Transform.Position;
        }

        Transform board = sign.Transform.Parent ?? sign.Transform;
        Canvas? canvas = board.Object.Get<Canvas>();
        float half = canvas != null ? canvas.WorldSize.Y * canvas.WorldUnitsPerPixel * 0.5f * board.WorldScale.Y : 0f;
        return board.Position + new Vector3(0f, half, 0f);
    }

    protected override void OnStart()
    {
        Map? map = FindInParents<Map>();
        if (map != null)
        {
            map.Object.CollectInChildren(_challengers, includeInactive: true);
        }

        _beaten = new bool[_challengers.Count];
        if (signLookAt != null && cam != null && cam.quarnCamera != null && signLookAt.Sources.Count > 0)
        {
            signLookAt.SetSource(0, cam.quarnCamera.Transform, signLookAt.Sources[0].Weight);
        }

        Refresh();
        Paint();
    }

    protected override void OnUpdate()
    {
        Refresh();
        if (_avatarInside && IsOpen && !_left && IsRoaming())
        {
            _left = true;
            game.Win();
        }
    }

    public void OnTriggerEntered(Contact3D contact)
    {
        if (IsAvatar(contact))
        {
            _avatarInside = true;
        }
    }

    public void OnTriggerExited(Contact3D contact)
    {
        if (IsAvatar(contact))
        {
            _avatarInside = false;
        }
    }

    /// <summary>A challenger counts once the player has beaten it (a loss to it does not); one removed from the town no longer counts.</summary>
    private void Refresh()
    {
        bool open = true;
        int beaten = 0;
        for (int i = 0; i < _challengers.Count; i++)
        {
            Challenger challenger = _challengers[i];
            if (challenger == null || challenger.WasBeaten)
            {
                _beaten[i] = true;
            }

            open &= _beaten[i];
            beaten += _beaten[i] ? 1 : 0;
        }

        BeatenCount = beaten;

        if (open != IsOpen)
        {
            IsOpen = open;
            Paint();
        }
    }

    private void Paint()
    {
        if (sign != null)
        {
            sign.Color = IsOpen ? OpenColor : ClosedColor;
        }
    }

    private bool IsRoaming() =>
        game.state == Game.States.Playing && game.miniGame == null && player != null && player.IsControllable;

    private bool IsAvatar(Contact3D contact)
    {
        Character? avatar = player != null ? player.character : null;
        return avatar != null && contact.Collider != null && contact.Collider.FindInParents<Character>() == avatar;
    }
}
