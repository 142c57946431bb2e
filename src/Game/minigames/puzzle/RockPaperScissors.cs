using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// Rock-paper-scissors against the challenger's hand, turn after turn: the hand shakes, its animation reveals a
/// symbol through <see cref="SetHandChall"/>, and only then may the player answer once. Symbol index: 0 rock,
/// 1 paper, 2 scissors. A draw loses.
/// </summary>
public sealed class RockPaperScissors : QuarnBehaviour
{
    public const int RockSymbol = 0;
    public const int PaperSymbol = 1;
    public const int ScissorsSymbol = 2;

    /// <summary>Seconds from a result to the next turn.</summary>
    private const float ResultTime = 1f;

    private static readonly Color s_waiting = new(0.83f, 0.83f, 0.83f, 1f);
    private static readonly Color s_choose = new(0.23f, 0.83f, 0f, 1f);

    [Required]
    public Sprite[] symbols = [];
    [Required]
    public Sprite[] strokes = [];
    [Required]
    public SpriteRenderer hand = null!;
    [Required]
    public SpriteRenderer handS = null!;
    [Required]
    public SpriteRenderer handChall = null!;
    [Required]
    public SpriteRenderer handChallS = null!;
    [Required]
    public SceneObject icons = null!;

    private AnimationController _animatorHand = null!;
    private AnimationController _animatorHandChall = null!;
    private bool _canPlay;
    private int _challID;

    /// <summary>True while the player may answer the revealed symbol.</summary>
    public bool CanPlay => _canPlay;

    /// <summary>The challenger's symbol this turn.</summary>
    public int ChallengerSymbol => _challID;

    /// <summary>True when <paramref name="mine"/> beats <paramref name="theirs"/>: each symbol beats the one before it, rock beats scissors.</summary>
    public static bool Beats(int mine, int theirs) => mine == (theirs + 1) % 3;

    protected override void OnStart()
    {
        _animatorHand = handS.Require<AnimationController>();
        _animatorHandChall = handChallS.Require<AnimationController>();
        icons.SetActive(false);
        NewTurn();
    }

    public void Rock() => Choose(RockSymbol);

    public void Paper() => Choose(PaperSymbol);

    public void Scissors() => Choose(ScissorsSymbol);

    public void SetHandChall()
    {
        _challID = World.Random.Range(0, 3);
        Show(handChall, handChallS, _challID);
        _canPlay = true;
        icons.SetActive(true);
        hand.Color = s_choose;
    }

    private void NewTurn()
    {
        hand.Color = s_waiting;
        Show(handChall, handChallS, RockSymbol);
        Show(hand, handS, RockSymbol);
        _animatorHandChall.FireTrigger("Action");
    }

    // Held arrows repeat every frame: the gate lets the first press after the reveal through and no other.
    private void Choose(int symbol)
    {
        if (!_canPlay)
        {
            return;
        }

        // The choose colour means a press counts: it goes with the choice.
        _canPlay = false;
        hand.Color = s_waiting;
        icons.SetActive(false);
        Show(hand, handS, symbol);
        if (Beats(symbol, _challID))
        {
            Win();
        }
        else
        {
            Lose();
        }
    }

    private void Win()
    {
        _animatorHand.FireTrigger("Win");
        this.PlaySound("8bit_Correct", 1f);
        player.AddPoint();
        CallLater(nameof(NewTurn), ResultTime);
        _animatorHandChall.FireTrigger("Damage");
    }

    private void Lose()
    {
        _animatorHand.FireTrigger("Lose");
        this.PlaySound("8bit_Incorrect", 1f);
        CallLater(nameof(NewTurn), ResultTime);
    }

    // Reached only from scene data, such as an animation event; no code calls it, which the build would refuse.
#pragma warning disable IDE0051
    private void ChangeColorHand(Color color) => hand.Color = color;
#pragma warning restore IDE0051

    private void Show(SpriteRenderer shape, SpriteRenderer outline, int symbol)
    {
        shape.Sprite = symbols[symbol];
        outline.Sprite = strokes[symbol];
    }
}
