using CartridgeDuel.Engine.Storage;

namespace CartridgeDuel.Engine.Tests.Storage;

/// <summary>The behaviour every settings store shares; each store's test class derives from this.</summary>
public abstract class SettingsStoreContract
{
    protected abstract ISettingsStore CreateStore();

    [Fact]
    public void Values_read_back_with_their_kind()
    {
        using ISettingsStore store = CreateStore();
        store.SetInt("LEVEL1", 7);
        store.SetFloat("VOLUME1", 0.1f);
        store.SetString("GAMES1", "[0,3,7]");
        store.SetString("EMPTY1", "");
        store.SetString("CJK1", "开 不，谢谢");

        Assert.Equal(7, store.GetInt("LEVEL1"));
        Assert.Equal(0.1f, store.GetFloat("VOLUME1"));
        Assert.Equal("[0,3,7]", store.GetString("GAMES1"));
        Assert.Equal("", store.GetString("EMPTY1", "default"));
        Assert.True(store.Has("EMPTY1"));
        Assert.Equal("开 不，谢谢", store.GetString("CJK1"));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    [InlineData("none", "int")]
    [InlineData("none", "float")]
    [InlineData("none", "string")]
    public void A_read_of_another_kind_or_a_missing_key_gives_the_default(string written, string read)
    {
        using ISettingsStore store = CreateStore();
        switch (written)
        {
            case "int":
                store.SetInt("KEY", 5);
                break;
            case "float":
                store.SetFloat("KEY", 5f);
                break;
            case "string":
                store.SetString("KEY", "5");
                break;
        }

        switch (read)
        {
            case "int":
                Assert.Equal(-3, store.GetInt("KEY", -3));
                break;
            case "float":
                Assert.Equal(-3f, store.GetFloat("KEY", -3f));
                break;
            default:
                Assert.Equal("fallback", store.GetString("KEY", "fallback"));
                break;
        }
    }

    [Fact]
    public void A_write_of_another_kind_replaces_the_value()
    {
        using ISettingsStore store = CreateStore();
        store.SetInt("KEY", 1);
        store.SetString("KEY", "one");

        Assert.Equal("one", store.GetString("KEY"));
        Assert.Equal(0, store.GetInt("KEY"));
    }

    [Fact]
    public void Delete_removes_one_key_and_DeleteAll_removes_every_key()
    {
        using ISettingsStore store = CreateStore();
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.SetString("C", "three");

        store.Delete("A");
        store.Delete("MISSING");
        Assert.False(store.Has("A"));
        Assert.Equal(9, store.GetInt("A", 9));
        Assert.True(store.Has("B"));

        store.DeleteAll();
        Assert.False(store.Has("B"));
        Assert.False(store.Has("C"));

        store.SetInt("B", 4);
        Assert.Equal(4, store.GetInt("B"));
    }

    [Fact]
    public void Extreme_values_keep_every_bit()
    {
        using ISettingsStore store = CreateStore();
        store.SetInt("MIN", int.MinValue);
        store.SetInt("MAX", int.MaxValue);
        store.SetFloat("TINY", float.Epsilon);
        store.SetFloat("THIRD", 1f / 3f);
        store.SetFloat("NEG", -123456.78f);

        Assert.Equal(int.MinValue, store.GetInt("MIN"));
        Assert.Equal(int.MaxValue, store.GetInt("MAX"));
        Assert.Equal(float.Epsilon, store.GetFloat("TINY"));
        Assert.Equal(1f / 3f, store.GetFloat("THIRD"));
        Assert.Equal(-123456.78f, store.GetFloat("NEG"));
    }
}
