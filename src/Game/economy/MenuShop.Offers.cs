using System.Collections;
using System.Numerics;
using CartridgeDuel.Engine.Routines;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Gameplay.Economy;

/// <summary>The offers: the fill and refill routines, and scrolling one offer at a time.</summary>
public sealed partial class MenuShop
{
    /// <summary>Where the first offer's model stage stands, far below every town, and the gap to the next one (world units).</summary>
    public static readonly Vector3 StageOrigin = new(0f, -3000f, 0f);
    public static readonly Vector3 StageSpacing = new(20f, 0f, 0f);

    [SceneSet]
    private Button? _closeButton;
    [SceneSet]
    private Button? _closeBackButton;
    [SceneSet]
    private Button? _nextButton;
    [SceneSet]
    private Button? _backButton;
    [SceneSet]
    private ScrollView? _scrollRect;
    [SceneSet]
    [Required]
    private SceneObject _content = null!;
    [SceneSet]
    [Required]
    private CartContainer _prefContainer = null!;
    [SceneSet]
    private List<CartContainer> _cartContainer = new();
    [SceneSet]
    private List<GameShop> _listOfGameInShop = new();

    /// <summary>The card's candy balance and the line shown when every game is owned.</summary>
    [SceneSet]
    private TextLabel? _tCandy;
    [SceneSet]
    private SceneObject? _emptyLine;

    /// <summary>
    /// Kept so that a new opening or CloseAtOnce can stop a fill still running.
    /// </summary>
    private Routine? _fill;
    /// <summary>
    /// Counts every stage ever placed and does not go down when offers are dropped, so a new stage
    /// cannot land on one still in use. The third lands at x = 40.
    /// </summary>
    private int _stagesPlaced;

    // The offer the running scroll tween goes to: a second fast tap steps on from there, not from the half-way position.
    private Tween _scrolling;
    private int _scrollTarget;
    private Action<float>? _setScroll;
    private Func<float>? _getScroll;

    public Button? CloseButton { get => _closeButton; set => _closeButton = value; }

    public Button? CloseBackButton { get => _closeBackButton; set => _closeBackButton = value; }

    public Button? NextButton { get => _nextButton; set => _nextButton = value; }

    public Button? BackButton { get => _backButton; set => _backButton = value; }

    public ScrollView? ScrollRect { get => _scrollRect; set => _scrollRect = value; }

    public SceneObject Content { get => _content; set => _content = value; }

    public CartContainer PrefContainer { get => _prefContainer; set => _prefContainer = value; }

    public List<GameShop> ListOfGameInShop { get => _listOfGameInShop; set => _listOfGameInShop = value; }

    public TextLabel? TCandy { get => _tCandy; set => _tCandy = value; }

    public SceneObject? EmptyLine { get => _emptyLine; set => _emptyLine = value; }

    public IReadOnlyList<CartContainer> CartContainers => _cartContainer;

    /// <summary>True while the fill routine runs.</summary>
    public bool IsFilling => _fill != null && !_fill.IsDone;

    /// <summary>
    /// The normalized distance between neighbouring offers: five offers give 0.25. With one or none
    /// there is nowhere to scroll, and 0 tells callers not to divide by it.
    /// </summary>
    public float ScrollRatio()
    {
        int m = _cartContainer.Count;
        return m - 1 > 0 ? 1f / (m - 1) : 0f;
    }

    /// <summary>One offer right; from a position between two offers (a drag, a step under way) it goes on to the next whole one.</summary>
    public void Next() => Step(1);

    public void Prev() => Step(-1);

    /// <summary>The offer the scroll rests on, or goes to while a step or a snap runs.</summary>
    public int ShownOffer => _scrolling.IsRunning ? _scrollTarget : OfferScroll.Nearest(CurrentScroll(), ScrollRatio(), _cartContainer.Count);

    /// <summary>Glides to offer <paramref name="index"/> (kept inside the row) over one scroll step; every way of scrolling ends here.</summary>
    public void ScrollTo(int index)
    {
        if (_scrollRect == null)
        {
            return;
        }

        _scrollTarget = OfferScroll.Clamp(index, _cartContainer.Count);
        _setScroll ??= SetScrollX;
        _getScroll ??= CurrentScroll;
        Tweens.StopAll(_scrollRect);
        _scrolling = Tweens.Float(_getScroll, _setScroll, _scrollTarget * ScrollRatio(), ScrollSeconds, _scrollRect);
    }

    public void OnScroll(Vector2 position)
    {
        int active = 0;
        for (int i = 0; i < _cartContainer.Count; i++)
        {
            if (_cartContainer[i] != null && _cartContainer[i].Object.IsSelfActive)
            {
                active++;
            }
        }

        float step = ScrollRatio();
        // With five offers, position 0.6 gives 2.4, rounded to 2, so offers 1 to 3 draw their
        // models.
        int shown = step > 0f ? (int)MathF.Round(position.X / step) : 0;
        for (int i = 0; i < _cartContainer.Count; i++)
        {
            if (_cartContainer[i] != null)
            {
                _cartContainer[i].ShowView(Math.Abs(i - shown) <= 1);
            }
        }

        // Half a step of tolerance hides an arrow once the end offer is the nearest: with five
        // offers, next goes from 0.875 on and back up to 0.125.
        float half = step / 2f;
        bool several = active >= 2;
        _nextButton?.Object.SetActive(several && position.X < 1f - half);
        _backButton?.Object.SetActive(several && position.X > half);
    }

    private void Step(int direction)
    {
        if (!_open || _scrollRect == null)
        {
            return;
        }

        PlaySound("SelectMove");
        int count = _cartContainer.Count;
        ScrollTo(_scrolling.IsRunning ? _scrollTarget + direction : OfferScroll.Next(CurrentScroll(), ScrollRatio(), count, direction));
    }

    /// <summary>A drag let go: the scroll settles on a whole offer instead of resting half off the card.</summary>
    private void OnReleased(Vector2 speed)
    {
        if (_open)
        {
            ScrollTo(OfferScroll.Released(CurrentScroll(), speed.X, ScrollRatio(), _cartContainer.Count));
        }
    }

    private float CurrentScroll() => _scrollRect != null ? _scrollRect.NormalizedPosition.X : 0f;

    private void SetScrollX(float x)
    {
        if (_scrollRect != null)
        {
            _scrollRect.NormalizedPosition = new Vector2(x, 0f);
        }
    }

    private IEnumerator InitContainer()
    {
        List<int> owned = dataManager.GetGames();
        int n = _listOfGameInShop.Count;
        ShowEmptyLine(owned);
        bool first = _cartContainer.Count == 0;
        // The first fill spreads over about one second, a refill over TIME_TO_OPEN. Owned games
        // take their wait too, and the Max keeps an empty catalog from dividing by zero.
        float wait = (first ? 1f : TIME_TO_OPEN) / Math.Max(1, n);
        // Counts the offers filled so far; owned games do not advance it, so the containers stay
        // without gaps.
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            GameShop g = _listOfGameInShop[i];
            if (!owned.Contains(g.nbGame))
            {
                if (k < _cartContainer.Count)
                {
                    _cartContainer[k].UpdateContainer(g);
                }
                else
                {
                    AddContainer(g);
                }

                k++;
            }

            // Each added offer changes the scroll step, so the first fill returns to the start
            // every time; a refill does so only at its end.
            if (first)
            {
                SetScroll();
            }

            yield return Wait.Seconds(wait);
        }

        DropOffersFrom(k);
        SetScroll();
    }

    private void AddContainer(GameShop g)
    {
        CartContainer offer = World.Instantiate(_prefContainer, _content.Transform);
        offer.PlaceStage(StageOrigin + (StageSpacing * _stagesPlaced));
        _stagesPlaced++;
        _cartContainer.Add(offer);
        offer.UpdateContainer(g);
    }

    private void DropOffersFrom(int k)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _cartContainer.Count - 1; i >= k; i--)
        {
            if (_cartContainer[i] != null)
            {
                World.Destroy(_cartContainer[i].Object);
            }

            _cartContainer.RemoveAt(i);
        }

        _cartContainer.RemoveAll(static offer => offer == null);
    }

    private void SetScroll()
    {
        if (_scrollRect != null)
        {
            Tweens.StopAll(_scrollRect);
            _scrollTarget = 0;
            _scrollRect.NormalizedPosition = Vector2.Zero;
            OnScroll(Vector2.Zero);
        }
    }

    /// <summary>
    /// Judged from the catalog, not the containers, as the fill has yet to update those; an empty
    /// catalog shows the line too.
    /// </summary>
    private void ShowEmptyLine(List<int> owned)
    {
        bool anyLeft = false;
        for (int i = 0; i < _listOfGameInShop.Count && !anyLeft; i++)
        {
            anyLeft = !owned.Contains(_listOfGameInShop[i].nbGame);
        }

        _emptyLine?.SetActive(!anyLeft);
    }
}
