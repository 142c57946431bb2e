using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Core;

/// <summary>
/// The persistent save: level, duel counter, candy, owned games, shop state, unlock-forecast progress, player name
/// and character. Every operation reads or writes the stored settings at once; nothing is cached.
/// </summary>
[ExecutionOrder(-1)]
public sealed partial class DataManager : ADataManager
{
    private static readonly string PSEUDO = "PSEUDO";
    private static readonly string LEVEL = "LEVEL";
    private static readonly string CHALLENGE = "CHALLENGE";
    private static readonly string NUMCHARACTER = "NUMCHARACTER";
    private static readonly string CANDY = "CANDY";
    private static readonly string GAMES = "GAMES";
    private static readonly string LASTLVLUNLOCK = "LASTLVLUNLOCK";
    private static readonly string SHOPDATA = "SHOPDATA";

    // The candy a won duel pays, kept from the win until it is taken, so that a run cut short offers it again.
    private static readonly string PENDINGCANDY = "PENDINGCANDY";
    private static readonly int DEFAULT_LEVEL = 1;
    private static readonly int DEFAULT_CHALLENGE = 1;
    private static readonly int DEFAULT_CANDY = 0;
    private static readonly int DEFAULT_LVLUNLOCK = 0;

    /// <summary>
    /// The ceiling of every counter (level, duel and forecast counters, candy, pending candy, advertisements): far
    /// beyond play (a won duel a second for 31 years), and two of them still add up below int.MaxValue
    /// (2 x 10^9 is below 2^31 - 1), so a sum never wraps before it is capped.
    /// </summary>
    public const int MaxCount = 1_000_000_000;

    public DataManager()
        : base("", 1)
    {
    }

    public List<int> GetGames()
    {
        if (TryGetObject(GAMES, out List<int>? games))
        {
            return games!;
        }

        // A missing list is created and saved at once, so this read can also write; the new list
        // owns game 0.
        var fresh = new List<int> { 0 };
        SetGames(fresh);
        return fresh;
    }

    public void SetGames(List<int> games) => SetObject(GAMES, games);

    public void AddGames(int i)
    {
        List<int> games = GetGames();
        // Adding an owned number changes nothing, which keeps duplicates out of the list.
        if (games.Contains(i))
        {
            return;
        }

        games.Add(i);
        SetGames(games);
    }

    public List<DataContainer> GetDataShop() => TryGetObject(SHOPDATA, out List<DataContainer>? data) ? data! : new List<DataContainer>();

    public void SetDataShop(List<DataContainer> data) => SetObject(SHOPDATA, data);

    public int GetCandy() => GetInt(CANDY, DEFAULT_CANDY);

    public void SetCandy(int candy)
    {
        // The value is stored before the coin display refreshes. The menu and its display must
        // exist by then, as a null throws after the write; the start-up repair calls SetInt
        // directly and needs neither.
        SetInt(CANDY, candy);
        game.menuGame!.menuCoin!.UpdateCandy();
    }

    /// <summary>Adds candy up to <see cref="MaxCount"/>.</summary>
    public void AddCandy(long amount) => SetCandy(CappedSum(GetCandy(), amount));

    /// <summary>
    /// Sells game <paramref name="nbGame"/> for <paramref name="price"/> candy: the game and the charge reach the file
    /// in one batch. False, with nothing changed, when the game is owned already or the candy does not cover it.
    /// </summary>
    public bool BuyGame(int nbGame, int price)
    {
        int candy = GetCandy();
        if (GetGames().Contains(nbGame) || candy < price)
        {
            return false;
        }

        using (BeginBatch())
        {
            AddGames(nbGame);
            SetCandy(candy - price);
        }

        return true;
    }

    /// <summary>
    /// Counts one more watched advertisement for game <paramref name="nbGame"/>, up to <paramref name="needed"/>;
    /// the count that reaches it goes to the file in one batch with the game. Returns the new count.
    /// </summary>
    public int CountAdvertisement(int nbGame, int needed)
    {
        List<DataContainer> stored = GetDataShop();
        int count = Math.Clamp(ShopProgress.RewardOf(stored, nbGame) + 1, 0, needed);
        using (BeginBatch())
        {
            ShopProgress.Merge(stored, new DataContainer { nbGame = nbGame, Reward = count });
            SetDataShop(stored);
            if (count >= needed)
            {
                AddGames(nbGame);
            }
        }

        return count;
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/>, kept between 0 and <see cref="MaxCount"/>.</summary>
    public static int CappedSum(long a, long b) => (int)Math.Clamp(a + b, 0L, MaxCount);

    /// <summary>
    /// Tells a pending prize of 0 from no prize at all, since GetPendingCandy gives 0 for both.
    /// </summary>
    public bool HasPendingCandy() => HasKey(PENDINGCANDY);

    public int GetPendingCandy() => GetInt(PENDINGCANDY, 0);

    public void SetPendingCandy(int candy) => SetInt(PENDINGCANDY, candy);

    /// <summary>Adds to the candy waiting to be taken, up to <see cref="MaxCount"/>.</summary>
    public void AddPendingCandy(int candy) => SetPendingCandy(CappedSum(GetPendingCandy(), candy));

    public void ClearPendingCandy() => DeleteKey(PENDINGCANDY);

    public int GetLevel() => GetInt(LEVEL, DEFAULT_LEVEL);

    public int NextLevel()
    {
        int level = CappedSum(GetLevel(), 1);
        SetInt(LEVEL, level);
        return level;
    }

    public int PrevLevel()
    {
        // Level 1 stays at 1, because Max(0, 1) is 1.
        int level = Math.Max(GetLevel() - 1, 1);
        SetInt(LEVEL, level);
        return level;
    }

    public int GetChallenge() => GetInt(CHALLENGE, DEFAULT_CHALLENGE);

    public int NextChallenge()
    {
        int challenge = CappedSum(GetChallenge(), 1);
        SetInt(CHALLENGE, challenge);
        return challenge;
    }

    public int PrevChallenge()
    {
        int challenge = Math.Max(GetChallenge() - 1, 1);
        SetInt(CHALLENGE, challenge);
        return challenge;
    }

    public void SetLastLvlUnlock(int i) => SetInt(LASTLVLUNLOCK, i);

    public int GetLastLvlUnlock() => GetInt(LASTLVLUNLOCK, DEFAULT_LVLUNLOCK);

    public string GetPseudo() => GetString(PSEUDO, "Player");

    public void SetPseudo(string pseudo) => SetString(PSEUDO, pseudo);

    public int GetNumCharacter() => GetInt(NUMCHARACTER, -1);

    public void SetNumCharacter(int num) => SetInt(NUMCHARACTER, num);

    /// <summary>
    /// The flag's key is the selection key plus the number, such as NUMCHARACTER3.
    /// </summary>
    public void UnlockNumCharacter(int num) => SetInt(NUMCHARACTER + num.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);

    public bool IsUnlockNumCharacter(int num)
    {
        // Character 0 is marked unlocked on each query, so it reads as unlocked even in a new
        // save.
        UnlockNumCharacter(0);
        return GetInt(NUMCHARACTER + num.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) == 1;
    }
}
