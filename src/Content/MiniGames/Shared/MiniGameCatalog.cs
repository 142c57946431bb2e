using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// The mini-game library: every family's entries in number order, and their registration as the template
/// "MiniGames/MiniGame" + n, the cartridge model "Cartidges/Cartridge" + n and the pictures "CartridgesImg/Cartridge" + n
/// and "GameImgs/MiniGameImg" + n. Every template's camera draws into the console's screen. Everything is built
/// on first load.
/// </summary>
public static class MiniGameCatalog
{
    private const int PictureWidth = 32;
    private const int PictureHeight = 28;

    private static readonly MiniGameEntry[] s_entries = InNumberOrder(
    [
        .. FirstGames.Entries,
        .. ShootingGames.Entries,
        .. RacingGames.Entries,
        .. BallSportGames.Entries,
        .. FightingGames.Entries,
        .. PuzzleGames.Entries,
    ]);

    /// <summary>Every game, the entry of game n at index n.</summary>
    public static IReadOnlyList<MiniGameEntry> Entries => s_entries;

    public static int Count => s_entries.Length;

    public static MiniGameEntry Get(int number) => s_entries[number];

    /// <summary>The numbers of the games the shop and the forecast hand out, in order.</summary>
    public static int[] OfferedNumbers() => s_entries.Where(e => e.Offered).Select(e => e.Number).ToArray();

    /// <summary>Each game's name's key in the game's texts, in number order.</summary>
    public static List<string> Names() => s_entries.Select(e => e.NameKey).ToList();

    public static string TemplateName(int number) => "MiniGame" + number;

    public static string GamePictureName(int number) => "MiniGameImg" + number;

    public static string CartridgeName(int number) => "Cartridge" + number;

    public static string TemplatePath(int number) => ResourcesManager.PATH_MINIGAMES + TemplateName(number);

    public static string GamePicturePath(int number) => ResourcesManager.PATH_GAMESPRITE + GamePictureName(number);

    public static string CartridgePicturePath(int number) => ResourcesManager.PATH_CARTSPRITE + CartridgeName(number);

    public static string CartridgeModelPath(int number) => ResourcesManager.PATH_CARTOBJ + CartridgeName(number);

    /// <summary>
    /// What is wrong with a list of entries: numbers that repeat or leave a gap (the resource catalog counts games
    /// up to the first missing number and wraps past it, so a game after a gap would be played as another one), a
    /// negative price, fewer than one advertisement, an empty prompt.
    /// </summary>
    public static List<string> Faults(IReadOnlyList<MiniGameEntry> entries)
    {
        var faults = new List<string>();
        var numbers = new HashSet<int>();
        foreach (MiniGameEntry entry in entries)
        {
            if (!numbers.Add(entry.Number))
            {
                faults.Add($"game {entry.Number} is listed twice");
            }

            if (entry.Price < 0)
            {
                faults.Add($"game {entry.Number} costs {entry.Price} candy");
            }

            if (entry.Advertisements < 1)
            {
                faults.Add($"game {entry.Number} unlocks after {entry.Advertisements} advertisements");
            }

            if (string.IsNullOrWhiteSpace(entry.Prompt.TextKey))
            {
                faults.Add($"game {entry.Number} has no prompt");
            }
        }

        for (int n = 0; n < entries.Count; n++)
        {
            if (!numbers.Contains(n))
            {
                faults.Add($"game {n} is missing: the numbers must run from 0 without a gap");
            }
        }

        return faults;
    }

    public static void Register(World world, ResourceRegistry registry, RenderTarget screen)
    {
        List<string> faults = Faults(s_entries);
        if (faults.Count > 0)
        {
            throw new InvalidOperationException("The mini-game catalog is broken: " + string.Join("; ", faults));
        }

        foreach (MiniGameEntry entry in s_entries)
        {
            Register(world, registry, screen, entry);
        }
    }

    private static void Register(World world, ResourceRegistry registry, RenderTarget screen, MiniGameEntry entry)
    {
        int number = entry.Number;
        var gamePicture = new Lazy<Sprite>(() => PixelArt.Compose(GamePictureName(number), PictureWidth, PictureHeight, entry.Background, PixelArt.PixelsPerUnit, entry.Picture()));
        var cartPicture = new Lazy<Sprite>(() => CartridgeArt.Picture(number, entry.Plastic, gamePicture.Value));
        registry.RegisterLazy(TemplatePath(number), () => Build(world, screen, entry));
        registry.RegisterLazy(GamePicturePath(number), () => gamePicture.Value);
        registry.RegisterLazy(CartridgePicturePath(number), () => cartPicture.Value);
        registry.RegisterLazy(CartridgeModelPath(number), () => CartridgeArt.Model(world, number, entry.Plastic, cartPicture.Value));
    }

    /// <summary>The entry's template: the root and camera, what the entry builds, then its opening prompt.</summary>
    public static SceneObject Build(World world, RenderTarget screen, MiniGameEntry entry)
    {
        MiniGameTemplate template = MiniGameTemplate.Create(world, entry, screen);
        entry.Build(template);
        template.AddHint(entry.Prompt.TextKey, [.. entry.Prompt.Icons]);
        template.MiniGame.prompt = entry.Prompt.TextKey;
        template.MiniGame.promptPixels = MiniGameHint.TextPixels(MiniGameHint.DesignedText(GameTexts.Of(world), entry.Prompt.TextKey));
        template.MiniGame.promptIcons = [.. entry.Prompt.Icons];
        return template.Root;
    }

    private static MiniGameEntry[] InNumberOrder(MiniGameEntry[] entries)
    {
        Array.Sort(entries, (a, b) => a.Number.CompareTo(b.Number));
        return entries;
    }
}
