/*
 * Checks the mini-game catalog from two sides. The first two tests read the real catalog: one
 * builds the whole game scene and follows each number through the registry and ResourcesManager,
 * the other checks faults, offered games and prompt lengths. The last test feeds
 * MiniGameCatalog.Faults small made-up lists, so that each kind of fault is seen to be reported.
 */
using CartridgeDuel.Content;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The library's one list of games: every entry reaches the real scene under its own number only.</summary>
public sealed class MiniGameCatalogTests
{
    [Fact]
    public void Every_entry_is_registered_and_loaded_under_its_own_number()
    {
        using var world = new World(new WorldOptions { Seed = 7 });
        world.AddService<ISettingsStore>(new MemorySettingsStore());
        GameScene.Build(world);
        world.RunFrames(1);
        ResourceRegistry registry = world.GetService<ResourceRegistry>()!;
        ResourcesManager resources = world.Scene.FindComponent<ResourcesManager>()!;

        Assert.Equal(MiniGameCatalog.Count, resources.numberMiniGames);
        // The loop index serves as position, game number and name suffix at once, so an entry
        // registered under a neighbour's path fails on its name.
        for (int n = 0; n < MiniGameCatalog.Count; n++)
        {
            Assert.Equal(n, MiniGameCatalog.Get(n).Number);
            SceneObject template = registry.Load<SceneObject>(MiniGameCatalog.TemplatePath(n))!;
            Assert.Equal("MiniGame" + n, template.Name);
            Assert.Equal("MiniGameImg" + n, registry.Load<Sprite>(MiniGameCatalog.GamePicturePath(n))!.Name);
            Assert.Equal("Cartridge" + n, registry.Load<Sprite>(MiniGameCatalog.CartridgePicturePath(n))!.Name);
            Assert.Equal("Cartridge" + n, registry.Load<SceneObject>(MiniGameCatalog.CartridgeModelPath(n))!.Name);
            // Same compares identity: the manager must hand out the very objects held by the
            // registry, not equal copies.
            Assert.Same(template.Get<MiniGame>(), resources.GetMiniGame(n));
            Assert.Same(registry.Load<Sprite>(MiniGameCatalog.GamePicturePath(n)), resources.GetGameSprite(n));
            Assert.Same(registry.Load<Sprite>(MiniGameCatalog.CartridgePicturePath(n)), resources.GetCartSprite(n));
        }
    }

    [Fact]
    public void The_library_has_no_faults_and_offers_every_game_but_the_starter()
    {
        Assert.Empty(MiniGameCatalog.Faults(MiniGameCatalog.Entries));
        Assert.False(MiniGameCatalog.Get(0).Offered);
        // Game 0 is the starter, so the offered numbers must run from 1 to Count - 1, in that
        // order.
        Assert.Equal(Enumerable.Range(1, MiniGameCatalog.Count - 1), MiniGameCatalog.OfferedNumbers());
        Engine.Localization.TextTable chinese = Gameplay.Foundation.ChineseTexts.Create();
        // Length counts characters of the Chinese prompt, punctuation included: "连按A!" counts as
        // 4.
        Assert.All(MiniGameCatalog.Entries, e => Assert.InRange(chinese.Get(e.Prompt.TextKey).Length, 2, 6));
    }

    /// <summary>
    /// Numbers must run from 0 without gaps: 0, 1, 3 lacks 2, and 1, 2 lacks 0. A price of 0 and a
    /// single advertisement are still accepted, as the first case shows. An empty fault text means
    /// that no fault is expected.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 0, 1, "")]
    [InlineData(new[] { 0, 1, 3 }, 0, 1, "game 2 is missing")]
    [InlineData(new[] { 1, 2 }, 0, 1, "game 0 is missing")]
    [InlineData(new[] { 0, 1, 1 }, 0, 1, "game 1 is listed twice")]
    [InlineData(new[] { 0, 1 }, -5, 1, "costs -5 candy")]
    [InlineData(new[] { 0, 1 }, 0, 0, "after 0 advertisements")]
    public void Faults_name_a_gap_a_repeat_a_negative_price_and_too_few_advertisements(int[] numbers, int price, int ads, string fault)
    {
        MiniGameEntry[] entries = numbers.Select(n => Entry(n, price, ads)).ToArray();

        List<string> faults = MiniGameCatalog.Faults(entries);

        if (fault.Length == 0)
        {
            Assert.Empty(faults);
        }
        else
        {
            // Looks for one matching message instead of an exact list, because a bad price or
            // advertisement count is given to both entries of its case.
            Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Only the number, price and advertisements vary; the rest is filler, with a Build that does
    /// nothing, since these entries are checked but not built.
    /// </summary>
    private static MiniGameEntry Entry(int number, int price, int ads) => new()
    {
        Number = number,
        Key = "test" + number,
        Family = MiniGameFamily.First,
        Build = _ => { },
        Background = Color.White,
        Picture = () => [],
        Plastic = Color.White,
        Prompt = new("game.test.prompt"),
        NameKey = "game.test.name",
        Price = price,
        Advertisements = ads,
    };
}
