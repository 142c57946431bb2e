/*
 * Covers looking up texts by key, switching language and the labels that follow it. A TextCatalog
 * holds one TextTable per language and belongs to a world; the table added first gives the
 * starting language and also the fallback. Labels with a TextKey show the catalog's text for it
 * and change with the language, while labels given a plain Text keep it.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Localization;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Engine.Tests.Localization;

public sealed class TextCatalogTests
{
    /// <summary>
    /// The order matters: "zh" goes in first, so it is shown at the start and supplies
    /// "only.first", which "en" lacks.
    /// </summary>
    private static TextCatalog TwoLanguages(World world)
    {
        TextCatalog catalog = TextCatalog.Of(world);
        catalog.Add(new TextTable("zh") { { "go", "开" }, { "only.first", "一" } });
        catalog.Add(new TextTable("en") { { "go", "Go!" } });
        return catalog;
    }

    [Theory]
    [InlineData("zh", "go", "开")]
    [InlineData("en", "go", "Go!")]
    [InlineData("en", "only.first", "一")]
    [InlineData("en", "nowhere", "nowhere")]
    public void A_key_reads_in_the_shown_language_else_the_first_table_else_as_itself(string language, string key, string expected)
    {
        using var world = new World();
        TextCatalog catalog = TwoLanguages(world);

        Assert.True(catalog.SetLanguage(language));

        Assert.Equal(expected, catalog.Get(key));
    }

    [Fact]
    public void Only_a_real_change_of_language_is_announced_and_an_unknown_one_changes_nothing()
    {
        using var world = new World();
        TextCatalog catalog = TwoLanguages(world);
        int changes = 0;
        catalog.Changed += () => changes++;

        Assert.Equal("zh", catalog.Language);
        // The result tells whether the language is known, not whether it changed: choosing the
        // current one gives true without raising Changed.
        Assert.True(catalog.SetLanguage("zh"));
        Assert.False(catalog.SetLanguage("fr"));
        Assert.Equal(0, changes);
        Assert.True(catalog.SetLanguage("en"));

        Assert.Equal(1, changes);
        Assert.Equal("en", catalog.Language);
    }

    [Fact]
    public void A_table_refuses_a_name_given_twice_and_a_catalog_a_language_given_twice()
    {
        // The initializer calls Add for each pair, so the second "a" throws while the table is
        // being built.
        Assert.Throws<ArgumentException>(() => new TextTable("zh") { { "a", "一" }, { "a", "二" } });

        using var world = new World();
        TextCatalog catalog = TwoLanguages(world);
        Assert.Throws<ArgumentException>(() => catalog.Add(new TextTable("en")));
    }

    [Fact]
    public void A_keyed_label_follows_the_language_hidden_or_copied_and_a_text_set_as_it_is_stays()
    {
        using var world = new World();
        TextCatalog catalog = TwoLanguages(world);
        SceneObject root = world.CreateObject("Root");
        TextLabel keyed = root.Add<TextLabel>();
        keyed.TextKey = "go";
        TextLabel plain = world.CreateObject("Plain", root.Transform).Add<TextLabel>();
        plain.TextKey = "go";
        // Setting Text directly also clears TextKey, which is what cuts the label off from later
        // language changes.
        plain.Text = "3";
        Assert.Equal("开", keyed.Text);

        // The language changes while the labels are inactive and the copy is made from that
        // inactive root, so neither may rely on being active to be up to date.
        root.SetActive(false);
        catalog.SetLanguage("en");
        SceneObject copy = world.Instantiate(root);

        Assert.Equal("Go!", keyed.Text);
        Assert.Equal("Go!", copy.Get<TextLabel>()!.Text);
        Assert.Equal("3", plain.Text);
        Assert.Null(plain.TextKey);
        catalog.SetLanguage("zh");
        Assert.Equal("开", copy.Get<TextLabel>()!.Text);
    }

    [Fact]
    public void Format_fills_the_hole_the_invariant_way()
    {
        using var world = new World();
        TextCatalog catalog = TextCatalog.Of(world);
        catalog.Add(new TextTable("en") { { "left", "Reward in {0}" } });

        // The decimal point must stay a point even where the machine's culture writes a comma.
        Assert.Equal("Reward in 1.5", catalog.Format("left", 1.5f));
    }
}
