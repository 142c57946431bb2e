using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>Opens, closes and turns the bag in the character's hand.</summary>
public class BagManager : QuarnBehaviour
{
    public const int PageStride = 8;
    private const float HandSeconds = 0.5f;
    private const float CloseDelay = 0.85f;

    /// <summary>Degrees about x that lower the hand with the console out of the view.</summary>
    private static readonly Vector3 s_handDown = new(40f, 0f, 0f);

    private int _pageIndex;
    private SceneObject? _hand;
    private AnimationController? _animator;
    private BagBehaviour? _bag;
    private Action? _allowFight;

    // The last close's delayed lowering of the hand; opening stops only this, never the console's own lowering.
    private Tween _closing;

    public int PageIndex => _pageIndex;

    public BagBehaviour? Bag => _bag;

    public void Init(AnimationController? animator, SceneObject? hand)
    {
        _animator = animator;
        _hand = hand;
        _bag = Object.FindInChildren<BagBehaviour>(includeInactive: true);
        _allowFight = AllowFight;
    }

    public void OpenBag()
    {
        _pageIndex = 0;
        if (_hand != null)
        {
            // A close within the last 1.35 s still has its delayed lowering pending: it must not run while the bag is open.
            // The console's lowering at the end of a duel moves the same hand and goes on.
            _closing.Stop();
            Tweens.RotateLocal(_hand.Transform, Vector3.Zero, HandSeconds);
        }

        FireTrigger("OpenBag");
        SetGames(0);
        SetPage(1f);
    }

    public void CloseBag()
    {
        if (_hand != null)
        {
            _closing = Tweens.RotateLocal(_hand.Transform, s_handDown, HandSeconds).WithDelay(CloseDelay).OnDone(_allowFight!);
        }
        else
        {
            AllowFight();
        }

        FireTrigger("CloseBag");
    }

    /// <summary>
    /// Closes the book for a practice run: the hand stays up, as the console rises from it, and fighting stays off
    /// until the run is torn down.
    /// </summary>
    public void PutAway()
    {
        _closing.Stop();
        FireTrigger("CloseBag");
    }

    public void TurnPage(int direction)
    {
        _pageIndex += direction == 2 ? -1 : 1;
        int last = LastPage();
        if (_pageIndex < 0)
        {
            _pageIndex = last;
        }
        else if (_pageIndex > last)
        {
            _pageIndex = 0;
        }

        FireTrigger("TurnPage");
        float v = _animator != null ? _animator.GetNumber("Page") : 0f;
        SetPage(NextPageValue(direction, v));
        SetGames(_pageIndex);
    }

    /// <summary>A turn the same way as the one before flips the sign; a turn the other way keeps it (1 forward, 2 back); like the turn itself, any direction but 2 is forward.</summary>
    public static float NextPageValue(int direction, float v)
    {
        if (direction != 2)
        {
            return v == -2f || v == 1f ? -1f : 1f;
        }

        return v == -1f || v == 2f ? -2f : 2f;
    }

    private int LastPage() => Math.Max(0, (dataManager.GetGames().Count - 1) / PageStride);

    private void SetGames(int pageIndex)
    {
        if (_bag != null)
        {
            _bag.SetGames(pageIndex);
        }
    }

    private void FireTrigger(string trigger)
    {
        if (_animator != null)
        {
            _animator.FireTrigger(trigger);
        }
    }

    private void SetPage(float value)
    {
        if (_animator != null)
        {
            _animator.SetNumber("Page", value);
        }
    }

    private void AllowFight() => player.canFight = true;
}
