/*
 * Covers loading by numbered series, by folder and from JSON, plus the release of unused assets.
 * Assets are placed in the game's Registry, or named in TestGameOptions, and then requested
 * through game.Resources. Several tests also compare exact log lines, so rewording a message
 * breaks them.
 */
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Resources;
using CartridgeDuel.Game.Tests.Support;

namespace CartridgeDuel.Game.Tests.Foundation;

public sealed class ResourceLoadingTests
{
    /// <summary>
    /// With A0, A1 and A3 registered, a start at 0 gives A0 and A1, a start at 1 gives A1, and a
    /// start at 2 meets the gap at once and gives an empty array; A3 is out of reach in all three
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_numbered_series_ends_at_the_first_gap(int startIndex, int expected)
    {
        using var game = new TestGame();
        foreach (int i in (int[])[0, 1, 3])
        {
            game.Registry.Register("A" + i, new Sprite("A" + i, new Texture("A" + i, 1, 1)));
        }

        Sprite[] loaded = game.Resources.LoadIterator<Sprite>("A", startIndex);

        Assert.Equal(expected, loaded.Length);
        Assert.Equal(Enumerable.Range(startIndex, expected).Select(i => "A" + i), loaded.Select(s => s.Name));
        Assert.Contains($"[A] : {expected} Sprite load !", game.Log.Lines);
    }

    [Fact]
    public void A_dictionary_load_keys_items_by_their_name_and_logs_the_count()
    {
        using var game = new TestGame(new TestGameOptions { Sounds = ["Candy", "8bit_Jump", "8bit_Win"] });

        // Checked before the explicit load below, so the line comes from the game loading its
        // sounds while it is being built.
        Assert.Contains("[Sounds/] : 3 AudioClip load !", game.Log.Lines);
        Assert.Equal(3, game.Resources.LoadDictionary<AudioClip>("Sounds/").Count);
    }

    [Fact]
    public void A_missing_json_file_is_logged_and_gives_none()
    {
        using var game = new TestGame();
        game.Registry.Register("Data/levels", new TextAsset("levels", "[3,4]"));

        // A missing file gives null and a log line instead of an exception, so callers have to
        // handle null.
        Assert.Null(game.Resources.LoadJson<List<int>>("x"));
        Assert.Contains("[ JSON: x not found !", game.Log.Lines);
        Assert.Equal([3, 4], game.Resources.LoadJson<List<int>>("Data/levels"));
    }

    [Fact]
    public void Several_unload_requests_in_one_frame_release_once()
    {
        using var game = new TestGame();
        game.Start();

        // Both requests fall in the same frame, and the frames that follow carry them out as one
        // release.
        game.Resources.UnloadUnusedAssets();
        game.Resources.UnloadUnusedAssets();
        game.World.RunFrames(3);

        Assert.Equal(1, game.Resources.UnloadCount);
    }
}
