/*
 * Defines tests that run again for each concrete derived class, which supplies the store under
 * test through CreateStore. Write and Read choose the setter or getter from the runtime type of a
 * boxed value, so one theory covers ints, floats and strings. Each test creates and disposes its
 * own store and reaches it only through ISettingsStore.
 */
using CartridgeDuel.Engine.Storage;

namespace CartridgeDuel.Engine.Tests.Storage;

/// <summary>The behaviour every settings store shares; each store's test class derives from this.</summary>
public abstract class SettingsStoreContract
{
    /// <summary>
    /// Covers both int limits, floats without a short decimal form, and empty and non-ASCII text.
    /// NaN can be compared here because a boxed float's Equals treats NaN as equal to NaN.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        7, int.MinValue, int.MaxValue,
        0.1f, 1f / 3f, -123456.78f, float.Epsilon, float.PositiveInfinity, float.NaN,
        "[0,3,7]", "", "开 不，谢谢",
    };

    protected abstract ISettingsStore CreateStore();

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_reads_back_as_written(object value)
    {
        using ISettingsStore store = CreateStore();
        Write(store, "KEY", value);

        Assert.True(store.Has("KEY"));
        Assert.Equal(value, Read(store, "KEY", value));
    }

    /// <summary>
    /// A null written value means the key is not written at all.
    /// </summary>
    [Theory]
    [InlineData(5, 1f)]
    [InlineData(5, "text")]
    [InlineData(5f, 1)]
    [InlineData(5f, "text")]
    [InlineData("5", 1)]
    [InlineData("5", 1f)]
    [InlineData(null, 1)]
    [InlineData(null, 1f)]
    [InlineData(null, "text")]
    public void A_read_of_another_kind_or_a_missing_key_gives_the_default(object? written, object readAs)
    {
        using ISettingsStore store = CreateStore();
        if (written != null)
        {
            Write(store, "KEY", written);
        }

        // The same argument picks the getter by its type and serves as the default: with (5,
        // "text"), GetString on a key holding int 5 must return "text".
        Assert.Equal(readAs, Read(store, "KEY", readAs, readAs));
    }

    [Fact]
    public void A_write_of_another_kind_replaces_the_value()
    {
        using ISettingsStore store = CreateStore();
        store.SetInt("KEY", 1);
        store.SetString("KEY", "one");

        Assert.Equal("one", store.GetString("KEY"));
        // Zero is what GetInt returns without a default, so the earlier 1 must be gone.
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
        // Deleting an absent key must pass without an exception.
        store.Delete("MISSING");
        Assert.False(store.Has("A"));
        Assert.Equal(9, store.GetInt("A", 9));
        Assert.True(store.Has("B"));

        store.DeleteAll();
        Assert.False(store.Has("B"));
        Assert.False(store.Has("C"));

        // The store must stay usable after DeleteAll.
        store.SetInt("B", 4);
        Assert.Equal(4, store.GetInt("B"));
    }

    protected static void Write(ISettingsStore store, string key, object value)
    {
        switch (value)
        {
            case int integer:
                store.SetInt(key, integer);
                break;
            case float real:
                store.SetFloat(key, real);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>Reads the key with the getter of <paramref name="kind"/>'s type; the default is a value no case writes unless given.</summary>
    protected static object Read(ISettingsStore store, string key, object kind, object? defaultValue = null) => kind switch
    {
        int => store.GetInt(key, (int?)defaultValue ?? -1),
        float => store.GetFloat(key, (float?)defaultValue ?? -1f),
        _ => store.GetString(key, (string?)defaultValue ?? "default"),
    };
}
